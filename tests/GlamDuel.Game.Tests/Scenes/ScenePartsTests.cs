/*
 * Checks single parts of the built scenes: music and click sounds, start events, the layering and
 * order of the pop-ups, the repeat dialog, adverts and the objects kept across scenes. Each test
 * opens the scene it needs directly instead of walking the chain, then reads components or taps a
 * button.
 */
using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Tests.Flow;
using GlamDuel.Platform;

namespace GlamDuel.Game.Tests.Scenes;

public sealed class ScenePartsTests : FlowFixture
{
    [Fact]
    public void The_music_starts_on_the_home_screen_and_plays_on_through_the_next_scenes_with_one_manager()
    {
        Open(SceneNames.HomeScreen);
        var sounds = SoundManager.Instance!;
        Assert.True(sounds.gameplayMusic!.IsPlaying);

        Find("Canvas").GetComponent<MenuManager>()!.LoadAdequateScene(SceneNames.BeautySalon);
        WaitForScene(SceneNames.BeautySalon);
        Host.RunFrame();

        Assert.Same(sounds, SoundManager.Instance);
        Assert.True(sounds.gameplayMusic.IsPlaying);
        // The kept scene outlives scene changes, so a second manager brought in by the salon would
        // show up here as a second root object.
        Assert.Single(Engine.Scenes.KeptScene.RootObjects, o => o.Name == SoundManagerBuilder.ObjectName);
    }

    [Fact]
    public void The_pop_up_buttons_click()
    {
        Open(SceneNames.BeautySalon);

        Host.Tap("Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonOk");

        Assert.True(SoundManager.Instance!.buttonClick!.IsPlaying);
    }

    [Theory]
    [InlineData(SceneNames.BeautySalonPunk, "Beauty_saloon_Punk_started")]
    [InlineData(SceneNames.HairAndMakeUpPunk, "Hair_ans_makup_punk_started")]
    [InlineData(SceneNames.DressUpPunk, "Dress_up_Punk_started")]
    [InlineData(SceneNames.AccessoriesPunk, "Accessories_Punk_started")]
    public void Each_punk_station_logs_its_own_start_event(string scene, string analyticsEvent)
    {
        Open(scene);

        // The log is searched while its lock is held, so that code writing under the same lock
        // cannot change it during the search.
        lock (Log) Assert.Contains(Log, l => l.Contains(analyticsEvent, StringComparison.Ordinal));
    }

    [Fact]
    public void The_curtain_is_over_everything_and_the_pop_ups_over_the_scene()
    {
        Open(SceneNames.DressUp);
        var canvas = Find("Canvas");

        // Child order stands for drawing order: the last child lies on top, so the curtain must be
        // last and the pop-ups just before it.
        Assert.Equal("LoadingMenu", canvas.Child(canvas.Transform.ChildCount - 1).Name);
        Assert.Equal("PopUps", canvas.Child(canvas.Transform.ChildCount - 2).Name);
    }

    [Theory]
    [InlineData(SceneNames.HomeScreen, new[] { "PopUpDialog", "PopUpMessage", "PopUpRate", "PopUpGrownUpCheck" })]
    [InlineData(SceneNames.BeautySalon, new[] { "PopUpDialog", "PopUpMessage", "PopUpBattle", "PopUpLevelUp", "PopUpDialogHome", "PopUpDialogRepeat", "PopUpCrossPromotionOfferWall", "PopUpGrownUpCheck" })]
    [InlineData(SceneNames.DressUpPunk, new[] { "PopUpDialog", "PopUpMessage", "PopUpLevelUp", "PopUpDialogHome", "PopUpDialogRepeat", "PopUpCrossPromotionOfferWall", "PopUpGrownUpCheck" })]
    public void Each_scene_has_the_pop_ups_it_needs_in_back_key_order(string scene, string[] panels)
    {
        Open(scene);

        var names = Array.ConvertAll(Find("Canvas").GetComponent<MenuManager>()!.disabledObjects, o => o.Name);
        // Array equality compares positions too, so a panel in the wrong place fails just as a
        // missing one does.
        Assert.Equal(panels, names);
    }

    [Fact]
    public void The_repeat_dialog_starts_the_station_again()
    {
        Open(SceneNames.HairAndMakeUp);
        var menu = Find("Canvas").GetComponent<MenuManager>()!;
        menu.ShowPopUpMenu(Find("Canvas/PopUps/PopUpDialogRepeat"));
        Seconds(0.5f);

        Host.Tap("Canvas/PopUps/PopUpDialogRepeat/" + MenuManager.YesButtonPath);

        // The station is already the active scene when Yes is tapped, so waiting for its name
        // alone could succeed without any reload; seeing the transition first proves that it was
        // left.
        WaitForScene(SceneNames.Transition);
        WaitForScene(SceneNames.HairAndMakeUp);
    }

    [Fact]
    public void Leaving_a_station_offers_an_interstitial_when_there_is_an_ads_controller()
    {
        var ads = new CountingAds();
        // Set before the scene is opened, so that the counter is in place for anything the station
        // does from its start.
        AdsService.Current = ads;
        Open(SceneNames.Accessories);

        Host.Tap(StandInScene.NextButtonPath);
        Host.Tap(StandInScene.NextButtonPath);

        // The next button is tapped twice, yet exactly one interstitial may be counted.
        Assert.Equal(1, ads.Interstitials);
    }

    /// <summary>
    /// Counts interstitials only; the other two calls do nothing, so they cannot affect the result.
    /// </summary>
    sealed class CountingAds : IAdsService
    {
        public int Interstitials { get; private set; }

        public void ShowInterstitial() => Interstitials++;

        public void ShowRewardBasedVideo() { }

        public void ShowRectBanner() { }
    }

    [Fact]
    public void A_copy_of_the_game_state_in_a_later_scene_removes_itself()
    {
        Open(SceneNames.HomeScreen);
        Open(SceneNames.DressUp);
        // One more frame lets the later scene's copy carry out its own removal before the roots
        // are inspected.
        Host.RunFrame();

        Assert.Single(Engine.Scenes.KeptScene.RootObjects, o => o.Name == "GlobalVariables");
        // A removed object may still be listed among the roots, so only a copy that is still alive
        // counts as a failure.
        Assert.DoesNotContain(Engine.Scenes.Active.RootObjects, o => o.Name == "GlobalVariables" && o.IsAlive());
    }
}
