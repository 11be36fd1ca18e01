/*
 * Covers the pop-up that lists the items a new level unlocks. Tests put items on the list in
 * GlobalVariables, build the station just short of a threshold and add points to the bar; the
 * pop-up then fills its rows and opens without being called directly. Opening and closing are
 * animated, so frames have to run before sizes, opacity or the closed state are checked.
 * popUpLevelUpShown stays true until the closing has finished.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Experience;

public sealed class PopUpLevelUpTests : StationFixture
{
    /// <summary>
    /// Reads the name and picture of each row in child order, so comparisons also check the order
    /// of the items.
    /// </summary>
    List<(string Name, Sprite? Icon)> Rows()
    {
        var rows = new List<(string, Sprite?)>();
        foreach (var row in PopUp.scrollView!.Transform.Children)
            rows.Add((row.Object.Find(PopUpLevelUp.RowNamePath)!.GetComponent<Text>()!.Content, row.Object.Find(PopUpLevelUp.RowIconPath)!.GetComponent<Image>()!.Sprite));
        return rows;
    }

    CanvasGroup Panel => PopUp.Object.Find("AnimationHolder")!.GetComponent<CanvasGroup>()!;

    /// <summary>
    /// Height of the content that scrolls, not of the window it is seen through.
    /// </summary>
    float RowsHeight => PopUp.scrollView!.GetComponent<RectTransform>()!.SizeDelta.Y;

    [Fact]
    public void The_pop_up_waits_closed_until_a_level_up()
    {
        Station();
        Assert.False(PopUp.Object.ActiveSelf);
        Assert.False(PopUp.popUpLevelUpShown);
    }

    [Fact]
    public void A_level_up_lists_the_items_of_the_new_level_with_their_pictures_and_opens()
    {
        var dress = Engine.Sprites.Get("garments/dress/Dress1#rose");
        // This is the game's own list and not a copy, so what is added here is what the pop-up
        // looks through.
        var list = GlobalVariables.GetExpLockedItemsList();
        list.Add(new ExpLockedItem("Dress_0", "Dress", 3, null));
        list.Add(new ExpLockedItem("Dress_3", "Dress", 4, dress));
        list.Add(new ExpLockedItem("Shoes_1", "Shoes", 4, null));
        // Level 3 needs 850 here, so 10 points on top of 840 just reach level 4. The item of level
        // 3 must not be listed.
        Station(level: 3, experience: 840, previousThreshold: 650);
        Bar.AddExperience(10);

        Assert.Equal([("Dress", dress), ("Shoes", null)], Rows());
        Assert.True(PopUp.popUpLevelUpShown);
        Assert.True(PopUp.Object.ActiveInHierarchy);
        Assert.Equal("Level 4", PopUp.Object.Find("AnimationHolder/Body/TextLevel")!.GetComponent<Text>()!.Content);
        // Two cards take one row of the grid: one cell height and the margin.
        Assert.Equal(240f + 50f, RowsHeight);
        Frames(30);
        Assert.Equal(1f, PopUp.Object.Find("AnimationHolder")!.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// Four cards fill a row. Five need two rows, 2 x 240 plus a gap of 24 plus 50 = 554, and nine
    /// need three rows, 720 + 48 + 50 = 818.
    /// </summary>
    [Theory]
    [InlineData(1, 240f + 50f)]
    [InlineData(4, 240f + 50f)]
    [InlineData(5, 2 * 240f + 24f + 50f)]
    [InlineData(9, 3 * 240f + 2 * 24f + 50f)]
    public void The_list_grows_by_whole_rows_of_cards(int items, float height)
    {
        for (var i = 0; i < items; i++) LockItems(("Skirts_" + i, "Skirts", 2));
        Station(experience: 499);
        Bar.AddExperience(1);
        Assert.Equal(items, Rows().Count);
        Assert.Equal(height, RowsHeight);
    }

    [Fact]
    public void Two_rows_of_cards_show_whole_and_a_drag_on_the_list_scrolls_to_the_rest()
    {
        // Thirteen cards make four rows, the last with a single card, so the list is longer than
        // the two rows in view.
        for (var i = 0; i < 13; i++) LockItems(("Skirts_" + i, "Skirts", 2));
        Station(experience: 499);
        Bar.AddExperience(1);
        Frames(30);
        var list = PopUp.Object.Find("AnimationHolder/Body/ScrollHolder")!;
        Assert.True(Engine.Ui.TryGetScreenRect(list, out var view));
        var cards = PopUp.scrollView!.Transform.Children.Select(row => { Engine.Ui.TryGetScreenRect(row.Object, out var rect); return rect; }).ToList();
        foreach (var card in cards.Take(8))
            Assert.True(card.Y >= view.Y && card.YMax <= view.YMax, $"a card of the first two rows {card} is cut by the list's edge {view}");

        var last = cards[^1];
        // Drags from 20 px above the lower edge of the list to 20 px below its upper edge. Y grows
        // upwards, so the cards should move up with it.
        Host.Drag(new System.Numerics.Vector2(view.Center.X, view.Y + 20f), new System.Numerics.Vector2(view.Center.X, view.YMax - 20f), 20);
        Frames(60);
        // Child 12 is the same last card as before. Its rectangle is read again because the first
        // one was taken before the drag.
        Assert.True(Engine.Ui.TryGetScreenRect(PopUp.scrollView!.Transform.Child(12).Object, out var moved));
        Assert.True(moved.Y > last.Y + 100f, $"the last card {last} did not move up with the drag ({moved})");
    }

    [Fact]
    public void A_level_without_new_items_opens_nothing()
    {
        // The item belongs to level 3 and the station only reaches level 2, so there is nothing to
        // show.
        LockItems(("Dress_0", "Dress", 3));
        Station(experience: 499);
        Bar.AddExperience(1);
        Assert.False(PopUp.popUpLevelUpShown);
        Assert.False(PopUp.Object.ActiveSelf);
        Assert.Empty(Rows());
    }

    [Fact]
    public void The_exit_button_closes_it_and_a_later_level_up_shows_only_its_own_items()
    {
        LockItems(("Dress_0", "Dress", 2), ("Shoes_0", "Shoes", 3));
        Station(experience: 499);
        Bar.AddExperience(1);
        Frames(30);
        Host.Tap("Canvas/PopUps/" + LevelUpPopUp.ObjectName + "/" + LevelUpPopUp.ExitButtonPath);
        Assert.True(PopUp.popUpLevelUpShown, "the pop-up counts as open while its closing plays");
        Assert.Equal(1f, Panel.Alpha);
        Frames(30);
        // After 30 frames the panel is fully transparent but the object may still be active, so
        // opacity alone does not tell that the pop-up is closed.
        Assert.Equal(0f, Panel.Alpha);
        Frames(50);
        Assert.False(PopUp.Object.ActiveSelf);
        Assert.False(PopUp.popUpLevelUpShown);

        // 650 points take level 2 to level 3. The row for the dress from the first opening must be
        // gone.
        Bar.AddExperience(650);
        Assert.Equal([("Shoes", (Sprite?)null)], Rows());
        Assert.True(PopUp.popUpLevelUpShown);
    }

    [Fact]
    public void A_pop_up_of_a_scene_that_is_gone_no_longer_hears_level_ups()
    {
        LockItems(("Dress_0", "Dress", 2));
        Station(experience: 499);
        // Kept in a local because PopUp refers to the new scene's pop-up once Station runs again.
        var old = PopUp;
        Station(name: "Next", experience: 499);
        Bar.AddExperience(1);
        Assert.True(old.IsDestroyed);
        // The old pop-up's flag stays false although the new one opened on the same level-up, so
        // the destroyed one no longer reacts.
        Assert.False(old.popUpLevelUpShown);
        Assert.True(PopUp.popUpLevelUpShown);
    }
}
