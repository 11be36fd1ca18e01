using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// Keeps the tutorial hand on its stops where they are on screen now: the tools it picks up, the
/// buttons it taps, the places on the face it works on. The hand's clips only say which stop it
/// leaves, which it heads for, how far along it is and how far off (in canvas units), so the lesson
/// points at the real tool and face at any window shape and while the panels or the girl move. In a
/// drag lesson the hand carries a picture of the tool it set out from, under its fingertip, so the
/// child sees the tool itself taken to the face.
/// </summary>
public sealed class HandTutorialPath : Behaviour
{
    public static readonly FloatProperty<HandTutorialPath> FromProperty = new("From", p => p.From, (p, v) => p.From = v);
    public static readonly FloatProperty<HandTutorialPath> AlongProperty = new("Along", p => p.Along, (p, v) => p.Along = v);
    public static readonly FloatProperty<HandTutorialPath> TowardsProperty = new("Towards", p => p.Towards, (p, v) => p.Towards = v);
    public static readonly FloatProperty<HandTutorialPath> OffsetXProperty = new("OffsetX", p => p.Offset.X, (p, v) => p.Offset.X = v);
    public static readonly FloatProperty<HandTutorialPath> OffsetYProperty = new("OffsetY", p => p.Offset.Y, (p, v) => p.Offset.Y = v);

    /// <summary>UI elements (their rectangle's centre) or world objects (their position through the main camera), by index.</summary>
    public readonly List<SceneObject> stops = [];

    /// <summary>The index of the stop the hand set out from.</summary>
    public float From;

    /// <summary>The index of the stop the hand is heading for; the same as <see cref="From"/> to stay on one stop.</summary>
    public float Towards;

    /// <summary>How far the hand has come from <see cref="From"/> to <see cref="Towards"/>: 0 to 1.</summary>
    public float Along;

    /// <summary>The hand's distance from its place along the stops, in canvas units.</summary>
    public Vector2 Offset;

    /// <summary>The picture the hand carries: the tool of the stop it set out from, shown while a drag lesson carries it.</summary>
    public Image? carried;

    RectTransform hand = null!;
    RectTransform? carriedRect;
    SceneObject? pictureOf;
    Image? picture;

    protected override void OnCreate()
    {
        hand = GetComponent<RectTransform>()!;
        carriedRect = carried?.GetComponent<RectTransform>();
    }

    protected override void OnLateUpdate() => Follow();

    /// <summary>Puts the hand where its stops are on screen now; a stop that is not on screen leaves it where it was.</summary>
    public void Follow()
    {
        var frame = Object.Parent;
        var canvas = Canvas.Of(Object);
        if (frame is null || canvas is null || !Engine.Ui.TryGetScreenRect(frame, out var frameRect)) return;
        var pixelsPerUnit = canvas.ScreenPixelsPerUnit(frame);
        if (pixelsPerUnit <= 0f || stops.Count == 0) return;

        if (!TryScreenPoint(Stop(From), out var start) || !TryScreenPoint(Stop(Towards), out var end)) return;
        var screen = Vector2.Lerp(start, end, Math.Clamp(Along, 0f, 1f));
        hand.AnchoredPosition = (screen - frameRect.Center) / pixelsPerUnit + Offset;
        Carry(Stop(From), pixelsPerUnit);
    }

    /// <summary>The carried picture is the tool's own, as large as the tool shows, with its middle under the fingertip.</summary>
    void Carry(SceneObject? tool, float pixelsPerUnit)
    {
        if (carried is null || carriedRect is null) return;
        // Looked up once per stop the hand sets out from, not every frame.
        if (tool != pictureOf) (pictureOf, picture) = (tool, tool?.GetComponentInChildren<Image>(includeHidden: true));
        if (picture is null || !picture.Object.IsAlive() || picture.Object == carried.Object || !Engine.Ui.TryGetScreenRect(picture.Object, out var shown))
        {
            carried.Sprite = null;
            return;
        }
        carried.Sprite = picture.Sprite;
        carriedRect.SizeDelta = shown.Size / pixelsPerUnit;
        carriedRect.AnchoredPosition = hand.AnchoredPosition;
    }

    SceneObject? Stop(float index)
    {
        var i = (int)MathF.Round(index);
        return i >= 0 && i < stops.Count ? stops[i] : null;
    }

    bool TryScreenPoint(SceneObject? stop, out Vector2 screen)
    {
        screen = default;
        if (stop is null || stop.IsDestroyed) return false;
        if (stop.GetComponent<RectTransform>() is not null)
        {
            if (!Engine.Ui.TryGetScreenRect(stop, out var rect)) return false;
            screen = rect.Center;
            return true;
        }
        var camera = Engine.Rendering.MainCamera;
        if (camera is null) return false;
        screen = camera.WorldToScreen(stop.Transform.Position);
        return true;
    }
}
