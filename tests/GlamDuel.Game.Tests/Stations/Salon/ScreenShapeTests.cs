/*
 * Measures where the salon's parts land on screen in wide, tall and nearly square windows. Most
 * tests set the window size, open the salon and compare rectangles from ScreenRect, in pixels with
 * y growing upwards. Points of the girl's face come from the world through the main camera, so UI
 * and scene can be compared in one space. The tutorial tests jump the hand's animation to a chosen
 * moment with ShowDragAt instead of waiting for it. PartsByShorterSide opens a fresh salon on each
 * call, so later reads see the window it was last given.
 */
using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Salon;

/// <summary>The salon at window shapes from very tall to very wide: the tutorial hand, the side menu's close button and the top left corner.</summary>
public sealed class ScreenShapeTests : SalonFixture
{
    const string Hand = Tutorial + "/Hand";
    const string FoldButton = "Canvas/ButtonsHolder/ButtonsMenuHolder/ButtonMenu";
    const string CloseButton = BeautySalonScene.ContentPath + "/AnimationHolder/SideMenu/ButtonClose";

    public static TheoryData<int, int> Shapes => new() { { 1280, 720 }, { 2560, 1080 }, { 3200, 1080 }, { 720, 1280 }, { 720, 1600 }, { 1024, 768 } };

    RectF ScreenRect(string path)
    {
        // Fails here with the path in the message, so a hidden element is not mistaken for one
        // with a wrong position.
        Assert.True(Engine.Ui.TryGetScreenRect(Find(path), out var rect), $"'{path}' is not on screen.");
        return rect;
    }

    /// <summary>Where the hand's fingertip is on screen: the hand's pivot.</summary>
    Vector2 Fingertip()
    {
        var rect = ScreenRect(Hand);
        var pivot = Find(Hand).GetComponent<RectTransform>()!.Pivot;
        // The pivot is a share of the rectangle: a pivot of (0.25, 0.75) in a 100 x 200 rectangle
        // at (10, 20) gives (35, 170).
        return rect.Min + pivot * rect.Size;
    }

    /// <summary>
    /// The same marker object the scene places for the tutorial, read through the camera at the
    /// present window size.
    /// </summary>
    Vector2 CheekOnScreen => MainCamera.WorldToScreen(Logic.faceWorkSpace!.Find(BeautySalonScene.TutorialCheekName)!.Transform.Position);

    void ShowDragAt(float seconds)
    {
        // Play takes its start as a share of the clip, so seconds are divided by the clip's
        // length; the one frame after it applies the pose to the hand.
        Find(Tutorial).GetComponent<AnimationController>()!.Play("ShowDrag", 0, seconds / HandTutorial.DragSeconds);
        Host.RunFrames(1);
    }

    static void Near(Vector2 expected, Vector2 actual, float pixels, string what) =>
        Assert.True(Vector2.Distance(expected, actual) <= pixels, $"{what}: expected near {expected}, was {actual}.");

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_tutorial_drag_presses_on_the_first_tool_carries_it_to_the_cheek_and_fades(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenSalon();
        // Measured before the drag is shown, as the resting place that the press must hit and the
        // size that the carried copy must keep.
        var tool = ScreenRect(ToolPath(0, "FacialWashCreamHolder") + "/" + ToolBuilder.PictureName);
        var carried = Tutorial + "/" + HandTutorial.CarriedName;

        // Three moments of one round are sampled: the press at 0.4 s, the arrival on the cheek at
        // 1.7 s and the rest at 2.6 s, when both pictures have faded.
        ShowDragAt(0.4f);
        Near(tool.Center, Fingertip(), 2f, "the press, on the tool");
        Near(tool.Center, ScreenRect(carried).Center, 2f, "the carried tool, lifted from its place");
        Assert.Equal(tool.Size.X, ScreenRect(carried).Size.X, 1f);
        Assert.True(Find(carried).GetComponent<Image>()!.Color.A > 0.9f, "the carried tool shows from the press on");

        ShowDragAt(1.7f);
        Near(CheekOnScreen, Fingertip(), 2f, "the end of the drag");
        Near(CheekOnScreen, ScreenRect(carried).Center, 2f, "the carried tool, on the cheek");
        var faceMiddle = MainCamera.WorldToScreen(OnFace(new Vector2(0f, 0.42f)));
        // Checks the cheek marker itself, since the hand would follow a misplaced one just as
        // closely. In a 720 x 1280 window the fingertip must be within 180 pixels of the middle of
        // the face.
        Assert.True(Vector2.Distance(faceMiddle, Fingertip()) < 0.25f * MathF.Min(width, height), "the cheek is on the face");

        ShowDragAt(2.6f);
        Assert.True(Find(carried).GetComponent<Image>()!.Color.A < 0.05f && Find(Hand).GetComponent<Image>()!.Color.A < 0.05f, "hand and tool rest out of sight between rounds");
    }

