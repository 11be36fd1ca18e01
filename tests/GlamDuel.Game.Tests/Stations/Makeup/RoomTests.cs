/*
 * Opens the station at three window shapes and compares the scaled size of the room's backdrop
 * with its canvas, in canvas units.
 */
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>The makeup room's picture at window shapes from tall to very wide.</summary>
public sealed class RoomTests : MakeupFixture
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void The_room_keeps_its_shape_and_covers_the_width(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();

        var room = Find("BackgroundCanvas/Background");
        var canvas = Find("BackgroundCanvas").GetComponent<Canvas>()!;
        var scale = room.Transform.LocalScale;

        // Equal scales on both axes keep the picture from being stretched.
        Assert.Equal(scale.X, scale.Y);
        Assert.True(RoomBackdrop.RoomSize.X * scale.X >= canvas.Size.X - 0.5f, $"the room is {RoomBackdrop.RoomSize.X * scale.X} wide on a canvas {canvas.Size.X} wide");
        // The height is held to a fixed 1080, not to the canvas's height; half a unit allows for
        // rounding.
        Assert.True(RoomBackdrop.RoomSize.Y * scale.Y >= 1080f - 0.5f, "the room is never smaller than it is drawn");
    }
}
