using System.Numerics;
using GlamDuel.Platform.Painting;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>Eyeshadow scrubbed all over an eye, brow and all, stays on her lid on both sides and fades out at its edge.</summary>
public sealed class EyeShadowEdgeTests : MakeUpLogicFixture
{
    /// <summary>Her left eye's places, in her units from the head joint; the right eye's are their mirror images.</summary>
    static readonly Vector2 Lid = LeftEyelid;
    static readonly Vector2 Brow = Figure(234f, 77f);
    static readonly Vector2 BrowOuterEnd = Figure(248f, 79.5f);

    [Fact]
    public void Paint_stays_under_the_brow_on_both_eyes_and_fades_out_at_the_lids_top_edge()
    {
        OpenReady();
        StepAndChoose(1, 1, 3);
        foreach (var left in new[] { true, false })
        {
            HoldOver(1, "EyeShadowHolder", Side(Lid, left));
            foreach (var place in new[] { Brow, BrowOuterEnd, Lid, Brow + new Vector2(-0.1f, 0f), Lid + new Vector2(0.1f, 0f), BrowOuterEnd })
            {
                MoveOver(Side(place, left));
                Seconds(0.3f);
            }
            Host.Release();
        }

        foreach (var left in new[] { true, false })
        {
            var surface = left ? Logic.leftEyeShadowPaint! : Logic.rightEyeShadowPaint!;
            Assert.True(PixelAt(surface, Side(Lid, left)).A > 0.6f, $"{surface.Name}: the lid is painted");
            Assert.Equal(0f, PixelAt(surface, Side(Brow, left)).A);
            Assert.Equal(0f, PixelAt(surface, Side(BrowOuterEnd, left)).A);
            // Up the texture from the lid to the brow the colour eases out: no neighbouring pixels differ by a hard step.
            var (x, fromRow) = TexelAt(surface, Side(Lid, left));
            var (_, toRow) = TexelAt(surface, Side(Brow, left));
            var texture = surface.DrawingTexture!;
            var steepest = 0;
            for (var y = Math.Min(fromRow, toRow); y < Math.Max(fromRow, toRow); y++)
                steepest = Math.Max(steepest, Math.Abs(texture.Pixels[texture.IndexOf(x, y + 1) + 3] - texture.Pixels[texture.IndexOf(x, y) + 3]));
            Assert.True(steepest <= 80, $"{surface.Name}: the colour drops by {steepest} of 255 between two pixels at the lid's edge");
        }
    }

    static Vector2 Side(Vector2 place, bool left) => left ? place : place with { X = -place.X };

    (int X, int Y) TexelAt(PaintSurface surface, Vector2 facePlace)
    {
        var ray = MainCamera.ScreenPointToRay(MainCamera.WorldToScreen(OnFace(facePlace)));
        Assert.True(surface.Collider!.Raycast(ray, out _, out var uv));
        var texture = surface.DrawingTexture!;
        return ((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));
    }
}
