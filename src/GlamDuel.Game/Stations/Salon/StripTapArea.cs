using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// Keeps the nose-strip step's tap area over the strip on her nose, wherever the girl stands at this
/// window's shape, so a child pulls the strip off by tapping (or tugging) the strip itself. The area
/// sits where the strip is when its step panel is in place, and slides in and out with the panel.
/// </summary>
public sealed class StripTapArea : Behaviour
{
    /// <summary>The salon's blackheads on the nose, where the strip lies.</summary>
    public SceneObject? over;

    RectTransform? area;

    protected override void OnCreate() => area = GetComponent<RectTransform>();

    protected override void OnLateUpdate() => Follow();

    public void Follow()
    {
        var canvas = Canvas.Of(Object);
        var camera = Engine.Rendering.MainCamera;
        var panel = Object.Parent;
        if (area is null || canvas is null || camera is null || panel is null || over is null || over.IsDestroyed) return;
        if (!Engine.Ui.TryGetScreenRect(canvas.Object, out var screen)) return;
        var pixelsPerUnit = canvas.ScreenPixelsPerUnit(panel);
        if (pixelsPerUnit <= 0f) return;
        var nose = camera.WorldToScreen(over.Transform.Position);
        area.AnchoredPosition = (nose - screen.Center) / pixelsPerUnit;
    }
}
