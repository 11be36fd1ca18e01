/*
 * Plays the makeup station as a player would and checks the painting by reading back texture
 * pixels, votes and the saved record. Each test opens the station, goes to a step, holds a tool so
 * that its point of action lies over a face place, and releases it. Paint builds up over time, so
 * most strokes rest for a moment before the pixels are read. Face places are measured from the
 * head joint and turned into screen points at the moment of use, because she sways. Steps and side
 * menu lists are numbered separately.
 */
using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>Eyeshadow, eyeliner and blush painted under the point of action inside their areas, wiped by their removers, and kept in her record.</summary>
public sealed class PaintingTests : MakeUpLogicFixture
{
    /// <summary>
    /// Step counts the stops of the arrows and List the lists of the side menu, so the two differ:
    /// eyeliner is step 3 but list 2. Entry is also the index of the colour in the palette. Key is
    /// looked up in the experience buffer and Votes in the contest votes.
    /// </summary>
    public sealed record Area(string Name, int Step, int List, int Entry, string Tool, string Remover, string Key, string Votes, Vector2 Left, Vector2 Right, Vector2 OutsideArea);

    public static TheoryData<Area> Areas() =>
    [
        new("eyeshadow", 1, 1, 3, "EyeShadowHolder", "EyeShadowRemoverHolder", "EyeShadow", "EyeShadowColor", LeftEyelid, RightEyelid, LeftEyeOpening),
        new("eyeliner", 3, 2, 1, "EyeLinerHolder", "EyeLinerRemoverHolder", "EyeLiner", "EyeLinerColor", LeftLashLine, Mirror(LeftLashLine), LeftEyeOpening),
        new("blush", 5, 4, 2, "BlushHolder", "BlushRemoverHolder", "Blush", "BlushColor", LeftCheek, Mirror(LeftCheek), LeftCheek + new Vector2(-0.22f, 0.21f)),
    ];

    /// <summary>
    /// Places are measured from the head joint, so x is 0 on the middle line of her face and a
    /// changed sign gives the same spot on the other side.
    /// </summary>
    static Vector2 Mirror(Vector2 place) => place with { X = -place.X };

