using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.Testing;
using GlamDuel.Game.Tests.Flow;

namespace GlamDuel.Game.Tests.Ads;

/// <summary>
/// The banner stays on from the home screen to the end of the game, so a makeover that goes on after a
/// restart shows it in whatever scene it goes on in, though the game never passed the home screen this run.
/// </summary>
public sealed class BannerAfterRestartTests : FlowFixture
{
    public BannerAfterRestartTests() => WithAdverts();

    protected override void OnRestarted()
    {
        base.OnRestarted();
        WithAdverts();
    }

    void WithAdverts()
    {
        DeploymentSettings.Current = new DeploymentSettings { AdsEnabled = true };
        StationPlay.LoadCatalogue(Engine);
        // Every restart counts as an app start; the rate prompt they would bring is not what is looked at here.
        Engine.Settings.SetInt(Rate.AlreadyRatedKey, 1);
    }

    bool BannerShown => Platform.SceneObject.Find(TestBannerAd.ObjectName) is { ActiveInHierarchy: true };

    [Theory]
    [InlineData(SceneNames.BeautySalon, 0)]
    [InlineData(SceneNames.HairAndMakeUp, 0)]
    [InlineData(SceneNames.DressUp, 0)]
    [InlineData(SceneNames.AccessoriesPunk, 1)]
    [InlineData(SceneNames.HomeScreen, 1)]
    [InlineData(SceneNames.Battle, 0)]
    public void A_makeover_that_goes_on_after_a_restart_shows_the_banner_in_the_scene_it_goes_on_in(string scene, int player)
    {
        // As leaving the scene before it saves the makeover.
        Host.LoadScene(SceneNames.Splash);
        Frames();
        GlobalVariables.currentPlayerIndex = player;
        GlobalVariables.SaveMakeover(scene);

        RestartGame();
        Host.LoadScene(SceneNames.Splash);
        Frames();
        Assert.False(BannerShown, "the banner over the splash");
        WaitForScene(scene);
        WaitForCurtainToOpen();

        Assert.True(BannerShown, $"the banner in {scene}");
        Seconds(2f);
        Assert.True(BannerShown, $"the banner in {scene} a moment later");
    }
}