    /// <summary>Every step's tools stand inside the card's cream area: below the bow on its top edge and above its scalloped frame.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_steps_tools_stand_inside_the_card_clear_of_its_bow_and_frame(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenSalon();
        // Collects every misplaced tool before failing, so one run names them all.
        var problems = new List<string>();
        for (var step = 0; step < BeautySalonScene.StepTools.Length; step++)
        {
            var card = ScreenRect($"{Panels}/Scene{step + 1}/ToolsCard");
            // Limits are given on a card 700 units high and scaled to its size on screen: at 350
            // pixels a unit is 0.5, so tools must end 42.5 pixels below the top edge and start 20
            // above the bottom one.
            var unit = card.Height / 700f;
            var (top, bottom) = (card.YMax - 85f * unit, card.Y + 40f * unit);
            foreach (var tool in BeautySalonScene.StepTools[step])
            {
                var picture = ScreenRect(ToolPath(step, tool) + "/" + ToolBuilder.PictureName);
                if (picture.YMax > top || picture.Y < bottom) problems.Add($"step {step + 1}'s {tool} at {picture} reaches over the card's bow or frame ({bottom:0}..{top:0})");
            }
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void The_hand_follows_a_change_of_window_shape_and_taps_the_next_arrow()
    {
        OpenSalon();
        // Resized after opening, unlike the other tests, so the hand has to find its targets again
        // in a running scene.
        Host.SetScreenSize(2560, 1080);
        ShowDragAt(0.2f);
        var tool = ScreenRect(ToolPath(0, "FacialWashCreamHolder") + "/" + ToolBuilder.PictureName);
        // At 0.2 s the hand has not yet reached its press at 0.4 s, so it only has to be near the
        // tool.
        Near(tool.Center, Fingertip(), 80f, "the drag's start after the window widened");

        // State 2 is the one that points at the arrow. It is set before the jump so that the
        // controller's parameter agrees with the clip being played.
        Find(Tutorial).GetComponent<AnimationController>()!.SetInt(HandTutorial.StateParameter, 2);
        // Starts at the first tap of the clip, the moment when the fingertip should be on the
        // arrow.
        Find(Tutorial).GetComponent<AnimationController>()!.Play("ShowNext", 0, HandTutorial.FirstTapSeconds / HandTutorial.TapSeconds);
        Host.RunFrames(1);
        Near(ScreenRect(NextArrow).Center, Fingertip(), 3f, "the tap on the next arrow");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_level_badge_stays_clear_of_the_fold_button_and_on_screen(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenSalon();
        var fold = ScreenRect(FoldButton);
        var badge = ScreenRect("Canvas/ButtonsHolder/" + LevelBar.ObjectName);

        Assert.True(badge.Min.X >= fold.Max.X + 4f, $"The badge {badge} touches the fold button {fold}.");
        // The right edge is left out here because the next check holds it to a stricter limit, the
        // left half of the window.
        Assert.True(badge.Min.X >= 0f && badge.Max.Y <= height && badge.Min.Y >= 0f, $"The badge {badge} leaves the {width} x {height} screen.");
        Assert.True(badge.Max.X < width * 0.5f, "the badge keeps to the top left corner");
    }

    [Fact]
    public void The_side_menus_close_button_wears_its_recoloured_button_and_icon()
    {
        // Blank art is enough, since only sprite names are compared. It must be registered before
        // the salon opens, because the scene picks its sprites while it is built.
        var atlas = new Texture(8, 8);
        Engine.Sprites.Register("ui/button_round", atlas, new RectF(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        Engine.Sprites.Register("ui/icon_close", atlas, new RectF(0, 0, 8, 8), new Vector2(0.5f, 0.5f));
        OpenSalon();

        var close = Find(CloseButton);
        Assert.Equal("ui/button_round#pink", close.GetComponent<Image>()!.Sprite?.Name);
        Assert.Equal("ui/icon_close", close.Find("Icon")?.GetComponent<Image>()?.Sprite?.Name);
        // With an icon present the button must not carry a text label as well.
        Assert.Null(close.Find("Text"));
    }

    /// <summary>The tool card's width, the face's width (eye to eye) and the step dots' width on screen, as shares of the window's shorter side.</summary>
    (float Card, float Face, float Dots) PartsByShorterSide(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenSalon();
        Host.RunFrames(2);
        // Dividing by the shorter side makes windows comparable: a card 540 pixels wide is 0.5 in
        // both 1920 x 1080 and 1080 x 1920.
        var shorter = MathF.Min(width, height);
        // The two points lie 0.6 of the girl's units apart at eye height, so the distance between
        // them follows the camera's scale.
        var face = Vector2.Distance(MainCamera.WorldToScreen(OnFace(new Vector2(-0.3f, 0.63f))), MainCamera.WorldToScreen(OnFace(new Vector2(0.3f, 0.63f))));
        return (ScreenRect(Panels + "/Scene1/ToolsCard").Width / shorter, face / shorter, ScreenRect(Panels + "/StepDots").Width / shorter);
    }

    /// <summary>Her head towel's widest point at the card's side, beside her ear, from the head joint.</summary>
    static readonly Vector2 TowelEdge = new(0.92f, 0.5f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(1000, 1000)]
    [InlineData(1080, 1920)]
    public void The_tool_card_keeps_clear_of_her_head_towel_at_every_shape(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenSalon();
        Host.RunFrames(2);
        var card = ScreenRect(Panels + "/Scene1/ToolsCard");
        var towel = MainCamera.WorldToScreen(OnFace(TowelEdge));
        // The card stands to the right of the girl, so the towel's outermost point must fall left
        // of the card's left edge.
        Assert.True(towel.X < card.X, $"the card at {card} reaches over her towel, which ends at {towel}");
        Assert.True(card.XMax <= width, $"the card at {card} leaves the {width} x {height} screen");
    }

    [Fact]
    public void A_tall_window_lays_the_face_the_tool_card_and_the_step_dots_out_by_its_shorter_side()
    {
        var wide = PartsByShorterSide(1920, 1080);
        // Must be measured last: the card and cheek checks at the end read the scene this call
        // leaves open, in the 1080 pixel wide window.
        var tall = PartsByShorterSide(1080, 1920);

        // Some shrinking is allowed: if the card takes 0.6 of the shorter side in the wide window,
        // 0.45 is enough in the tall one. The dots may lose only a twentieth.
        Assert.True(tall.Card >= 0.75f * wide.Card, $"The card takes {tall.Card:P0} of the shorter side in a tall window, {wide.Card:P0} at 16:9.");
        Assert.True(tall.Face >= 0.75f * wide.Face, $"The face takes {tall.Face:P0} of the shorter side in a tall window, {wide.Face:P0} at 16:9.");
        Assert.True(tall.Dots >= 0.95f * wide.Dots, $"The dots take {tall.Dots:P0} of the shorter side in a tall window, {wide.Dots:P0} at 16:9.");
        var card = ScreenRect(Panels + "/Scene1/ToolsCard");
        var cheek = MainCamera.WorldToScreen(OnFace(new Vector2(0.68f, 0.5f)));
        Assert.True(cheek.X < card.X, "The face's edge stays clear of the tool card.");
        Assert.True(card.XMax <= 1080f, "The card stays on screen.");
    }
}
