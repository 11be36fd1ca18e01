/*
 * Measures where the hair's renderers land on the screen, with y growing upwards, and compares
 * that with the advert strip's lower edge and the speech bubble. One test goes through the whole
 * style list at several window shapes and gathers the misfits, so a failure names each of them.
 * The other follows the camera's lift and zoom into the hair step and out again.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Tests.Screens;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>In the hair step the whole of her hair, the tallest style too, shows below the advert strip and her speech bubble; the other steps keep their close-up.</summary>
public sealed class HairFramingTests : MakeupFixture
{
    public HairFramingTests() => ScreenArt.Publish(Engine);

    HairFraming Framing => Camera.Main!.Object.GetComponent<HairFraming>()!;

    IEnumerable<RectF> HairParts()
    {
        // Leaves out disabled renderers, those with no place on screen and those without height,
        // so that only parts with something to show are measured.
        var girl = Manager.character!.GetComponent<CharacterSetUp>()!;
        foreach (var part in girl.hairHolder.GetComponentsInChildren<Renderer>())
            if (part.Enabled && part.TryGetScreenRect(Camera.Main!, out var rect) && rect.Height > 0f) yield return rect;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Max throws on an empty sequence, so a style that shows no hair fails the test and does not
    /// pass as fitting.
    /// </summary>
    float HairTop() => HairParts().Max(part => part.YMax);

    /// <summary>
    /// The strip scales by the smaller ratio to 1920 x 1080. At 1080 x 1920 the ratios are 0.5625
    /// and 1.78, so 0.5625 of its height is taken off the top edge.
    /// </summary>
    float StripBottom(int width, int height) => height - TestBannerAd.StripSize.Y * MathF.Min(width / 1920f, height / 1080f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1080, 1920)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    public void Every_style_shows_whole_below_the_strip_and_her_line_in_the_hair_step(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();
        Forward(7);
        // Measured once, before any style is chosen, and used for the whole list.
        var bubble = ScreenRect(HairAndMakeUpScene.ContentPath + "/SubtitleHolder");
        var problems = new List<string>();
        for (var style = 0; style < Manager.hair.elements.Count; style++)
        {
            Choose(HairAndMakeUpScene.HairListIndex, style);
            // Her line is said for about three seconds: the close-up has settled well within it.
            ScreenArt.RunFrames(Host, 40);
            var name = Manager.hair.elements[style].item!.Name;
            if (HairTop() > StripBottom(width, height))
                problems.Add($"{name} reaches {HairTop():0} under the strip from {StripBottom(width, height):0}");
            if (HairParts().Any(part => Overlap(part, bubble)))
                problems.Add($"{name} reaches under her line: hair up to {HairParts().Where(part => Overlap(part, bubble)).Max(part => part.YMax):0}, bubble from {bubble.Y:0}");
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void The_camera_rises_only_in_the_hair_step_and_comes_back_for_the_lips()
    {
        Host.SetScreenSize(2560, 1440);
        OpenStation();
        var home = Camera.Main!.Transform.LocalPosition;
        Forward(7);
        var bun = Manager.hair.elements.FindIndex(style => style.item!.Name.Contains("Hair8", StringComparison.Ordinal));
        Choose(HairAndMakeUpScene.HairListIndex, bun);
        ScreenArt.RunFrames(Host, 72);
        Assert.True(Framing.Lift > 0f, "the bun needs the camera to rise");
        Assert.True(Framing.Zoom > 1f, "the bun needs the close-up to draw back from her line");

        Host.Tap(PreviousArrow);
        Seconds(1.2f);
        // Lift, zoom and position are compared exactly: the framing must have come to rest at its
        // neutral values, not just near them. Only the view size has a tolerance, of three
        // decimals.
        Assert.Equal(0f, Framing.Lift);
        Assert.Equal(1f, Framing.Zoom);
        Assert.Equal(home, Camera.Main.Transform.LocalPosition);
        Assert.Equal(HairAndMakeUpScene.ViewSize, Camera.Main.OrthographicSize, 3);
    }
}
