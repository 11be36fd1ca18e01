using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// Keeps the makeup room's picture in its own shape at any window: it fills the canvas's width (a wide
/// window shows it larger, cut at the top and bottom), and a window taller than the picture shows the
/// wall above it and the vanity's drawers below it instead of stretching the mirror. It grows with the
/// close-up camera's zoom in a tall window, so the girl's face stays in the mirror. A window taller than
/// the grown picture shows it high up, risen with the girl, and moves the tool holders down to the
/// bottom of the room's extra height, below her face.
/// </summary>
public sealed class RoomBackdrop : Behaviour
{
    /// <summary>The picture's own size in canvas units, as it is drawn for a 16:9 window.</summary>
    public static readonly Vector2 RoomSize = new(1920f, 1080f);

    /// <summary>The element holding the picture and the wall and drawers that continue it.</summary>
    public RectTransform? room;

    /// <summary>The close-up camera's most zoom in a tall window (<see cref="Common.StationCameraFit.max"/>).</summary>
    public float tallMax = 1f;

    /// <summary>The most the room grows while the window keeps the tools beside her face.</summary>
    public float besideMax = float.MaxValue;

    /// <summary>The share of the room's extra height above it that the picture rises by, as the girl does (<see cref="Common.StationCameraFit.raisedShare"/>).</summary>
    public float liftShare = 1f;

    /// <summary>Full-screen holders of the tools that stand beside her face in a wide window.</summary>
    public RectTransform[] below = [];

    Canvas? canvas;
    float shownWidth;
    Vector2 shownScreen;

    protected override void OnCreate() => canvas = Canvas.Of(Object);

    protected override void OnUpdate()
    {
        if (room is null || canvas is null) return;
        var width = canvas.Size.X;
        var screen = Engine.Input.ScreenSize;
        if (width <= 0f || (width == shownWidth && screen == shownScreen)) return;
        shownWidth = width;
        shownScreen = screen;
        var scale = MathF.Max(1f, width / RoomSize.X) * Common.ShorterSide.Boost(screen, tallMax, besideMax);
        room.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var lift = MathF.Max(0f, (canvas.Size.Y - RoomSize.Y * scale) * 0.5f);
        room.AnchoredPosition = new Vector2(0f, lift * liftShare);
        foreach (var holder in below) holder.AnchoredPosition = new Vector2(0f, -lift);
    }
}
