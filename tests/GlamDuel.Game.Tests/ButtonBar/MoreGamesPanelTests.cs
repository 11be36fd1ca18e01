/*
 * Opens the More Games pop-up from the bar and checks that its tiles and text do nothing, while
 * its exit button closes it.
 */
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.ButtonBar;

public sealed class MoreGamesPanelTests : BarFixture
{
    const string Panel = "Canvas/PopUps/PopUpCrossPromotionOfferWall";

    void OpenPanel()
    {
        LoadStation();
        Host.Tap(MenuButton);
        Seconds(0.5f);
        Host.Tap(Bar + "/ButtonsMenuHolder/ButtonMoreGames");
        // Empties the record, so that Calls holds just what the test's own taps cause and can be
        // compared exactly.
        Menus!.Calls.Clear();
    }

    [Fact]
    public void The_more_games_panel_is_a_friendly_card_that_leads_nowhere_and_closes_with_its_exit_button()
    {
        OpenPanel();
        Assert.Equal("More Games", Find(Panel + "/AnimationHolder/Body/HeaderHolder/TextHeader").GetComponent<Text>()!.Content);

        for (var i = 1; i <= 3; i++) Host.Tap(Panel + "/AnimationHolder/Body/ContentHolder/Tile" + i);
        Host.Tap(Panel + "/AnimationHolder/Body/ContentHolder/TextBG");
        Assert.Empty(Engine.Links.Opened);
        Assert.Empty(Menus!.Calls);
        Assert.True(Find(Panel).ActiveSelf);
        // Assert.Single fails on a second button as well as on none, so a tile that became a
        // Button would be caught here.
        var buttons = Find(Panel).GetComponentsInChildren<Button>();
        Assert.Equal("ButtonExit", Assert.Single(buttons).Name);

        Host.Tap(Panel + "/AnimationHolder/Body/ButtonExit");
        Assert.Equal(["Sound2", "Close PopUpCrossPromotionOfferWall"], Menus.Calls);
        Assert.False(Find(Panel).ActiveSelf);
    }
}
