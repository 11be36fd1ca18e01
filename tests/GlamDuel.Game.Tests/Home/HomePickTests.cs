/*
 * Covers what follows from choosing a girl on the home screen, and what the screen does around
 * that choice: the idle poses, the hint hand, the sound button and the ad banner. A pick writes
 * its index, name and outfit to GlobalVariables at once, while sounds, animation and the scene
 * change follow over about three seconds, so the tests step time in stages. Static settings such
 * as the seed, the ad service and the deployment settings are put in place before OpenHome,
 * because they are read while the screen starts.
 */
using GlamDuel.Game.Audio;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Home;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;

namespace GlamDuel.Game.Tests.Home;

public sealed class HomePickTests : HomeFixture
{
    [Theory]
    [InlineData(0, 0, SceneNames.BeautySalon)]
    [InlineData(0, 2, SceneNames.BeautySalon)]
    [InlineData(1, 0, SceneNames.BeautySalonPunk)]
    [InlineData(1, 2, SceneNames.BeautySalonPunk)]
    public void A_pick_names_and_dresses_the_girl_then_goes_through_the_curtain_to_her_salon(int player, int variant, string salon)
    {
        OpenHome(player);
        // Kept from before the tap, because the home screen is gone by the time the salon has
        // loaded.
        var name = Home.SelectedCharacterNames[variant];

        Host.Tap(HomeScreenBuilder.BannerPath(variant));

        Assert.Equal(variant, GlobalVariables.selectedCharacterIndex[player]);
        Assert.Equal(name.name, GlobalVariables.selectedCharacterName[player]);
        var outfit = Engine.Resources.Load<CharacterDressUpData>($"HomeScreenCharacterData/{player}/{variant}")!;
        // The dressed data is compared item by item with the outfit resource for this player and
        // variant. Shoes may be missing, so two nulls count as a match.
        var dressed = GlobalVariables.mainCharacterDressUpData[player];
        Assert.Equal(outfit.hairItem!.item, dressed.hairItem!.item);
        Assert.Equal(outfit.shoesItem?.item, dressed.shoesItem?.item);
        Assert.True(SoundManager.Instance!.characterSelected!.IsPlaying);

        // The sparkles and the banner's pop come a frame later; the name is spoken a second later.
        Host.RunFrame();
        Assert.True(Find(HomeScreenBuilder.SelectedParticleName).ActiveSelf);
        Assert.Equal(HomeScreen.NameClickedState, HolderAnimator(variant).CurrentStateName());
        // The happy pose is read from layer 3, apart from the idle on layer 0.
        Assert.Equal(CharacterAnimations.Happy, GirlAnimator(player, variant).CurrentStateName(3));
        Assert.Equal(Girl(player, variant).Transform.Position.X, Find(HomeScreenBuilder.SelectedParticleName).Transform.Position.X, 3);
        Assert.False(name.nameAudio!.IsPlaying);
        // Just over one second after the pick, which is when the spoken name is due.
        Seconds(1.05f);
        Assert.True(name.nameAudio.IsPlaying);

        // The curtain starts to close three seconds (and a frame) after the pick.
        Seconds(1.8f);
        Assert.Null(MenuManager.nameOfSceneToLoad);
        // About 2.85 seconds have passed at the null check above. These 0.3 seconds take it to
        // about 3.15, past the three-second mark.
        Seconds(0.3f);
        Assert.Equal(salon, MenuManager.nameOfSceneToLoad);
        // The transition scene has to be seen before the salon, so the two waits can't change
        // places.
        WaitForScene(SceneNames.Transition);
        WaitForScene(salon);
        Assert.Equal(player, GlobalVariables.currentPlayerIndex);
    }

    [Fact]
    public void Only_the_first_of_two_quick_taps_is_taken_and_only_one_scene_load_follows()
    {
        OpenHome();
        var first = Home.SelectedCharacterNames[2].name;

        Host.Tap(HomeScreenBuilder.GirlButtonPath(2));
        Host.Tap(HomeScreenBuilder.BannerPath(0));
        // The direct call goes around the buttons, which shows that SelectCharacter itself refuses
        // a second pick and not just the UI.
        Home.SelectCharacter(0);

        Assert.Equal(2, GlobalVariables.selectedCharacterIndex[0]);
        Assert.Equal(first, GlobalVariables.selectedCharacterName[0]);
        // The log is read under its lock, and exactly one entry means that neither later attempt
        // got as far as logging a selection.
        lock (Log) Assert.Single(Log, l => l == "SelectCharacter");
        Assert.Equal(HomeScreen.NameClickedState, HolderAnimator(2).CurrentStateName());
        Assert.Equal(NameAnimations.IdleState, HolderAnimator(0).CurrentStateName());
        WaitForScene(SceneNames.Transition);
        // This message is counted to show that the repeated taps didn't start the way out of the
        // scene twice.
        lock (Log) Assert.Single(Log, l => l.StartsWith("Lvl up popup", StringComparison.Ordinal));
    }

    [Fact]
    public void The_home_screens_own_loading_closes_the_curtain_and_exit_quits()
    {
        OpenHome();
        var home = Home;

        // Exit only raises the quit request here. The headless host goes on running, so loading
        // can be tested on the same screen.
        home.exit();
        Assert.True(Engine.Device.QuitRequested);

        home.StartLoading();
        Assert.True(Find("Canvas/" + MenuManager.CurtainPath).ActiveSelf);
        WaitForScene(SceneNames.Transition);
    }

