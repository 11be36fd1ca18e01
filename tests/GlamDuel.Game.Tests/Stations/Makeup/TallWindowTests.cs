using System.Numerics;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Testing;
using GlamDuel.Game.Tests.Screens;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>A tall window keeps the close-up of a 16:9 one, laid out by its shorter side, with the tools below her face.</summary>
public sealed class TallWindowTests : MakeUpLogicFixture
{
    public TallWindowTests() => ScreenArt.Publish(Engine);

    static readonly Vector2 Landscape = new(1280f, 720f);
    static readonly Vector2 Portrait = new(1080f, 1920f);

    /// <summary>Screen pixels per world unit at her face, against the window's shorter side.</summary>
    float FaceScale(Vector2 screen)
    {
        var left = MainCamera.WorldToScreen(OnFace(LeftCheek));
        var right = MainCamera.WorldToScreen(OnFace(Mirror(LeftCheek)));
        return Vector2.Distance(left, right) / MathF.Min(screen.X, screen.Y);
    }

    static Vector2 Mirror(Vector2 place) => place with { X = -place.X };

    void OpenAt(Vector2 screen)
    {
        Host.SetScreenSize((int)screen.X, (int)screen.Y);
        OpenReady();
        Seconds(0.5f);
    }

    [Fact]
    public void Her_face_is_as_large_as_at_16_9_and_clear_of_the_tool_card_and_the_open_list()
    {
        OpenAt(Landscape);
        var wide = FaceScale(Landscape);
        OpenAt(Portrait);
        Assert.InRange(FaceScale(Portrait) / wide, 0.95f, 1.05f);

        Forward(1);
        Seconds(1f);
        Host.Tap(HairAndMakeUpScene.StepPath(1) + "/" + HairAndMakeUpScene.ListButtonName);
        Seconds(1.5f);
        var parts = new[] { HairAndMakeUpScene.StepPath(1) + "/" + HairAndMakeUpScene.CardName, HairAndMakeUpScene.SideMenuPath + "/ToolsBG" };
        foreach (var part in parts)
        {
            Assert.True(Engine.Ui.TryGetScreenRect(Find(part), out var rect), part);
            foreach (var place in new[] { LeftEyelid, RightEyelid, LeftCheek, Mirror(LeftCheek), UpperLip, LowerLip })
            {
                var point = MainCamera.WorldToScreen(OnFace(place));
                Assert.True(point.X >= 0f && point.X < Portrait.X && point.Y >= 0f && point.Y < Portrait.Y, $"{place} is on screen at {point}");
                Assert.False(rect.Contains(point), $"'{part}' at {rect} covers her face at {point}");
            }
        }
    }

    /// <summary>At every window shape the tool card stands beside her face or below it, never over it.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 1200)]
    [InlineData(1280, 1024)]
    [InlineData(1000, 1000)]
    [InlineData(1000, 1250)]
    [InlineData(900, 1200)]
    [InlineData(1000, 1500)]
    [InlineData(1000, 1600)]
    [InlineData(1000, 1700)]
    [InlineData(1080, 1920)]
    [InlineData(2560, 1080)]
    public void The_tool_card_never_covers_her_face(int width, int height)
    {
        OpenAt(new Vector2(width, height));
        Forward(1);
        ScreenArt.RunFrames(Host, 60);
        Assert.True(Engine.Ui.TryGetScreenRect(Find(HairAndMakeUpScene.StepPath(1) + "/" + HairAndMakeUpScene.CardName), out var card));
        var face = Logic.characterSetUp!.Object.GetComponentsInChildren<Platform.Rendering.Renderer>().First(r => r.Object.Name == "Head");
        Assert.True(face.TryGetScreenRect(MainCamera, out var head));
        foreach (var place in new[] { LeftEyelid, RightEyelid, LeftCheek, Mirror(LeftCheek), UpperLip, LowerLip })
            Assert.False(Grown(card, 1.1f).Contains(MainCamera.WorldToScreen(OnFace(place))), $"the card {card} covers her face at {place}");
        Assert.False(Overlap(card, head) && card.X < head.XMax - 0.05f * head.Width && card.YMax > head.Y + 0.2f * head.Height,
            $"the card {card} lies over her head {head}");
    }

