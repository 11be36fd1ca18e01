using System.Numerics;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations;

/// <summary>Where a station's tutorial hand points, measured on screen as the player sees it.</summary>
static class HandPointing
{
    /// <summary>Through a whole tap, the fingertip stays close to the target and the hand never lies over the target's middle.</summary>
    public static void AssertPointsBeside(HeadlessHost host, string handPath, string target)
    {
        var engine = host.Engine;
        for (var step = 0; step < 12; step++)
        {
            host.RunFrames(6);
            Assert.True(engine.Ui.TryGetScreenRect(host.Find(target), out var aim));
            var hand = host.Find(handPath + "/Hand");
            Assert.True(engine.Ui.TryGetScreenRect(hand, out var drawn));
            var pivot = hand.GetComponent<RectTransform>()!.Pivot;
            var tip = new Vector2(drawn.X + drawn.Width * pivot.X, drawn.Y + drawn.Height * pivot.Y);
            var gap = Vector2.Distance(tip, Vector2.Clamp(tip, new Vector2(aim.X, aim.Y), new Vector2(aim.XMax, aim.YMax)));
            Assert.InRange(gap, 0f, 80f);
            var middle = aim.Center;
            var coversMiddle = middle.X > drawn.X && middle.X < drawn.XMax && middle.Y > drawn.Y && middle.Y < drawn.YMax;
            Assert.False(coversMiddle, $"the hand {drawn} covers the middle of {target} at {aim}");
        }
    }
}
