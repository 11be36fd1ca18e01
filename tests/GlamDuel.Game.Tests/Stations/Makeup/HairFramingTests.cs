using GlamDuel.Game.Character;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Tests.Screens;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>In the hair step the whole of her hair, the tallest style too, shows below the advert strip; the other steps keep their close-up.</summary>
public sealed class HairFramingTests : MakeupFixture
{
    public HairFramingTests() => ScreenArt.Publish(Engine);

    HairFraming Framing => Camera.Main!.Object.GetComponent<HairFraming>()!;

    float HairTop()
    {
        var girl = Manager.character!.GetComponent<CharacterSetUp>()!;
        var top = float.MinValue;
        foreach (var part in girl.hairHolder.GetComponentsInChildren<Renderer>())
            if (part.Enabled && part.TryGetScreenRect(Camera.Main!, out var rect) && rect.Height > 0f) top = MathF.Max(top, rect.YMax);
        return top;
    }

    float StripBottom(int width, int height) => height - TestBannerAd.StripSize.Y * MathF.Min(width / 1920f, height / 1080f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1080, 1920)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    public void Every_style_shows_whole_below_the_strip_in_the_hair_step(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();
        Forward(7);
        var problems = new List<string>();
        for (var style = 0; style < Manager.hair.elements.Count; style++)
        {
            Choose(HairAndMakeUpScene.HairListIndex, style);
            ScreenArt.RunFrames(Host, 72);
            if (HairTop() > StripBottom(width, height))
                problems.Add($"{Manager.hair.elements[style].item!.Name} reaches {HairTop():0} under the strip from {StripBottom(width, height):0}");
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

        Host.Tap(PreviousArrow);
        Seconds(1.2f);
        Assert.Equal(0f, Framing.Lift);
        Assert.Equal(home, Camera.Main.Transform.LocalPosition);
    }
}
