/*
 * Follows a scene change from the request to the arrival. LoadAdequateScene closes the curtain,
 * the Transition scene is loaded, and Transition builds the scene named in the static
 * MenuManager.nameOfSceneToLoad and enters it a second later, where a new curtain opens. Other
 * tests cover what bends this path, such as a level-up pop-up that holds it or a name nobody
 * registered, and the load buttons that go around it. Timing is pinned from both sides: Seconds
 * with a check that the old scene is still active, then WaitForScene with a short limit.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Flow;

public sealed class SceneLoadingTests : FlowFixture
{
    const string LevelUp = "Canvas/PopUps/PopUpLevelUp";

    MenuManager Menu => Find("Canvas").GetComponent<MenuManager>()!;

    /// <summary>
    /// Each scene has a canvas and curtain of its own, so this must be looked up again after a
    /// change.
    /// </summary>
    AnimationController CurtainAnimation => Find("Canvas/" + MenuManager.CurtainAnimationPath).GetComponent<AnimationController>()!;

    [Fact]
    public void A_scene_opens_its_curtain_which_hides_itself_at_the_end_of_the_opening()
    {
        Host.LoadScene(SceneNames.DressUp);
        Assert.True(Find("Canvas/LoadingMenu").ActiveSelf);
        Assert.Equal(MenuManager.DepartingState, CurtainAnimation.CurrentStateName());

        WaitForCurtainToOpen();
        // A little slack for the curtain to hide itself once its opening has ended.
        Seconds(0.1f);
        Assert.False(Find("Canvas/LoadingMenu").ActiveSelf);
    }

    [Fact]
    public void The_curtain_closes_before_Transition_loads_and_Transition_loads_the_target_a_second_later()
    {
        Open(SceneNames.HairAndMakeUp);

        Menu.LoadAdequateScene(SceneNames.DressUp);

        Assert.True(Find("Canvas/LoadingMenu").ActiveSelf);
        Assert.Equal(MenuManager.ArrivingState, CurtainAnimation.CurrentStateName());
        // Stops 0.1 s short of the end of the closing: leaving earlier would let the player see
        // the scene vanish.
        Seconds(CurtainAnimations.ArrivingSeconds - 0.1f);
        Assert.Equal(SceneNames.HairAndMakeUp, ActiveScene);
        WaitForScene(SceneNames.Transition, 0.3f);
        // Together with the limit of 0.3 s below, this places the second change between 0.9 s and
        // 1.2 s after Transition was reached.
        Seconds(0.9f);
        Assert.Equal(SceneNames.Transition, ActiveScene);
        WaitForScene(SceneNames.DressUp, 0.3f);
        // False means that the scene has a level-up pop-up which is not shown; a scene without one
        // logs null instead.
        Assert.True(Logged("Lvl up popup je aktivan? False"));
    }

    [Fact]
    public void Transition_builds_the_next_scene_as_its_second_begins_and_nothing_of_it_runs_before_the_second_is_over()
    {
        // -1 stands for "not yet". The scene's builder sets the first time and the component's
        // OnCreate the second, which tells building a scene apart from starting it.
        double builtAt = -1, createdAt = -1;
        Engine.Scenes.Register("Probe", 100, () =>
        {
            builtAt = Engine.Clock.Time;
            new SceneObject("Probe").AddComponent(new CallOnCreate(() => createdAt = Engine.Clock.Time));
        });
        // Set directly, because Transition is loaded here without a curtain request to name the
        // target.
        MenuManager.nameOfSceneToLoad = "Probe";
        Host.LoadScene(SceneNames.Transition);
        var start = Engine.Clock.Time;

        Seconds(0.5f);
        Assert.InRange(builtAt - start, 0, 0.1);
        Assert.Equal(-1, createdAt);
        // Though already built, the object cannot be found even among hidden ones, so it cannot
        // mix with the scene still running.
        Assert.Null(SceneObject.Find("Probe", includeHidden: true));

        WaitForScene("Probe", 0.6f);
        Assert.InRange(createdAt - start, 1.0, 1.1);
    }

    [Fact]
    public void Two_requests_before_the_curtain_closes_load_the_later_name()
    {
        Open(SceneNames.HairAndMakeUp);

        Menu.LoadAdequateScene(SceneNames.DressUp);
        Seconds(0.3f);
        // Arrives while the curtain is closing. Just one target name is kept, so the later request
        // overwrites the earlier, and Transition reads the name only afterwards.
        Menu.LoadAdequateScene(SceneNames.Battle);

        WaitForScene(SceneNames.Transition);
        WaitForScene(SceneNames.Battle);
        Assert.Equal(SceneNames.Battle, MenuManager.nameOfSceneToLoad);
    }

    [Fact]
    public void A_shown_level_up_pop_up_holds_the_change_until_its_exit_button_is_pressed()
    {
        Open(SceneNames.HairAndMakeUp);
        var popUp = Find(LevelUp);
        // Puts the pop-up into its shown state by hand: the active object, the animator's open
        // flag and the component's own flag together.
        popUp.SetActive(true);
        popUp.GetComponent<AnimationController>()!.SetBool(Game.Flow.Menu.IsOpenParameter, true);
        popUp.GetComponent<PopUpLevelUp>()!.popUpLevelUpShown = true;
        Seconds(0.5f);

        Menu.LoadAdequateScene(SceneNames.DressUp);
        // Long enough to show that the request is held, not just slow: even the curtain has not
        // appeared.
        Seconds(3f);

        Assert.Equal(SceneNames.HairAndMakeUp, ActiveScene);
        Assert.False(Find("Canvas/LoadingMenu").ActiveSelf);
        Assert.True(Logged("Lvl up popup je aktivan? True"));

        // The exit button alone sets the held change going; the scene is not requested again.
        Host.Tap(LevelUp + "/" + MenuManager.ExitButtonPath);
        Assert.True(Find("Canvas/LoadingMenu").ActiveSelf);
        WaitForScene(SceneNames.Transition);
        WaitForScene(SceneNames.DressUp);
    }

    [Fact]
    public void A_scene_without_a_level_up_pop_up_goes_straight_to_the_curtain()
    {
        Open(SceneNames.HomeScreen);

        Menu.LoadAdequateScene(SceneNames.BeautySalon);

        Assert.True(Logged("Lvl up popup je null"));
        WaitForScene(SceneNames.Transition);
    }

    [Fact]
    public void In_a_scene_named_Contest_the_curtain_is_shown_but_does_not_open()
    {
        // Registered with no content of its own. The curtain stays closed here, whereas it opens
        // by itself in DressUp.
        Engine.Scenes.Register(SceneNames.Contest, 100, () => CanvasWithCurtain.Build(SceneNames.Contest, PopUpSet.Contest, _ => { }));
        Host.LoadScene(SceneNames.Contest);
        Seconds(2f);

        Assert.True(Find("Canvas/LoadingMenu").ActiveSelf);
        Assert.Equal(CurtainAnimations.ClosedState, CurtainAnimation.CurrentStateName());
    }

    [Theory]
    [InlineData("", "Can't load scene: Level name to set")]
    [InlineData("Nowhere", "Can't load scene: No scene is registered under the name 'Nowhere'.")]
    public void A_bad_name_for_the_load_buttons_logs_and_the_scene_stays(string name, string line)
    {
        Open(SceneNames.DressUp);

        Menu.LoadScene(name);
        Menu.LoadSceneAsync(name);
        Seconds(0.5f);

        Assert.Equal(SceneNames.DressUp, ActiveScene);
        // Both ways of loading must log the same line, once each, hence 2.
        Assert.Equal(2, Log.FindAll(l => l == line).Count);
    }

    [Fact]
    public void The_load_buttons_load_a_scene_at_once_or_in_the_background()
    {
        Open(SceneNames.DressUp);

        Menu.LoadScene(SceneNames.Battle);
        // A direct load needs one frame to take effect and passes through neither curtain nor
        // Transition.
        Host.RunFrame();
        Assert.Equal(SceneNames.Battle, ActiveScene);

        Menu.LoadSceneAsync(SceneNames.DressUp);
        WaitForScene(SceneNames.DressUp, 0.1f);
    }

    [Fact]
    public void An_unknown_scene_asked_of_the_curtain_ends_on_the_home_screen_instead_of_behind_it()
    {
        Open(SceneNames.DressUp);

        // The unknown name is accepted here and fails only later, once the curtain is closed.
        // Falling back to the home screen keeps the player from being stuck behind it.
        Find("Canvas").GetComponent<MenuManager>()!.LoadAdequateScene("Nowhere");

        WaitForScene(SceneNames.Transition);
        WaitForScene(SceneNames.HomeScreen);
        Assert.True(Logged("Can't load scene: No scene is registered under the name 'Nowhere'."));
    }

    [Fact]
    public void The_go_home_Yes_resets_the_game_and_the_curtain_takes_the_player_home()
    {
        Open(SceneNames.DressUpPunk);
        // Moves the game away from its starting values, so that the reset checked below has
        // something to undo.
        GlobalVariablesFor(player: 1, name: "Zoe");
        var dialog = SceneObject.Find(MenuManager.GoHomeDialogPath, includeHidden: true)!;
        Menu.ShowPopUpMenu(dialog);
        Seconds(0.5f);

        Host.Tap(MenuManager.GoHomeDialogPath + "/" + MenuManager.YesButtonPath);

        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        Assert.Equal(["", ""], GlobalVariables.selectedCharacterName);
        Assert.Equal(1, dialog.Find(MenuManager.YesButtonPath)!.GetComponent<Button>()!.ListenerCount);
        WaitForScene(SceneNames.Transition);
        WaitForScene(SceneNames.HomeScreen);
    }

    /// <summary>
    /// Writes static state that outlives a scene. The player is an index into the two names, so it
    /// must be 0 or 1.
    /// </summary>
    static void GlobalVariablesFor(int player, string name)
    {
        GlobalVariables.currentPlayerIndex = player;
        GlobalVariables.selectedCharacterName[player] = name;
    }

    [Fact]
    public void The_intro_hands_over_to_the_splash()
    {
        Engine.Scenes.Register("Intro", 100, () => new SceneObject("Intro").AddComponent(new IntroLoading()));
        Host.LoadScene("Intro");

        // Called directly, as the bare scene holds nothing else that would call it; the load shows
        // a frame later.
        Find("Intro").GetComponent<IntroLoading>()!.LoadSpashScreen();
        Host.RunFrame();

        Assert.Equal(SceneNames.Splash, ActiveScene);
    }

    /// <summary>
    /// Lets a test record the moment at which a component of a scene is first run.
    /// </summary>
    sealed class CallOnCreate(Action created) : Behaviour
    {
        protected override void OnCreate() => created();
    }
}