    (PaintSurface Left, PaintSurface Right, ColorPalette Palette) Surfaces(string area) => area switch
    {
        "eyeshadow" => (Logic.leftEyeShadowPaint!, Logic.rightEyeShadowPaint!, Logic.eyeShadowColorPalette),
        "eyeliner" => (Logic.leftEyeLinerPaint!, Logic.rightEyeLinerPaint!, Logic.eyeLinerColorPalette),
        _ => (Logic.leftBlushPaint!, Logic.rightBlushPaint!, Logic.blushColorPalette),
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_colour_paints_its_shape_on_both_sides_inside_the_area_only_earns_its_votes_and_its_remover_wipes_it(Area area)
    {
        OpenReady();
        StepAndChoose(area.Step, area.List, area.Entry);
        var (left, right, palette) = Surfaces(area.Name);
        var colour = palette.colors[area.Entry];

        // One unbroken hold visits the left side, the right side and then the place outside, so
        // the brush is still loaded when it passes where nothing may land.
        HoldOver(area.Step, area.Tool, area.Left);
        Seconds(0.3f);
        MoveOver(area.Right);
        Seconds(0.3f);
        MoveOver(area.OutsideArea);
        Host.Release();

        foreach (var (surface, place) in new[] { (left, area.Left), (right, area.Right) })
        {
            var painted = PixelAt(surface, place);
            Assert.True(painted.A > 0.3f, $"{surface.Name} is painted at {place}: {painted}");
            // A loose bound on purpose: the paint has to be nearer to the chosen colour than plain
            // white is, which an uncoloured shape would fail, but it need not match the palette
            // exactly.
            Assert.True(Distance(painted, colour) < Distance(Color.White, colour), $"{surface.Name} shows {colour}, not {painted}");
        }
        Assert.Equal(0f, PixelAt(left, area.OutsideArea).A);
        Assert.Contains(area.Key, GlobalVariables.XpBuffer.Keys);
        // Both sides were painted, yet the colour stands at 10 votes: they are earned once for the
        // hold, not once per side.
        Assert.Equal(10, GlobalVariables.ContestVotes(0)[area.Votes]);
        // Both must be off after the release. PixelAt above still finds the surface by its
        // collider in this state.
        Assert.False(left.DrawingEnabled || left.Collider!.Enabled);

        // The remover visits the left side alone, so the right side's paint can show below that
        // wiping is local.
        HoldOver(area.Step, area.Remover, area.Left);
        Seconds(0.2f);
        Assert.Equal(0f, PixelAt(left, area.Left).A);
        Host.Release();
        // The brush keeps a pattern after the remover has used the surface.
        Assert.NotNull(left.Brush!.Pattern);
        Assert.True(PixelAt(right, area.Right).A > 0.3f, "the remover wipes only where it went");
    }

    [Fact]
    public void Holding_the_eyeshadow_still_deepens_it()
    {
        OpenReady();
        StepAndChoose(1, 1, 4);
        // At the shape's soft outer edge, where its colour is not yet full.
        var edge = LeftEyelid + new Vector2(-0.25f, -0.16f);
        // The brush is picked up away from her face so that no colour lands before the first
        // measurement. The target is worked out only after that, since ScreenPointFor depends on
        // the tool being held.
        HoldOver(1, "EyeShadowHolder", FarFromFace);
        Host.Move(ScreenPointFor(edge));
        var first = Coverage(Logic.leftEyeShadowPaint!);
        // Some colour has to be there already; otherwise the growth checked next could come from
        // the brush merely arriving.
        Assert.True(first > 0);
        Seconds(0.1f);
        Assert.True(Coverage(Logic.leftEyeShadowPaint!) > first, "the colour deepens where the brush rests");
        Host.Release();
    }

    [Fact]
    public void The_eyes_close_for_the_eyeshadow_brush_highlights_and_all_and_open_again_on_release()
    {
        OpenReady();
        Forward(1);
        var eye = Logic.characterSetUp!.leftEyeHolder;

        HoldOver(1, "EyeShadowHolder", LeftEyelid);
        Assert.All(new[] { "EyeHighlight_L", "EyeBall_L", "S_EyeWhite_L", "S_EyeOutlineOpen_L" }, part => Assert.False(eye.Find(part)!.ActiveSelf, part));
        Assert.True(eye.Find("S_EyeOutlineClosed_L")!.ActiveSelf);
        Assert.False(Logic.characterSetUp.Object.Child(0).GetComponent<Platform.Animation.AnimationController>()!.Enabled);
        Host.Release();

        // Read straight after the release, with no extra wait: letting go is itself what opens the
        // eyes.
        Assert.All(new[] { "EyeHighlight_L", "EyeBall_L", "S_EyeWhite_L", "S_EyeOutlineOpen_L" }, part => Assert.True(eye.Find(part)!.ActiveSelf, part));
        Assert.False(eye.Find("S_EyeOutlineClosed_L")!.ActiveSelf);
    }

    [Fact]
    public void Entering_the_hair_step_saves_the_painting_which_the_rig_then_shows_where_it_was_painted()
    {
        OpenReady();
        StepAndChoose(1, 1, 2);
        HoldOver(1, "EyeShadowHolder", LeftEyelid);
        Seconds(0.3f);
        Host.Release();

        // From step 1, six presses lead to step 7, the hair step, and entering it saves.
        Forward(6);
        var record = GlobalVariables.mainCharacterMakeUpData[0];
        var surface = Logic.leftEyeShadowPaint!;
        // The record holds the surface's own texture, not a copy of it.
        Assert.Same(surface.DrawingTexture, record.leftEyeShadowSprite.Texture);
        Assert.True(Logged("Safe make ap"));

        var rig = Logic.characterSetUp!;
        rig.SetMakeUp(record);
        var layer = rig.leftEyeHolder.Find("S_EyeShadow_L")!;
        Assert.True(layer.ActiveInHierarchy);
        var renderer = layer.GetComponent<SpriteRenderer>()!;
        Assert.Same(record.leftEyeShadowSprite, renderer.Sprite);
        Assert.True(renderer.TryGetScreenRect(MainCamera, out var shown));
        surface.Collider!.GetWorldCorners(out var bottomLeft, out _, out var topRight, out _);
        var painted = (MainCamera.WorldToScreen(bottomLeft) + MainCamera.WorldToScreen(topRight)) / 2f;
        // The surface is a square, so its side is the diagonal between opposite corners divided by
        // the root of 2: a diagonal of 141.4 px means a side of 100 px. The middle of that
        // diagonal is the centre.
        var side = Vector2.Distance(MainCamera.WorldToScreen(bottomLeft), MainCamera.WorldToScreen(topRight)) / MathF.Sqrt(2f);
        Assert.Equal(painted.X, shown.X + shown.Width / 2f, 1f);
        Assert.Equal(painted.Y, shown.Y + shown.Height / 2f, 1f);
        Assert.Equal(side, shown.Width, side * 0.05f);
        Assert.Equal(FilterMode.Bilinear, surface.DrawingTexture!.Filter);
    }

    [Fact]
    public void A_second_visit_starts_from_the_saved_painting_and_going_back_and_in_again_saves_again()
    {
        OpenReady();
        StepAndChoose(5, 4, 1);
        HoldOver(5, "BlushHolder", LeftCheek);
        Seconds(0.3f);
        Host.Release();
        Forward(2);
        // This tap does not go through Forward, which waits out the arrows' lock, so the wait
        // follows by hand.
        Host.Tap(PreviousArrow);
        Seconds(1.05f);
        // The tool is used far from her face, so the blush is unchanged when step 7 is entered and
        // saved a second time.
        HoldOver(6, "LipstickRemoverHolder", FarFromFace);
        Host.Release();
        Forward(1);
        var saved = GlobalVariables.mainCharacterMakeUpData[0].leftBlushSprite;
        Assert.Same(Logic.leftBlushPaint!.DrawingTexture, saved.Texture);

        Open(Game.Flow.SceneNames.HairAndMakeUp);
        Host.RunUntil(() => Logic.IsReady, 30, "the second visit's start-up");
        // The second visit paints on a texture of its own that starts with the saved colours, so
        // the saved picture is not the one being drawn on.
        Assert.NotSame(saved.Texture, Logic.leftBlushPaint!.DrawingTexture);
        Assert.True(PixelAt(Logic.leftBlushPaint, LeftCheek).A > 0.3f, "the cheek still has its blush");
    }

    [Fact]
    public void A_colour_entry_that_was_never_set_earns_no_votes()
    {
        OpenReady();
        Forward(5);
        // With no entry to tell which colour is on the brush, the step still earns its experience,
        // but the votes get no key at all.
        Logic.blushColorObj = null;

        HoldOver(5, "BlushHolder", LeftCheek);
        Host.Release();

        Assert.Contains("Blush", GlobalVariables.XpBuffer.Keys);
        Assert.DoesNotContain("BlushColor", GlobalVariables.ContestVotes(0).Keys);
    }

    /// <summary>The sum of every pixel's alpha: how much colour lies on the surface.</summary>
    static long Coverage(PaintSurface surface)
    {
        // Each pixel takes four values with alpha last, so the loop reads indexes 3, 7, 11 and so
        // on. Two pixels with alpha 255 and 51 give 306.
        var pixels = surface.DrawingTexture!.Pixels;
        var sum = 0L;
        for (var i = 3; i < pixels.Length; i += 4) sum += pixels[i];
        return sum;
    }

    /// <summary>
    /// Adds up the differences of the three colour channels and leaves alpha out, so thin paint is
    /// judged by its colour alone. White against (1, 0.5, 0.5) gives 1.
    /// </summary>
    static float Distance(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
}