    /// <summary>
    /// The round buttons of the cards (each step's list tab, the hair card's rate star) read as the card's
    /// own: on screen, inside the card or on its top or bottom edge, neither on one of its corners nor on her
    /// face, a tool of the card or a step arrow.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    public void The_cards_round_buttons_sit_on_the_card_off_its_corners_her_and_its_tools(int width, int height)
    {
        OpenAt(new Vector2(width, height));
        var problems = new List<string>();
        for (var step = 0; step < HairAndMakeUpScene.Steps.Length; step++)
        {
            if (step > 0) Forward(1);
            ScreenArt.RunFrames(Host, 60);
            var panel = Find(HairAndMakeUpScene.StepPath(step));
            var buttons = new[] { HairAndMakeUpScene.ListButtonName, HairAndMakeUpScene.RateButtonName }
                .Select(name => panel.Find(name)).Where(button => button is not null && HairAndMakeUpScene.Steps[step].Tools.Length > 0).ToList();
            Assert.True(Engine.Ui.TryGetScreenRect(panel.Find(HairAndMakeUpScene.CardName)!, out var card));
            var corners = new[] { card.Min, card.Max, new Vector2(card.X, card.YMax), new Vector2(card.XMax, card.Y) };
            var arrows = new[] { StationPlay.NextArrow, StationPlay.PreviousArrow }.Select(path => Find(path));
            foreach (var button in buttons)
            {
                Assert.True(Engine.Ui.TryGetScreenRect(button!, out var rect));
                var name = $"step {step + 1}'s {button!.Name} at {rect}";
                if (rect.X < 0f || rect.XMax > width || rect.Y < 0f || rect.YMax > height) problems.Add($"{name} leaves the screen");
                // Inside the card or hanging from its top or bottom edge, never from a side, where it reaches over the frame's corner towards her.
                if (rect.X < card.X || rect.XMax > card.XMax) problems.Add($"{name} hangs over a side of the card at {card}");
                if (corners.Any(corner => Vector2.Distance(corner, rect.Center) < rect.Width * 0.5f + 8f)) problems.Add($"{name} sits on a corner of the card at {card}");
                foreach (var place in new[] { LeftEyelid, RightEyelid, LeftCheek, Mirror(LeftCheek), UpperLip, LowerLip })
                    if (Grown(rect, 1.2f).Contains(MainCamera.WorldToScreen(OnFace(place)))) problems.Add($"{name} lies on her face at {place}");
                foreach (var tool in HairAndMakeUpScene.Steps[step].Tools)
                    if (Engine.Ui.TryGetScreenRect(panel.Find(tool)!, out var box) && Overlap(box, rect)) problems.Add($"{name} covers the {tool}");
                foreach (var arrow in arrows)
                    if (Engine.Ui.TryGetScreenRect(arrow, out var box) && Overlap(box, rect)) problems.Add($"{name} touches the {arrow.Name}");
            }
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    static Platform.Mathematics.RectF Grown(Platform.Mathematics.RectF rect, float by) =>
        new(rect.Center.X - rect.Width * by * 0.5f, rect.Center.Y - rect.Height * by * 0.5f, rect.Width * by, rect.Height * by);

    static bool Overlap(Platform.Mathematics.RectF a, Platform.Mathematics.RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The open list is a drawer in the bottom left corner, as at 16:9, never a box floating with its open side at the edge.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(1080, 1920)]
    public void The_open_colour_list_stands_in_the_bottom_left_corner_clear_of_her_face(int width, int height)
    {
        OpenAt(new Vector2(width, height));
        Forward(1);
        ScreenArt.RunFrames(Host, 60);
        Host.Tap(HairAndMakeUpScene.StepPath(1) + "/" + HairAndMakeUpScene.ListButtonName);
        Seconds(1.5f);
        Assert.True(Engine.Ui.TryGetScreenRect(Find(HairAndMakeUpScene.SideMenuPath + "/ToolsBG"), out var drawer));
        Assert.True(MathF.Abs(drawer.X) < 1f && MathF.Abs(drawer.Y) < 1f && drawer.YMax <= height, $"the open list stands at {drawer}");
        foreach (var place in new[] { LeftEyelid, RightEyelid, LeftCheek, Mirror(LeftCheek), UpperLip, LowerLip })
            Assert.False(drawer.Contains(MainCamera.WorldToScreen(OnFace(place))), $"the open list at {drawer} covers her face at {place}");
    }

    /// <summary>How far the point that paints lies from the finger, against the held tool's drawn size.</summary>
    float TipAgainstPicture()
    {
        HoldOver(1, "EyeShadowHolder", LeftEyelid);
        var copy = DragHolder.Child(0);
        Assert.True(Engine.Ui.TryGetScreenRect(copy, out var drawn));
        var finger = MainCamera.WorldToScreen(new Vector2(DragHolder.Transform.Position.X, DragHolder.Transform.Position.Y));
        var point = MainCamera.WorldToScreen(new Vector2(PointOfAction.Transform.Position.X, PointOfAction.Transform.Position.Y));
        Host.Release();
        return Vector2.Distance(finger, point) / drawn.Width;
    }

    [Fact]
    public void A_held_tool_is_drawn_so_that_its_tip_stays_on_the_point_that_paints()
    {
        OpenAt(Landscape);
        Forward(1);
        var wide = TipAgainstPicture();
        OpenAt(Portrait);
        Forward(1);
        Assert.InRange(TipAgainstPicture() / wide, 0.95f, 1.05f);
    }

    /// <summary>A dragged tool goes no higher than a share of the screen; her eyes must stay within its reach.</summary>
    [Fact]
    public void The_eyeshadow_paints_her_eyelid_in_a_tall_window()
    {
        OpenAt(Portrait);
        StepAndChoose(1, 1, 3);
        HoldOver(1, "EyeShadowHolder", LeftEyelid);
        Seconds(0.3f);
        var reached = PointOfAction.Transform.Position;
        Host.Release();
        Assert.True(PixelAt(Logic.leftEyeShadowPaint!, LeftEyelid).A > 0.3f, $"the brush reached {reached}, her eyelid is at {OnFace(LeftEyelid)}");
    }
}
