using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>Eyeshadow painted on her closed lids still shows once she opens her eyes, on both eyes, and never on her brows.</summary>
public sealed class OpenEyeShadowTests : MakeUpLogicFixture
{
    /// <summary>Her left eye's places, in her units from the head joint; the right eye's are their mirror images.</summary>
    static readonly Vector2 LowOnTheClosedLid = Figure(230f, 104f);
    static readonly Vector2 OuterCorner = Figure(258f, 100f);
    /// <summary>The skin between the open eye's upper outline and the brow.</summary>
    static readonly Vector2 AboveTheOpenEye = Figure(232f, 85f);
    static readonly Vector2[] Brow = [Figure(234f, 77f), Figure(248f, 79.5f), Figure(216f, 86.5f)];

    [Fact]
    public void A_lid_painted_while_closed_shows_above_the_open_eye_and_the_brows_stay_bare()
    {
        OpenReady();
        StepAndChoose(1, 1, 3);
        foreach (var left in new[] { true, false })
        {
            HoldOver(1, "EyeShadowHolder", Side(LowOnTheClosedLid, left));
            Assert.False(View(left).Object.GetComponent<SpriteRenderer>()!.Enabled, "the open eye's view hides while her eyes are closed");
            foreach (var place in new[] { OuterCorner, LowOnTheClosedLid, Brow[2], Brow[0], LowOnTheClosedLid + new Vector2(0.08f, 0f), Brow[1] })
            {
                MoveOver(Side(place, left));
                Seconds(0.3f);
            }
            Host.Release();
        }
        // Her eyes open on release; the idle blink may shut them for a moment, so wait until they are open.
        for (var frame = 0; frame < 60 && !EyeOpen(true); frame++) Host.RunFrame();
        Host.RunFrame();

        foreach (var left in new[] { true, false })
        {
            var surface = left ? Logic.leftEyeShadowPaint! : Logic.rightEyeShadowPaint!;
            var view = View(left);
            Assert.True(EyeOpen(left));
            Assert.True(view.Object.GetComponent<SpriteRenderer>()!.Enabled, $"{view.Name} draws on the open eye");
            var painted = PixelAt(surface, Side(LowOnTheClosedLid, left));
            var shown = ViewPixelAt(surface, view, Side(AboveTheOpenEye, left));
            Assert.True(shown.A > 0.5f, $"{view.Name}: the colour shows above the open eye (alpha {shown.A})");
            Assert.Equal(painted.R, shown.R, 0.05f);
            Assert.Equal(painted.B, shown.B, 0.05f);
            foreach (var brow in Brow)
            {
                Assert.Equal(0f, PixelAt(surface, Side(brow, left)).A);
                Assert.Equal(0f, ViewPixelAt(surface, view, Side(brow, left)).A);
            }
            // The stroke at the outer corner fades out inside the picture instead of being cut off by its edge.
            var texture = surface.DrawingTexture!;
            var edge = left ? texture.Width - 1 : 0;
            for (var y = 0; y < texture.Height; y++)
                Assert.True(texture.GetPixel(edge, y).A < 0.02f, $"{surface.Name}: paint reaches the picture's outer edge at row {y}");
        }
    }

    [Fact]
    public void A_dab_on_the_lid_shows_on_the_open_eye_soft_edged_where_she_painted_it_blending_up_to_the_brow_not_as_a_block()
    {
        // A soft round dab of colour low on the middle of her left lid, as the brush leaves it.
        var lid = new Texture(PatternTexture.Size, PatternTexture.Size);
        const int centreX = 64, centreY = 60, radius = 12;
        for (var x = 0; x < lid.Width; x++)
            for (var y = 0; y < lid.Height; y++)
            {
                var d = MathF.Sqrt((x - centreX) * (x - centreX) + (y - centreY) * (y - centreY));
                if (d < radius) lid.SetPixel(x, y, new Color(0.6f, 0.2f, 0.5f, Math.Clamp((radius - d) / 4f, 0f, 1f)));
            }
        var view = new Texture(PatternTexture.Size, PatternTexture.Size);

        OpenEyeShadow.Fold(lid, view, mirrored: false);

        int Coloured(int column)
        {
            var rows = 0;
            for (var y = 0; y < view.Height; y++)
                if (view.GetPixel(column, y).A > 0.05f) rows++;
            return rows;
        }
        var middle = Coloured(centreX);
        Assert.True(middle > 0, "the dab shows above the open eye");
        for (var x = 0; x < view.Width; x++)
            if (Math.Abs(x - centreX) >= radius) Assert.Equal(0, Coloured(x));
        // Soft at its ends as the brush left it, and deepest at the lashes, blending out towards the brow instead of a block up to it.
        Assert.True(Strongest(view, centreX + radius - 1) < 0.5f * Strongest(view, centreX));
        Assert.True(Strongest(view, centreX - radius + 1) < 0.5f * Strongest(view, centreX));
        var (lowest, highest) = (Lowest(view, centreX), Highest(view, centreX));
        var nearBrow = view.GetPixel(centreX, lowest + (highest - lowest) * 3 / 4).A;
        Assert.True(nearBrow < 0.7f * view.GetPixel(centreX, lowest).A, $"{nearBrow} three quarters up, {view.GetPixel(centreX, lowest).A} at the lashes");
    }

    static float Strongest(Texture view, int column)
    {
        var alpha = 0f;
        for (var y = 0; y < view.Height; y++) alpha = MathF.Max(alpha, view.GetPixel(column, y).A);
        return alpha;
    }

    static int Lowest(Texture view, int column)
    {
        for (var y = 0; y < view.Height; y++)
            if (view.GetPixel(column, y).A > 0.05f) return y;
        return -1;
    }

    static int Highest(Texture view, int column)
    {
        for (var y = view.Height - 1; y >= 0; y--)
            if (view.GetPixel(column, y).A > 0.05f) return y;
        return -1;
    }

    bool EyeOpen(bool left) => View(left).Object.Parent!.Find(left ? "S_EyeWhite_L" : "S_EyeWhite_R")!.ActiveSelf;

    OpenEyeShadow View(bool left)
    {
        var rig = Logic.characterSetUp!;
        return left
            ? rig.leftEyeHolder.Find("S_EyeShadowOpen_L")!.GetComponent<OpenEyeShadow>()!
            : rig.rightEyeHolder.Find("S_EyeShadowOpen_R")!.GetComponent<OpenEyeShadow>()!;
    }

    /// <summary>The open eye's picture under a face place; it lies on the paint surface's square.</summary>
    Color ViewPixelAt(PaintSurface surface, OpenEyeShadow view, Vector2 facePlace)
    {
        var ray = MainCamera.ScreenPointToRay(MainCamera.WorldToScreen(OnFace(facePlace)));
        Assert.True(surface.Collider!.Raycast(ray, out _, out var uv));
        var folded = view.Folded!;
        return folded.GetPixel((int)(uv.X * folded.Width), (int)(uv.Y * folded.Height));
    }

    static Vector2 Side(Vector2 place, bool left) => left ? place : place with { X = -place.X };
}