    [Fact]
    public void A_hand_points_at_a_name_when_nobody_is_picked_for_a_while_and_goes_with_the_pick()
    {
        OpenHome();
        var hand = Find("Canvas/HintHand");

        // The two checks fall at 2 and 4.5 seconds, so the hand has to appear somewhere between
        // them.
        Seconds(2f);
        Assert.False(hand.ActiveSelf);
        Seconds(2.5f);
        Assert.True(hand.ActiveSelf);

        Host.Tap(HomeScreenBuilder.BannerPath(0));
        Host.RunFrame();
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void The_name_stays_silent_while_sounds_are_off()
    {
        OpenHome();
        SoundManager.soundOn = 0;

        Host.Tap(HomeScreenBuilder.BannerPath(0));
        // The name would be spoken one second after the pick, so the wait has to go beyond that
        // for silence to mean anything.
        Seconds(1.2f);

        Assert.False(Home.SelectedCharacterNames[0].nameAudio!.IsPlaying);
    }

    [Fact]
    public void The_shown_girl_stands_in_her_default_outfit_and_the_other_girl_is_hidden()
    {
        OpenHome(1);

        Assert.True(Find(HomeScreenBuilder.PunkHolderName).ActiveSelf);
        Assert.False(Find(HomeScreenBuilder.ClassyHolderName).ActiveSelf);
        for (var variant = 0; variant < 3; variant++)
        {
            // Optional pieces decide what has to be visible: a holder is active exactly when the
            // outfit has something for it.
            var outfit = Engine.Resources.Load<CharacterDressUpData>($"HomeScreenCharacterData/1/{variant}")!;
            var setUp = Girl(1, variant).GetComponentInChildren<CharacterSetUp>()!;
            Assert.Equal(outfit.tiaraSprite is not null, setUp.Tiara.ActiveSelf);
            Assert.Equal(outfit.bagSprite is not null, setUp.bagsInspectorHolder.ActiveSelf);
            // A jacket may sit in either of two holders, so one active holder is enough, and
            // without a jacket both must be off.
            Assert.Equal(outfit.jacketItem is not null, setUp.jackets1InspectorHolder.ActiveSelf || setUp.jackets2InspectorHolder.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void The_variants_idle_from_different_random_points(int seed)
    {
        Engine.Random.Reseed(seed);
        OpenHome();

        var times = new float[3];
        for (var variant = 0; variant < 3; variant++)
        {
            var animator = GirlAnimator(0, variant);
            Assert.Equal(HomeScreen.IdleState, animator.CurrentStateName(0));
            // The remainder drops completed loops and leaves the place within the cycle: 2.35
            // becomes 0.35.
            times[variant] = animator.NormalizedTime(0) % 1f;
        }
        // Times are rounded to hundredths, so starting points that are almost the same count as
        // equal and fail.
        Assert.Equal(3, times.Select(t => MathF.Round(t, 2)).Distinct().Count());
    }

    [Fact]
    public void The_banner_is_asked_for_once_when_the_home_screen_starts()
    {
        var ads = new BannerAds();
        // The counting service must be current before the screen opens, since the banner is
        // requested during its start.
        AdsService.Current = ads;

        OpenHome();

        Assert.Equal(1, ads.Banners);
    }

    [Fact]
    public void The_sound_button_switches_sound_off_and_on_without_picking_a_girl()
    {
        OpenHome();
        Host.Tap("Canvas/" + HomeScreenBuilder.SoundButtonName);
        // The tap must change only the sound setting. The second tap restores it, and the home
        // screen is still active at the end.
        Assert.Equal(0, SoundManager.soundOn);
        Assert.True(Find("Canvas/" + HomeScreenBuilder.SoundButtonName + "/" + GlamDuel.Game.Flow.SoundToggle.OffMarkName).ActiveSelf);
        Host.Tap("Canvas/" + HomeScreenBuilder.SoundButtonName);
        Assert.Equal(1, SoundManager.soundOn);
        Assert.Equal(SceneNames.HomeScreen, Engine.Scenes.Active.Name);
    }

    [Fact]
    public void With_ads_switched_off_the_home_screen_starts_all_the_same_and_shows_no_banner()
    {
        // Set before opening, so that the screen starts with ads already off. The variant's name
        // banner must still show, and no test ad object may exist.
        DeploymentSettings.Current = new DeploymentSettings { AdsEnabled = false };
        OpenHome();

        Assert.True(Find(HomeScreenBuilder.BannerPath(0)).ActiveInHierarchy);
        Assert.Null(GlamDuel.Platform.SceneObject.Find(GlamDuel.Game.Services.Ads.TestBannerAd.ObjectName));
    }

    /// <summary>
    /// Counts banner requests and ignores the other kinds of ad, so the count can't be raised by an
    /// interstitial or a video.
    /// </summary>
    sealed class BannerAds : IAdsService
    {
        public int Banners { get; private set; }

        public void ShowInterstitial() { }

        public void ShowRewardBasedVideo() { }

        public void ShowRectBanner() => Banners++;
    }
}
