/*
 * Checks the order in which a level-up pop-up, an interstitial and a scene change take the screen
 * when they are asked for close together. The constructor turns adverts on and opens the makeup
 * station. The tests then raise a level-up before or after asking for an advert, run frames for
 * the needed time, and dismiss what is open by tap or back key. Waiting matters, as the test card
 * offers its close button only after a delay.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Tests.Flow;

namespace GlamDuel.Game.Tests.Ads;

/// <summary>A station left with a level-up and an interstitial: the two never share the screen, and the back key closes the test card.</summary>
public sealed class AdvertAndLevelUpTests : FlowFixture
{
    const string LevelUp = "Canvas/" + MenuManager.LevelUpPopUpPath;
    const string CardClose = TestAdCard.ObjectName + "/" + TestAdCard.CloseButtonPath;

    public AdvertAndLevelUpTests()
    {
        // Has to come before the station is opened, so that it starts with adverts enabled.
        DeploymentSettings.Current = new DeploymentSettings { AdsEnabled = true };
        Open(SceneNames.HairAndMakeUp);
        Seconds(1f);
        GlobalVariables.GetExpLockedItemsList().Add(new ExpLockedItem("Dress_7", "Party dress", 2, null));
    }

    MenuManager Menu => Find("Canvas").GetComponent<MenuManager>()!;

    bool LevelUpShown => Find(LevelUp).ActiveInHierarchy;

    /// <summary>What a station does as it is left: pay out the experience (here a level's worth), ask for an advert, ask for the next scene.</summary>
    void LeaveWithALevelUp()
    {
        // One point short of the next level, so the experience buffered for the lipstick is enough
        // to cross it when Award pays it out.
        GlobalVariables.experience = GlobalVariables.nextLvlExpNeeded - 1;
        GlobalVariables.AddXpToBuffer("Lipstick");
        StationExperience.Award();
        AdsService.ShowInterstitial();
        Menu.LoadAdequateScene(SceneNames.DressUp);
        Host.RunFrame();
    }

    [Fact]
    public void The_interstitial_waits_until_the_level_up_pop_up_is_dismissed_and_the_scene_change_waits_for_both()
    {
        LeaveWithALevelUp();
        Seconds(2f);
        Assert.True(LevelUpShown);
        Assert.False(TestAdCard.IsOpen);

        Host.Tap(LevelUp + "/" + MenuManager.ExitButtonPath);
        // No frames are run in between: dismissing the pop-up lets the waiting advert open at
        // once.
        Assert.True(TestAdCard.IsOpen);
        Seconds(TestAdCard.InterstitialCloseDelay + 0.2f);
        Assert.False(LevelUpShown);
        // The pop-up is gone but the card is still open, so the scene must not have changed yet.
        Assert.Equal(SceneNames.HairAndMakeUp, ActiveScene);

        Host.Tap(CardClose);
        WaitForScene(SceneNames.DressUp);
    }

    [Fact]
    public void A_level_up_reached_behind_an_advert_opens_once_the_advert_has_closed()
    {
        // The reverse order: the advert already holds the screen when the level is reached, so the
        // pop-up has to wait.
        AdsService.ShowInterstitial();
        Assert.True(TestAdCard.IsOpen);
        GlobalVariables.experience = GlobalVariables.nextLvlExpNeeded - 1;
        GlobalVariables.AddXpToBuffer("Lipstick");
        StationExperience.Award();
        Seconds(1f);
        Assert.False(LevelUpShown);

        Seconds(TestAdCard.InterstitialCloseDelay);
        Host.Tap(CardClose);
        Seconds(0.5f);

        Assert.False(TestAdCard.IsOpen);
        Assert.True(LevelUpShown);
    }

    [Fact]
    public void The_back_key_closes_the_test_card_once_its_close_button_is_offered_and_never_reaches_the_pop_ups_behind()
    {
        AdsService.ShowInterstitial();

        // Too early to close the card, yet the key must still be used up by it; otherwise the home
        // dialog behind would open.
        Host.Back();
        Assert.True(TestAdCard.IsOpen);
        Assert.False(Find("Canvas/PopUps/PopUpDialogHome").ActiveInHierarchy);

        // Goes just past the delay, so that the close button is offered and the second press
        // counts.
        Seconds(TestAdCard.InterstitialCloseDelay + 0.1f);
        Host.Back();
        Host.RunFrame();

        Assert.False(TestAdCard.IsOpen);
        Assert.False(Find("Canvas/PopUps/PopUpDialogHome").ActiveInHierarchy);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_closes_the_level_up_pop_up_whether_or_not_an_advert_came_first(bool advertFirst)
    {
        // Both ways end with the level-up on screen. In the first the advert has come and gone; in
        // the second it is still waiting behind the pop-up, together with the scene change.
        if (advertFirst)
        {
            AdsService.ShowInterstitial();
            GlobalVariables.experience = GlobalVariables.nextLvlExpNeeded - 1;
            GlobalVariables.AddXpToBuffer("Lipstick");
            StationExperience.Award();
            Seconds(TestAdCard.InterstitialCloseDelay);
            Host.Tap(CardClose);
        }
        else LeaveWithALevelUp();
        Seconds(2f);
        Assert.True(LevelUpShown);

        Host.Back();
        Seconds(1.5f);

        Assert.False(LevelUpShown);
        // One press closes one thing: the key that dismissed the pop-up must not also open the
        // home dialog.
        Assert.False(Find("Canvas/PopUps/PopUpDialogHome").ActiveInHierarchy);
    }
}
