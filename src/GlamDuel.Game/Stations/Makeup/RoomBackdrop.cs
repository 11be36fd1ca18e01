using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// Keeps the makeup room's picture in its own shape at any window: it fills the canvas's width (a wide
/// window shows it larger, cut at the top and bottom), and a window taller than the picture shows the
/// wall above it and the vanity's drawers below it instead of stretching the mirror.
/// </summary>
public sealed class RoomBackdrop : Behaviour
{
    /// <summary>The picture's own size in canvas units, as it is drawn for a 16:9 window.</summary>
    public static readonly Vector2 RoomSize = new(1920f, 1080f);

    /// <summary>The element holding the picture and the wall and drawers that continue it.</summary>
    public RectTransform? room;

    Canvas? canvas;
    float shownWidth;

    protected override void OnCreate() => canvas = Canvas.Of(Object);

    protected override void OnUpdate()
    {
        if (room is null || canvas is null) return;
        var width = canvas.Size.X;
        if (width <= 0f || width == shownWidth) return;
        shownWidth = width;
        var scale = MathF.Max(1f, width / RoomSize.X);
        room.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
