/*
 * Covers how the ads manager shares its work between the mediation service and a second network,
 * and how it behaves when they fail. Each test loads a scene with one manager through LoadManager,
 * which also runs its start-up, then calls the manager and reads the calls its recording or
 * throwing backend collected. Settings that affect the start must therefore be in place before
 * LoadManager.
 */
using GlamDuel.Game.Services.Ads;

namespace GlamDuel.Game.Tests.Ads;

public sealed class AdsManagerTests : AdsFixture
{
    const string Interstitial = "Show " + AdsManager.DefaultInterstitialPlacement;

    [Fact]
    public void A_full_device_starts_the_second_network_and_falls_back_on_it_while_no_interstitial_is_ready()
    {
        var second = new RecordingSecondNetwork();
        var manager = LoadManager(second: second);
        Assert.Equal(["Initialize", "Load " + AdsManager.DefaultInterstitialPlacement, "Load " + AdsManager.DefaultRewardedPlacement], second.Calls);
        Assert.Same(manager, AdsService.Current);

        // Opens the first interstitial through mediation and leaves it open, which sets up the
        // fallback for the next call.
        manager.ShowInterstitial();
        // The first interstitial is still open, so its replacement is not ready yet.
        manager.ShowInterstitial();

        Assert.Contains(Interstitial, second.Calls);
    }

    [Fact]
    public void A_low_end_device_never_reaches_the_second_network()
    {
        // Set before the manager is loaded, because the choice to leave the second network alone
        // already shows at start-up.
        Engine.Settings.SetInt(AdsManager.LowEndDeviceKey, 1);
        var second = new RecordingSecondNetwork();
        var manager = LoadManager(second: second);

        manager.ShowInterstitial();
        manager.ShowInterstitial();
        manager.ShowRewardVideo(3);

        Assert.Empty(second.Calls);
        Assert.Equal(3, manager.rewardType);
        // The rewarded video was not prepared at start; a tap on a locked item loads one on demand.
        Assert.Null(manager.rewardBasedVideo);
        manager.ShowRewardBasedVideo();
        Assert.True(manager.rewardBasedVideo!.IsLoaded);
    }

    [Fact]
    public void Failing_ad_services_are_swallowed_at_start_up_and_in_every_operation()
    {
        var mediation = new ThrowingMediationSdk();
        var second = new RecordingSecondNetwork(throws: true);
        var manager = LoadManager(mediation: mediation, second: second);
        Assert.Equal(1f, Engine.Clock.TimeScale);

        manager.ShowInterstitial();
        manager.ShowInterstitail();
        manager.ShowRewardBasedVideo();
        manager.ShowRewardVideo(1);
        manager.ShowRectBanner();
        manager.HideRectBanner();
        manager.VideoRewardIsReady();
        Frames();

        // Proves that the throwing service was really reached; otherwise the test would pass
        // without a single failure to swallow.
        Assert.True(mediation.Calls > 0);
        Assert.False(CardOpen);
        Assert.Equal(0, Engine.ExceptionCount);
    }

    [Fact]
    public void A_reward_handler_that_fails_does_not_keep_the_reward_from_the_others()
    {
        var manager = LoadManager();
        var rewarded = 0;
        // The failing handler is subscribed first on purpose: a plain multicast call would stop at
        // its exception and never reach the counter.
        AdsManager.OnVideoRewarded += () => throw new InvalidOperationException("broken item");
        AdsManager.OnVideoRewarded += () => rewarded++;

        manager.ShowRewardBasedVideo();
        // Runs just past the length of the test video, since the reward is paid only when it has
        // played through.
        Seconds(TestMediationAdsSdk.DefaultRewardedVideoSeconds + 0.1f);

        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void VideoRewardNotReady_drops_every_waiting_item()
    {
        var manager = LoadManager();
        var rewarded = 0;
        AdsManager.OnVideoRewarded += () => rewarded++;

        // Removes the handlers waiting for a reward, so the video that plays next finds nobody to
        // reward.
        manager.VideoRewardNotReady();
        manager.ShowRewardBasedVideo();
        Seconds(TestMediationAdsSdk.DefaultRewardedVideoSeconds + 0.1f);

        Assert.Equal(0, rewarded);
    }

    [Fact]
    public void A_second_scene_with_its_own_manager_leaves_the_first_in_charge_and_starts_nothing_again()
    {
        var second = new RecordingSecondNetwork();
        var first = LoadManager(second: second);
        var callsAfterFirst = second.Calls.Count;
        // An odd value that makes the return to 1 visible after the second scene has loaded.
        Engine.Clock.TimeScale = 0.25f;

        var copySecond = new RecordingSecondNetwork();
        var copy = LoadManager("Later", second: copySecond);

        Assert.Same(first, AdsManager.Instance);
        Assert.Same(first, AdsService.Current);
        // The copy stays alive in its scene but passive: it loads no interstitial, calls no
        // network and does not replace the first manager as the current service.
        Assert.False(copy.IsDestroyed);
        Assert.Empty(copySecond.Calls);
        Assert.Null(copy.interstitial);
        Assert.Equal(callsAfterFirst, second.Calls.Count);
        Assert.Equal(1f, Engine.Clock.TimeScale);
    }
}
