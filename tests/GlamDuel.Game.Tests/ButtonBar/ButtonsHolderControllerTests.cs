/*
 * Checks the station bar as a player meets it: which arrows a scene shows, how the bar fits
 * unusual screen shapes, and what its fold, pop-up and sound buttons do. Each test has BarFixture
 * build a scene, then taps objects by their path and reads the controller, the animator and the
 * active flags. What a tap does at once is asserted straight after it; the end of the fold
 * animation is asserted after half a second of frames. FoldOut therefore has to come before any
 * tap on a button that the menu hides.
 */
using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.ButtonBar;

public sealed class ButtonsHolderControllerTests : BarFixture
{
    ButtonsHolderController Controller => Find(Bar).GetComponent<ButtonsHolderController>()!;

    /// <summary>
    /// The pop-ups that the three folded-out buttons open, listed together so that the pop-up test
    /// can check that the other two stay hidden.
    /// </summary>
    static readonly string[] PopUpNames = ["PopUpDialogHome", "PopUpDialogRepeat", "PopUpCrossPromotionOfferWall"];

    AnimationController MenuAnimator => Find(Bar + "/ButtonsMenuHolder").GetComponent<AnimationController>()!;

    /// <summary>
    /// The rows differ only in the scene name, so the name alone has to settle which arrows show.
    /// </summary>
    [Theory]
    [InlineData("DressUp", false, true)]
    [InlineData("DressUpPunk", false, true)]
    [InlineData("Accessories", false, true)]
    [InlineData("AccessoriesPunk", false, true)]
    [InlineData("JewelryDesign", false, false)]
    [InlineData("Map", false, false)]
    [InlineData("BeautySalon", true, true)]
    [InlineData("HairAndMakeUpPunk", true, true)]
    public void The_arrows_that_mean_nothing_in_a_scene_are_hidden(string scene, bool leftShown, bool rightShown)
    {
        LoadStation(scene);

        Assert.Equal(leftShown, Find(Bar + "/ButtonArrowLeft").ActiveSelf);
        Assert.Equal(rightShown, Find(Bar + "/ButtonArrowRight").ActiveSelf);
    }

    /// <summary>
    /// The rows sit on both sides of the limits in width over height: 2.1 and 0.45 get the fitted
    /// bar, while 2.0 and 0.5 still keep the plain one.
    /// </summary>
    [Theory]
    [InlineData(2100, 1000, true)]
    [InlineData(450, 1000, true)]
    [InlineData(1780, 1000, false)]
    [InlineData(2000, 1000, false)]
    [InlineData(500, 1000, false)]
    public void Very_wide_and_very_tall_screens_get_the_bar_scaled_down_and_widened(int width, int height, bool fitted)
    {
        LoadStation(width: width, height: height);

        var bar = Find(Bar);
        var rect = bar.GetComponent<RectTransform>()!;
        Assert.Equal(fitted ? new Vector3(0.9f, 0.9f, 0.9f) : Vector3.One, bar.Transform.LocalScale);
        // OffsetMax moves the right edge 70 units out and OffsetMin below moves the left edge 70
        // units out, so the bar is 140 units wider before the 0.9 scale shrinks it.
        Assert.Equal(fitted ? new Vector2(70f, 0f) : Vector2.Zero, rect.OffsetMax);
        Assert.Equal(fitted ? new Vector2(-70f, 0f) : Vector2.Zero, rect.OffsetMin);

        // Whatever the screen, every button of the bar is whole on it and at least 96 reference pixels across.
        FoldOut();
        // ScreenRect measures in screen pixels; dividing by the canvas scale factor turns that
        // into reference pixels. At a factor of 0.5, for example, a button 48 pixels wide just
        // reaches the required 96.
        var scale = Find("Canvas").GetComponent<Canvas>()!.ScaleFactor;
        foreach (var name in new[] { "ButtonArrowLeft", "ButtonArrowRight", "ButtonsMenuHolder/ButtonMenu/Button", "ButtonsMenuHolder/ButtonHome", "ButtonsMenuHolder/ButtonRepeat", "ButtonsMenuHolder/ButtonMoreGames" })
        {
            var onScreen = ScreenRect(Find(Bar + "/" + name));
            Assert.True(onScreen.X >= 0f && onScreen.Y >= 0f && onScreen.XMax <= width && onScreen.YMax <= height, $"{name} at {onScreen} leaves the {width} x {height} screen");
            Assert.True(onScreen.Width / scale >= 96f && onScreen.Height / scale >= 96f, $"{name} is only {onScreen.Width / scale} reference pixels wide");
        }
    }

