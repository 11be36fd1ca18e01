using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Home;

/// <summary>
/// Keeps the world in step with the menus at any window shape: one world unit covers
/// <see cref="CanvasUnitsPerWorldUnit"/> units of the canvas, so the girls stay on the stands that
/// the backdrop draws, in a very wide or a very tall window alike.
/// </summary>
public sealed class HomeCamera : Behaviour
{
    public const float CanvasUnitsPerWorldUnit = 100f;

    public System.Numerics.Vector2 referenceResolution = new(1920f, 1080f);

    Camera? view;

    protected override void OnCreate()
    {
        view = GetComponent<Camera>();
        Fit();
    }

    protected override void OnLateUpdate() => Fit();

    void Fit()
    {
        if (view is null) return;
        var screen = Engine.Input.ScreenSize;
        var scale = Canvas.ScaleFor(screen, referenceResolution);
        if (scale <= 0f || screen.Y <= 0f) return;
        var size = screen.Y / scale * 0.5f / CanvasUnitsPerWorldUnit;
        if (view.OrthographicSize != size) view.OrthographicSize = size;
    }
}
