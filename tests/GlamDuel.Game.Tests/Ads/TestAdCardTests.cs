/*
 * Drives an ads manager over the test mediation service and checks the card it opens, the banner,
 * and what they do to game time, taps and rewards. A test loads the manager through LoadManager,
 * asks for an ad, then moves time on with Seconds or Frames and reads the card through its
 * buttons. Closing a card is followed by Frames before the outcome is checked.
 */
using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Ads;

public sealed class TestAdCardTests : AdsFixture
{
    [Fact]
    public void An_interstitial_offers_its_close_button_only_after_three_seconds_and_holds_the_game_and_its_taps_meanwhile()
    {
        var behindTaps = 0;
        // Built in the same scene as the manager, the full-size button counts the taps that get
        // through to the game.
        var manager = LoadManager(more: () =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent(new RectTransform());
            canvas.AddComponent(new Canvas { SortingLayer = "UI" });
            var button = UiParts.Stretched(canvas, "Behind");
            button.AddComponent(new Image { RaycastTarget = true });
            button.AddComponent(new Button()).AddListener(() => behindTaps++);
        });

        manager.ShowInterstitial();
        Assert.True(CardOpen);
        Assert.Equal(0f, Engine.Clock.TimeScale);
        Host.Tap(new Vector2(640f, 360f));
        Assert.Equal(0, behindTaps);

        // Game time stands still here, so the card has to count real time. At 2.9 seconds the
        // button is hidden, at 3.1 it is there.
        Seconds(2.9f);
        Assert.False(Shown(CardCloseButton));
        Seconds(0.2f);
        Assert.True(Shown(CardCloseButton));

        Tap(CardCloseButton);
        Frames();
        Assert.False(CardOpen);
        Assert.Equal(1f, Engine.Clock.TimeScale);
        // The closed interstitial's replacement is ready for the next station.
        Assert.True(manager.interstitial!.IsLoaded);
        // The same tap at the same point now counts, which proves that the card, not a missed
        // button, held back the first one.
        Host.Tap(new Vector2(640f, 360f));
        Assert.Equal(1, behindTaps);
    }

    [Fact]
    public void A_rewarded_video_rewards_only_when_watched_to_the_end_and_each_waiting_item_once()
    {
        var manager = LoadManager();
        var first = 0;
        var second = 0;
        // Two handlers on the class-wide event play two waiting items, so one finished video must
        // raise both counts by one.
        AdsManager.OnVideoRewarded += () => first++;
        AdsManager.OnVideoRewarded += () => second++;

        // Closed early: no reward, the next video is already requested and the items keep waiting.
        manager.ShowRewardBasedVideo();
        Seconds(TestMediationAdsSdk.DefaultRewardedVideoSeconds - 1f);
        Assert.False(Shown(CardDoneButton));
        Tap(CardCloseButton);
        Frames();
        Assert.False(CardOpen);
        Assert.Equal((0, 0), (first, second));
        Assert.True(manager.rewardBasedVideo!.IsLoaded);

        for (var video = 1; video <= 2; video++)
        {
            manager.ShowRewardBasedVideo();
            Seconds(TestMediationAdsSdk.DefaultRewardedVideoSeconds + 0.1f);
            // The reward is already in before the done button is tapped: (1, 1) after the first
            // video, (2, 2) after the second.
            Assert.Equal((video, video), (first, second));
            Tap(CardDoneButton);
            Frames();
            Assert.False(CardOpen);
        }
        Assert.Equal(1f, Engine.Clock.TimeScale);
    }

    [Fact]
    public void A_card_removed_by_a_scene_change_counts_as_closed_without_a_reward()
    {
        var manager = LoadManager();
        var rewards = 0;
        AdsManager.OnVideoRewarded += () => rewards++;
        manager.ShowRewardBasedVideo();
        Seconds(1f);

        // No button is tapped; the scene change alone must end the ad and set time running again,
        // or the next scene would stand frozen.
        LoadEmptyScene("Next");

        Assert.False(CardOpen);
        Assert.Equal(0, rewards);
        Assert.Equal(1f, Engine.Clock.TimeScale);
        Assert.True(manager.rewardBasedVideo!.IsLoaded);
    }

    [Fact]
    public void With_ads_switched_off_nothing_is_started_or_shown()
    {
        var second = new RecordingSecondNetwork();
        var mediation = new TestMediationAdsSdk();
        // Both networks are handed in so that the test can see neither was touched.
        var manager = LoadManager(settings: new DeploymentSettings { AdsEnabled = false }, mediation: mediation, second: second);

        manager.ShowInterstitial();
        manager.ShowInterstitail();
        manager.ShowRewardBasedVideo();
        manager.ShowRewardVideo(1);
        manager.ShowRectBanner();
        Frames();

        Assert.False(CardOpen);
        Assert.Null(FindObject(TestBannerAd.ObjectName));
        Assert.False(mediation.IsInitialized);
        Assert.Empty(second.Calls);
    }

    [Fact]
    public void The_banner_shows_once_asked_and_stays_across_scene_loads()
    {
        var manager = LoadManager();
        Assert.Null(FindObject(TestBannerAd.ObjectName));

        manager.ShowRectBanner();
        LoadEmptyScene("Next");

        Assert.True(FindObject(TestBannerAd.ObjectName)!.ActiveInHierarchy);
        manager.HideRectBanner();
        Assert.Null(FindObject(TestBannerAd.ObjectName));
    }
}