    [Fact]
    public void The_fold_button_folds_the_buttons_out_and_then_in_again()
    {
        LoadStation();
        var home = BarButton("ButtonHome");
        Assert.False(home.ActiveSelf);

        Host.Tap(MenuButton);
        Assert.True(Controller.ButtonsExpanded);
        Assert.Equal("MenuButtonsExpand", MenuAnimator.CurrentStateName());
        Assert.True(ClickPlayed);
        // Positions and scale are read only after this wait, because the expand animation is still
        // running right after the tap.
        Seconds(0.5f);
        Assert.True(home.ActiveSelf && BarButton("ButtonRepeat").ActiveSelf && BarButton("ButtonMoreGames").ActiveSelf);
        var menuAt = ScreenRect(Find(MenuButton));
        // Screen Y grows upwards, so a rectangle whose YMax is less than another's Y lies wholly
        // below it, without overlap.
        Assert.True(ScreenRect(home).YMax < menuAt.Y, "the home button is folded out below the fold button");
        Assert.True(ScreenRect(BarButton("ButtonMoreGames")).YMax < ScreenRect(BarButton("ButtonRepeat")).Y, "the buttons stand in a column");
        Assert.Equal(Vector3.One, home.Transform.LocalScale);

        Host.Tap(MenuButton);
        Assert.False(Controller.ButtonsExpanded);
        Assert.Equal("MenuButtonsHide", MenuAnimator.CurrentStateName());
        Assert.True(ClickPlayed);
        Seconds(0.5f);
        // The negated "or" demands that all three buttons are hidden; one left active fails the
        // test.
        Assert.False(home.ActiveSelf || BarButton("ButtonRepeat").ActiveSelf || BarButton("ButtonMoreGames").ActiveSelf);
    }

    [Theory]
    [InlineData("ButtonHome", "PopUpDialogHome")]
    [InlineData("ButtonRepeat", "PopUpDialogRepeat")]
    [InlineData("ButtonMoreGames", "PopUpCrossPromotionOfferWall")]
    public void Each_folded_out_button_opens_its_pop_up_over_the_bar_with_a_click(string button, string popUp)
    {
        LoadStation();
        Assert.True(Find(Bar).Transform.SiblingIndex < Find("Canvas/PopUps").Transform.SiblingIndex, "the pop-ups are drawn over the bar");
        FoldOut();
        // FoldOut has already waited for the animation. This second wait lets the fold button's
        // own click end, so that the sound found after the next tap must come from the button
        // under test.
        Seconds(0.5f);
        Assert.False(ClickPlayed);

        Host.Tap(Bar + "/ButtonsMenuHolder/" + button);

        Assert.True(ClickPlayed);
        Assert.True(Find("Canvas/PopUps/" + popUp).ActiveSelf);
        Assert.True(Find("Canvas/PopUps/" + popUp).GetComponent<Menu>()!.IsOpen);
        foreach (var other in PopUpNames)
            if (other != popUp) Assert.False(Find("Canvas/PopUps/" + other).ActiveSelf);

        // The open pop-up lies over the bar: a tap on the fold button does not reach it.
        Seconds(0.5f);
        Host.Tap(MenuButton);
        Assert.True(Controller.ButtonsExpanded);
    }

    [Fact]
    public void The_folded_out_sound_button_switches_music_and_sounds_off_and_on_and_saves_it()
    {
        LoadStation();
        FoldOut();
        // The mark is a child of the sound button and shows the off state, so it is hidden while
        // sound is on.
        var mark = BarButton("ButtonSound/" + GlamDuel.Game.Flow.SoundToggle.OffMarkName);
        Assert.False(mark.ActiveSelf);

        Host.Tap(Bar + "/ButtonsMenuHolder/ButtonSound");
        // One tap has to change both static flags together, from 1 to 0.
        Assert.Equal((0, 0), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.True(mark.ActiveSelf);
        // The stored value is checked as well as the flags in memory. The comparison with 0 runs
        // only when TryGetInt succeeds, so an entry that is not an integer fails too.
        Assert.True(Saved.Saved["SoundOn"].TryGetInt(out var saved) && saved == 0);

        Host.Tap(Bar + "/ButtonsMenuHolder/ButtonSound");
        Assert.Equal((1, 1), (SoundManager.soundOn, SoundManager.musicOn));
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void Without_a_menu_manager_the_bar_still_folds_and_its_buttons_open_nothing()
    {
        LoadBareStation();

        FoldOut();
        // With no menu manager to ask for a pop-up, this tap must neither throw nor fold the menu
        // in; the two asserts below read the state it leaves.
        Host.Tap(Bar + "/ButtonsMenuHolder/ButtonRepeat");

        Assert.True(Controller.ButtonsExpanded);
        Assert.True(BarButton("ButtonRepeat").ActiveSelf);
    }

    [Fact]
    public void A_bar_hidden_while_folded_out_comes_back_folded_in_and_the_next_tap_folds_out()
    {
        LoadStation();
        FoldOut();

        Find(Bar).SetActive(false);
        Frames();
        Find(Bar).SetActive(true);
        Seconds(0.1f);
        Assert.False(BarButton("ButtonHome").ActiveSelf);

        // The controller's flag and the animator have to start again together. If the flag still
        // said expanded while the buttons came back hidden, this tap would play MenuButtonsHide
        // and the player would see nothing unfold.
        Host.Tap(MenuButton);
        Assert.Equal("MenuButtonsExpand", MenuAnimator.CurrentStateName());
        Seconds(0.5f);
        Assert.True(BarButton("ButtonHome").ActiveSelf);
    }
}
