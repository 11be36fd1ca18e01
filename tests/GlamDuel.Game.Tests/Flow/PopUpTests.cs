/*
 * Drives the pop-ups of built scenes through MenuManager and the back key, then reads the outcome
 * from the scene tree: a panel's active flag, its animator's open flag and its texts. The two
 * flags part ways on closing: the open flag drops at once, while the panel is deactivated only
 * after a closing time, so tests advance the clock with Seconds between the two checks. A test has
 * to open a scene first, because the helpers look objects up in the scene that is open at that
 * moment.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Flow;

public sealed class PopUpTests : FlowFixture
{
    const string Dialog = "Canvas/PopUps/PopUpDialog";
    const string Message = "Canvas/PopUps/PopUpMessage";
    const string Battle = "Canvas/PopUps/PopUpBattle";
    const string GoHome = "Canvas/PopUps/PopUpDialogHome";

    /// <summary>
    /// Looked up again on each use, so it follows a scene change instead of holding on to the
    /// manager of a scene that is gone.
    /// </summary>
    MenuManager Menu => Find("Canvas").GetComponent<MenuManager>()!;

    string TextAt(string path) => Find(path).GetComponent<Text>()!.Content;

    /// <summary>
    /// Reads the animator's parameter, not visibility: a panel that is closing gives false here
    /// while its ActiveSelf is still true. The type is written as Game.Flow.Menu because plain Menu
    /// means the property above.
    /// </summary>
    bool IsOpen(string path) => Find(path).GetComponent<AnimationController>()!.GetBool(Game.Flow.Menu.IsOpenParameter);

    [Fact]
    public void Every_pop_up_starts_hidden_and_opens_with_its_bounce()
    {
        Open(SceneNames.DressUp);
        foreach (var panel in Menu.disabledObjects) Assert.False(panel.ActiveSelf, panel.Name);

        Menu.ShowPopUpMessage("Hello", "A message");
        Assert.True(Find(Message).ActiveSelf);
        Assert.True(IsOpen(Message));
        Assert.Equal("Hello", TextAt(Message + "/" + MenuManager.TitlePath));
        Assert.Equal("A message", TextAt(Message + "/" + MenuManager.MessageTextPath));
        Host.RunFrame();
        // Sampled after a single frame but asserted later: a value from 0.1 to 0.6 proves the
        // holder starts small, and 1 after the opening time proves it ends at full size.
        var opening = Find(Message + "/AnimationHolder").Transform.LocalScale.X;
        Seconds(PanelAnimations.OpenSeconds);
        Assert.InRange(opening, 0.1f, 0.6f);
        Assert.Equal(1f, Find(Message + "/AnimationHolder").Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_closed_pop_up_is_hidden_after_its_closing_time_even_when_shown_again_meanwhile()
    {
        Open(SceneNames.DressUp);
        var panel = Find(Message);
        // Shown at 0 s, closed at 0.5 s, still active at 1.1 s when it is shown again, and
        // inactive at 1.8 s. The hiding set off by the close therefore runs to its end, and the
        // second show does not cancel it.
        Menu.ShowPopUpMenu(panel);
        Seconds(0.5f);

        Menu.ClosePopUpMenu(panel);
        Assert.False(IsOpen(Message));
        Seconds(0.6f);
        Assert.True(panel.ActiveSelf);
        Menu.ShowPopUpMenu(panel);
        Seconds(0.7f);

        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(SceneNames.BeautySalon, "Classy", BattleTexts.Classy)]
    [InlineData(SceneNames.BeautySalonPunk, "Punk", BattleTexts.Punk)]
    public void Each_salon_announces_the_battle_for_its_girl(string scene, string title, string message)
    {
        Open(scene);

        // No show method is called here: opening the scene is enough to bring up the announcement.
        Assert.True(Find(Battle).ActiveSelf);
        Assert.Equal(title, TextAt(Battle + "/" + MenuManager.TitlePath));
        Assert.Equal(message, TextAt(Battle + "/" + MenuManager.MessageTextPath));
    }

    [Fact]
    public void Other_stations_have_no_battle_announcement()
    {
        Open(SceneNames.HairAndMakeUp);

        // The search includes hidden objects, so null means that the scene has no such panel at
        // all, not merely that it is closed.
        Assert.Null(SceneObject.Find(Battle, includeHidden: true));
    }

    [Fact]
    public void The_back_key_answers_only_the_later_of_two_shown_pop_ups()
    {
        Open(SceneNames.DressUp);
        Menu.ShowPopUpDialog("Sure?", "Really?");
        // Shown second, so this is the panel the first back press must close, leaving Dialog open
        // beneath it.
        Menu.ShowPopUpMenu(Find(GoHome));
        Seconds(0.5f);

        Host.Back();

        Assert.False(IsOpen(GoHome));
        Assert.True(IsOpen(Dialog));
        Assert.True(Logged("Back pressed"));
        Seconds(MenuManager.CloseSeconds);
        Assert.False(Find(GoHome).ActiveSelf);
        Assert.True(Find(Dialog).ActiveSelf);

        // By now the later panel is inactive, so the same key reaches Dialog.
        Host.Back();
        Assert.False(IsOpen(Dialog));
    }

    [Theory]
    [InlineData("Canvas/PopUps/PopUpMessage")]
    [InlineData("Canvas/PopUps/PopUpCrossPromotionOfferWall")]
    [InlineData("Canvas/PopUps/PopUpLevelUp")]
    public void The_back_key_presses_the_ok_or_exit_button_of_the_top_panel(string panel)
    {
        Open(SceneNames.DressUp);
        // Opened by hand, without a show method of the manager, so the back key has to find the
        // top panel from the state of the scene alone.
        Find(panel).SetActive(true);
        Find(panel).GetComponent<AnimationController>()!.SetBool(Game.Flow.Menu.IsOpenParameter, true);
        Assert.True(IsOpen(panel));

        Host.Back();

        Assert.False(IsOpen(panel));
    }

    [Fact]
    public void The_back_key_on_the_home_screen_asks_to_exit_Yes_quits_and_a_second_back_says_No()
    {
        Open(SceneNames.HomeScreen);

        Host.Back();
        Assert.True(IsOpen(Dialog));
        Assert.Equal(MenuManager.ExitTitle, TextAt(Dialog + "/" + MenuManager.TitlePath));
        Assert.Equal(MenuManager.ExitMessage, TextAt(Dialog + "/" + MenuManager.MessageTextPath));
        Host.Back();
        Assert.False(IsOpen(Dialog));
        Assert.False(Engine.Device.QuitRequested);

        // The dialog has to be hidden again before the next back press, which should ask afresh.
        Seconds(MenuManager.CloseSeconds);
        Assert.False(Find(Dialog).ActiveSelf);
        Host.Back();
        Seconds(0.5f);
        Host.Tap(Dialog + "/" + MenuManager.YesButtonPath);
        Assert.True(Engine.Device.QuitRequested);
        // The dialog has been opened twice by now. A count of 1 shows that the second opening did
        // not add its Yes handler on top of the first, which would run the action twice.
        Assert.Equal(1, Find(Dialog + "/" + MenuManager.YesButtonPath).GetComponent<Button>()!.ListenerCount);
    }

    [Fact]
    public void The_back_key_on_a_station_with_no_pop_up_asks_to_go_home()
    {
        Open(SceneNames.Accessories);

        Host.Back();

        Assert.True(IsOpen(GoHome));
    }

    [Fact]
    public void The_back_key_on_the_girl_choice_screen_with_no_pop_up_does_nothing()
    {
        // Registers a canvas with the station's pop-ups and an empty content callback, which is
        // enough for the back key. It must come before Open, which needs the name to be known.
        Engine.Scenes.Register(SceneNames.ChooseGirlScreen, 100, () => CanvasWithCurtain.Build(SceneNames.ChooseGirlScreen, PopUpSet.Station, _ => { }));
        Open(SceneNames.ChooseGirlScreen);

        Host.Back();

        // Goes through the whole list, so that neither the exit question nor the go-home question
        // can slip in unnoticed.
        foreach (var panel in Menu.disabledObjects) Assert.False(panel.ActiveSelf, panel.Name);
    }

    [Fact]
    public void A_full_screen_menu_replaces_the_current_one()
    {
        Open(SceneNames.DressUp);
        var first = Find(Message);
        var second = Find(Dialog);

        // Unlike a pop-up, a full-screen menu is swapped at once: no time passes between these
        // calls and the checks.
        Menu.ShowMenu(first);
        Menu.ShowMenu(second);

        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Same(second.GetComponent<Menu>(), Menu.currentMenu);
        Menu.CloseMenu(second);
        Assert.False(second.ActiveSelf);
        // Passes if nothing is thrown: closing null must be harmless.
        Menu.CloseMenu(null);
    }

    [Fact]
    public void The_message_fillers_of_the_scene_buttons_write_their_own_lines()
    {
        Open(SceneNames.DressUp);

        // The title filler only writes its text and leaves the panel hidden. The two dialog
        // fillers below also write into the message panel, not into PopUpDialog, and after them
        // that panel is open.
        Menu.ShowPopUpMessageTitleText("Title only");
        Assert.False(Find(Message).ActiveSelf);
        Menu.ShowPopUpDialogTitleText("Sub title");
        Menu.ShowPopUpDialogCustomMessageText("Custom");

        Assert.Equal("Title only", TextAt(Message + "/" + MenuManager.TitlePath));
        Assert.Equal("Sub title", TextAt(Message + "/" + MenuManager.DialogTitleTextPath));
        Assert.Equal("Custom", TextAt(Message + "/" + MenuManager.DialogCustomMessagePath));
        Assert.True(IsOpen(Message));
    }

    [Fact]
    public void Objects_are_shown_and_hidden_for_buttons_only_when_they_exist()
    {
        Open(SceneNames.DressUp);
        var title = Find("DressUpManager");

        Menu.DisableObject(title);
        Assert.False(title.ActiveSelf);
        Assert.True(Logged("Disable Object"));
        Menu.EnableObject(title);
        Assert.True(title.ActiveSelf);
        Menu.EnableObject(null);
        Menu.DisableObject(null);

        var panel = Find(Message).GetComponent<Menu>()!;
        Menu.ShowPopUpMenu(panel.Object);
        // The menu component takes the name of an object, whereas the manager's method of the same
        // name takes the object itself.
        panel.DisableObject("DressUpManager");
        Assert.False(title.ActiveSelf);
        // Hides the menu's own object at once, with no closing time to wait for.
        panel.ResetObject();
        Assert.False(panel.Object.ActiveSelf);
    }
}
