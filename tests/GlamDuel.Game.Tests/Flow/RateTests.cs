/*
 * Checks when the rate prompt appears on the home screen and what each way of leaving it stores.
 * Two settings carry the state: the count of app starts brings the prompt up, and the
 * already-rated flag keeps it away. A pressed star leads through timed lighting to the grown-up
 * check, and the flag is set only once the store page has opened, while declining sets it
 * directly. The settings must be written before the home screen opens, since opening it is what
 * evaluates them.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Flow;

public sealed class RateTests : FlowFixture
{
    const string RatePopUp = "Canvas/PopUps/PopUpRate";
    const string Stars = RatePopUp + "/AnimationHolder/Body/ContentHolder/StarsHolder/StarBG";
    const string Check = "Canvas/PopUps/PopUpGrownUpCheck";

    /// <summary>
    /// Stars are numbered from 1, and a lit star is one whose Image is enabled; the active flag of
    /// the object is not consulted.
    /// </summary>
    bool StarLit(int n) => Find(Stars + n + "/Star").GetComponent<Image>()!.Enabled;

    bool Shown(string path) => Find(path).ActiveSelf;

    /// <summary>
    /// With alreadyRated at 0 the key is not written at all, as for a player who has not answered
    /// yet.
    /// </summary>
    void HomeAfterStarts(int appStarts, int alreadyRated = 0)
    {
        Engine.Settings.SetInt(SplashScene.AppStartedNumberKey, appStarts);
        if (alreadyRated != 0) Engine.Settings.SetInt(Rate.AlreadyRatedKey, alreadyRated);
        Open(SceneNames.HomeScreen);
    }

    /// <summary>
    /// Six is the threshold: 5 starts show nothing and leave the counter at 5, while 6 and 9 both
    /// show the prompt and put it back to 0.
    /// </summary>
    [Theory]
    [InlineData(5, false, 5)]
    [InlineData(6, true, 0)]
    [InlineData(9, true, 0)]
    public void The_rate_prompt_opens_from_the_sixth_start_and_resets_the_counter(int starts, bool prompt, int after)
    {
        HomeAfterStarts(starts);

        Assert.Equal(prompt, Shown(RatePopUp));
        Assert.Equal(after, Engine.Settings.GetInt(SplashScene.AppStartedNumberKey));
        Assert.True(Logged("appStartedNumber " + starts));
        // The zero must be in the saved store too, not only in memory, or a program that ends
        // abruptly would prompt again on its next start.
        if (prompt) Assert.True(Saved.Saved[SplashScene.AppStartedNumberKey].TryGetInt(out var flushed) && flushed == 0);
    }

    [Fact]
    public void A_player_who_rated_is_never_asked_again_and_the_counter_is_not_even_read()
    {
        HomeAfterStarts(12, alreadyRated: 1);

        Assert.False(Shown(RatePopUp));
        // 12 is well past the threshold, so only the flag can have stopped the prompt.
        Assert.Equal(12, Engine.Settings.GetInt(SplashScene.AppStartedNumberKey));
        Assert.DoesNotContain(Log, l => l.StartsWith("appStartedNumber", StringComparison.Ordinal));
    }

    [Fact]
    public void The_sixth_start_counted_by_the_splash_brings_the_prompt_to_the_home_screen()
    {
        // The splash adds one, so the home screen finds 6.
        Engine.Settings.SetInt(SplashScene.AppStartedNumberKey, 5);
        Host.LoadScene(SceneNames.Splash);
        WaitForScene(SceneNames.HomeScreen);

        Assert.True(Shown(RatePopUp));
    }

    [Fact]
    public void Three_stars_light_one_by_one_then_the_prompt_closes_and_the_store_page_waits_for_a_grown_up()
    {
        HomeAfterStarts(6);
        Seconds(0.5f);

        Host.Tap(Stars + "3");
        Assert.True(StarLit(1));
        Assert.False(StarLit(2));
        // Pressed while the first row is still lighting up: it must be ignored, which the dark
        // fourth star shows further down.
        Host.Tap(Stars + "5");
        Seconds(0.2f);
        Assert.True(StarLit(2));
        Assert.False(StarLit(3));
        Seconds(0.2f);
        Assert.True(StarLit(3));
        Assert.False(StarLit(4));
        Assert.True(Find(RatePopUp).GetComponent<Menu>()!.IsOpen);

        // Three stars at 0.2 s each plus the wait of 0.5 s make 1.1 s. The prompt is therefore
        // still open here at 1.0 s and closed at 1.15 s.
        Seconds(0.6f);
        Assert.True(Find(RatePopUp).GetComponent<Menu>()!.IsOpen, "the last star is shown 0.2 s, then the prompt waits 0.5 s");
        Seconds(0.15f);
        Assert.False(Find(RatePopUp).GetComponent<Menu>()!.IsOpen);
        Assert.True(Shown(Check));
        // The address is only pending at this point: nothing has been opened and the game does not
        // count as rated.
        Assert.Empty(Engine.Links.Opened);
        Assert.Equal(DeploymentSettings.Current.StorePageAddress, Find(Check).GetComponent<GrownUpCheck>()!.PendingAddress);
        Assert.Equal(0, Rate.alreadyRated);
        Seconds(MenuManager.CloseSeconds);
        Assert.False(Shown(RatePopUp));
    }

    /// <summary>Presses a star and lets the prompt hand the store page to the grown-up check.</summary>
    GrownUpCheck StarThenCheck()
    {
        HomeAfterStarts(6);
        Seconds(0.5f);
        Host.Tap(Stars + "2");
        // Two stars take 0.4 s and the wait 0.5 s, so the handover at 0.9 s has passed.
        Seconds(1.2f);
        Assert.True(Shown(Check));
        return Find(Check).GetComponent<GrownUpCheck>()!;
    }

    [Theory]
    [InlineData("right answer, page opens", true, true, 1)]
    [InlineData("right answer, no opener on the desktop", true, false, 0)]
    [InlineData("check closed", false, true, 0)]
    public void The_game_counts_as_rated_only_once_the_store_page_really_opened(string what, bool answered, bool opens, int rated)
    {
        // The opener that throws plays a desktop unable to open pages. It is set before the star
        // is pressed, so it is in place when the answer is given.
        Engine.Links.Opener = opens ? _ => { } : _ => throw new InvalidOperationException("no xdg-open");
        var check = StarThenCheck();

        if (answered) check.Answer(check.Question.RightIndex);
        else Host.Tap(Check + "/" + MenuManager.ExitButtonPath);
        Seconds(MenuManager.CloseSeconds);

        Assert.True(rated == Engine.Settings.GetInt(Rate.AlreadyRatedKey), what);
        // The message belongs to the second case alone: a right answer whose page could not be
        // opened. Closing the check is the player's choice and needs no message.
        Assert.Equal(answered && !opens, Shown("Canvas/" + MenuManager.MessagePath));
    }

    [Fact]
    public void No_thanks_closes_the_prompt_for_good_and_opens_nothing()
    {
        HomeAfterStarts(6);
        Seconds(0.5f);

        Host.Tap(RatePopUp + "/AnimationHolder/Body/ButtonsHolder/ButtonNoThanks");
        Seconds(MenuManager.CloseSeconds);

        Assert.False(Shown(RatePopUp));
        Assert.False(Shown(Check));
        // Read from the saved store, so the refusal outlasts the program.
        Assert.True(Saved.Saved[Rate.AlreadyRatedKey].TryGetInt(out var rated) && rated == 1);
    }

    [Fact]
    public void The_back_key_on_the_prompt_declines_it()
    {
        HomeAfterStarts(6);

        Host.Back();

        // Back has the same stored result as the No thanks button, and no Seconds call is needed
        // before it shows.
        Assert.Equal(1, Engine.Settings.GetInt(Rate.AlreadyRatedKey));
        Assert.False(Find(RatePopUp).GetComponent<Menu>()!.IsOpen);
    }
}
