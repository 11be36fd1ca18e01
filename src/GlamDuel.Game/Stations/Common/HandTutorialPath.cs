using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// Keeps the tutorial hand on its stops where they are on screen now: the tool it picks up, the place
/// on the face it works on and the arrow it taps. The hand's clips only say how far along the stops it
/// is and how far off them (in canvas units), so the lesson points at the real tool and face at any
/// window shape and while the panels or the girl move.
/// </summary>
public sealed class HandTutorialPath : Behaviour
{
    public const int ToolStop = 0;
    public const int FaceStop = 1;
    public const int NextArrowStop = 2;

    public static readonly FloatProperty<HandTutorialPath> AlongProperty = new("Along", p => p.Along, (p, v) => p.Along = v);
    public static readonly FloatProperty<HandTutorialPath> OffsetXProperty = new("OffsetX", p => p.Offset.X, (p, v) => p.Offset.X = v);
    public static readonly FloatProperty<HandTutorialPath> OffsetYProperty = new("OffsetY", p => p.Offset.Y, (p, v) => p.Offset.Y = v);

    /// <summary>A UI element (its rectangle's centre) or a world object (its position through the main camera).</summary>
    public SceneObject? tool;
    public SceneObject? face;
    public SceneObject? nextArrow;

    /// <summary>Where the hand is between its stops: 0 on the tool, 1 on the face, 2 on the next arrow.</summary>
    public float Along;

    /// <summary>The hand's distance from its place along the stops, in canvas units.</summary>
    public Vector2 Offset;

    RectTransform hand = null!;

    protected override void OnCreate() => hand = GetComponent<RectTransform>()!;

    protected override void OnLateUpdate() => Follow();

    /// <summary>Puts the hand where its stops are on screen now; a stop that is not on screen leaves it where it was.</summary>
    public void Follow()
    {
        var frame = Object.Parent;
        var canvas = Canvas.Of(Object);
        if (frame is null || canvas is null || !Engine.Ui.TryGetScreenRect(frame, out var frameRect)) return;
        var pixelsPerUnit = canvas.ScreenPixelsPerUnit(frame);
        if (pixelsPerUnit <= 0f) return;

        var along = Math.Clamp(Along, ToolStop, NextArrowStop);
        var fromFace = along > FaceStop;
        var part = fromFace ? along - FaceStop : along;
        // On a stop the hand needs only that stop on screen: the next one may still be hidden.
        var from = Vector2.Zero;
        var to = Vector2.Zero;
        if (part < 1f && !TryScreenPoint(fromFace ? face : tool, out from)) return;
        if (part > 0f && !TryScreenPoint(fromFace ? nextArrow : face, out to)) return;
        var screen = part <= 0f ? from : part >= 1f ? to : Vector2.Lerp(from, to, part);
        hand.AnchoredPosition = (screen - frameRect.Center) / pixelsPerUnit + Offset;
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
