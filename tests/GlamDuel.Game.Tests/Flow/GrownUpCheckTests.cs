/*
 * Covers the multiplication question that stands between a link and the browser. A call on
 * MenuManager stores the address as PendingAddress and shows the panel; the right answer passes
 * the address to Engine.Links, while a wrong answer or closing the panel opens nothing. The tests
 * read the right index from Panel.Question and then tap the button or call Answer directly.
 * Pop-ups open and close over time, so most steps are followed by a wait.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Flow;

public sealed class GrownUpCheckTests : FlowFixture
{
    const string Check = "Canvas/PopUps/PopUpGrownUpCheck";
    /// <summary>
    /// The button's number follows this prefix and starts at 1, while answer indexes start at 0, so
    /// index 1 is "Answer2".
    /// </summary>
    const string Answers = Check + "/AnimationHolder/Body/ButtonsHolder/Answer";

    /// <summary>
    /// Looked up on each use, so it gives the object of the scene that is open at that moment.
    /// </summary>
    MenuManager Menu => Find("Canvas").GetComponent<MenuManager>()!;

    GrownUpCheck Panel => Find(Check).GetComponent<GrownUpCheck>()!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_question_multiplies_two_factors_from_3_to_9_and_offers_three_different_answers_one_right(int seed)
    {
        var random = new RandomSource(seed);
        // 200 questions per seed, 1000 over the five seeds, and a failure can be repeated from its
        // seed.
        for (var i = 0; i < 200; i++)
        {
            var q = GrownUpQuestion.Make(random);
            Assert.InRange(q.A, 3, 9);
            Assert.InRange(q.B, 3, 9);
            Assert.Equal(q.Product, q.AnswerAt(q.RightIndex));
            // A set drops duplicates, so a count of 3 proves that the answers all differ.
            Assert.Equal(3, new HashSet<int> { q.Answer0, q.Answer1, q.Answer2 }.Count);
            Assert.True(q.Answer0 > 0 && q.Answer1 > 0 && q.Answer2 > 0);
        }
    }

    [Fact]
    public void Only_the_right_answer_opens_the_link()
    {
        Open(SceneNames.DressUp);
        Menu.OpenURL("https://glamduel.example/help");
        Seconds(0.5f);
        var question = Panel.Question;
        Assert.Equal(question.Text, Find(Check + "/AnimationHolder/Body/ContentHolder/TextBG/TextHeader").GetComponent<Text>()!.Content);
        // Index 1 has to show on button 2, which ties the buttons' order to the order of the
        // answers.
        Assert.Equal(question.AnswerAt(1).ToString(System.Globalization.CultureInfo.InvariantCulture), Find(Answers + "2/Text").GetComponent<Text>()!.Content);

        Host.Tap(Answers + (question.RightIndex + 1));

        // The link opens on the tap itself, without waiting for the panel's closing animation.
        Assert.Equal(["https://glamduel.example/help"], Engine.Links.Opened);
        Assert.False(Panel.Object.GetComponent<Menu>()!.IsOpen);
    }

    [Fact]
    public void A_wrong_answer_closes_the_check_and_opens_nothing_and_later_taps_do_nothing()
    {
        Open(SceneNames.DressUp);
        Menu.OpenPrivacyPolicyLink();
        Seconds(0.5f);
        // Steps to the next index and wraps round, so a right index of 2 gives 0 and the result is
        // never the right one.
        var wrong = (Panel.Question.RightIndex + 1) % 3;

        Host.Tap(Answers + (wrong + 1));
        // Calls Answer directly while the panel is closing. Even the right answer must be ignored
        // once a wrong one was given.
        Panel.Answer(Panel.Question.RightIndex);

        Assert.Empty(Engine.Links.Opened);
        Seconds(MenuManager.CloseSeconds);
        Assert.False(Find(Check).ActiveSelf);
    }

    [Fact]
    public void The_privacy_page_and_the_more_games_page_open_after_a_right_answer()
    {
        Open(SceneNames.DressUp);
        Menu.OpenPrivacyPolicyLink();
        Panel.Answer(Panel.Question.RightIndex);
        Seconds(MenuManager.CloseSeconds);
        // The second link goes through the offer wall's button and gets a check of its own, so one
        // right answer does not let later links through.
        Menu.ShowPopUpMenu(Find("Canvas/PopUps/PopUpCrossPromotionOfferWall"));
        Seconds(0.5f);
        Host.Tap("Canvas/PopUps/PopUpCrossPromotionOfferWall/AnimationHolder/Body/ButtonsHolder/ButtonMoreGames");
        Seconds(0.5f);
        // Panel.Question is read again here because the second check may ask something else.
        Host.Tap(Answers + (Panel.Question.RightIndex + 1));

        Assert.Equal([DeploymentSettings.Current.PrivacyPolicyAddress, DeploymentSettings.Current.MoreGamesAddress], Engine.Links.Opened);
    }

    [Fact]
    public void The_check_asked_from_more_games_stands_alone_with_one_close_button()
    {
        Open(SceneNames.DressUp);
        const string moreGames = "Canvas/PopUps/PopUpCrossPromotionOfferWall";
        Menu.ShowPopUpMenu(Find(moreGames));
        Seconds(0.5f);
        Host.Tap(moreGames + "/AnimationHolder/Body/ButtonsHolder/ButtonMoreGames");
        // By the end of the closing time the offer wall has to be gone, leaving only the check on
        // screen.
        Seconds(MenuManager.CloseSeconds);

        Assert.False(Find(moreGames).ActiveSelf);
        Assert.True(Find(Check).ActiveSelf);
        var shownCloseButtons = 0;
        // Counts the visible exit buttons under all pop-ups, so one left showing by the offer wall
        // would make two.
        foreach (var button in Find("Canvas/PopUps").GetComponentsInChildren<Button>())
            if (button.Object.Name == "ButtonExit" && button.Object.ActiveInHierarchy) shownCloseButtons++;
        Assert.Equal(1, shownCloseButtons);
    }

    [Fact]
    public void The_close_button_and_the_back_key_cancel_the_check()
    {
        Open(SceneNames.DressUp);
        Menu.OpenURL("https://glamduel.example/a");
        Seconds(0.5f);
        Host.Tap(Check + "/AnimationHolder/Body/ButtonExit");
        // The address is dropped on the tap, before the closing has played.
        Assert.Null(Panel.PendingAddress);
        Seconds(MenuManager.CloseSeconds);

        Menu.OpenURL("https://glamduel.example/b");
        // Back is pressed right after the call, so cancelling must also work while the check is
        // still opening.
        Host.Back();

        Assert.Null(Panel.PendingAddress);
        Assert.Empty(Engine.Links.Opened);
    }

    [Fact]
    public void A_scene_without_the_check_opens_no_link()
    {
        Open(SceneNames.Transition);
        // This menu manager runs in a scene without the question panel. The call must neither
        // throw nor open the link unasked.
        new Platform.SceneObject("Canvas2").AddComponent(new MenuManager()).OpenURL("https://glamduel.example/");

        Assert.Empty(Engine.Links.Opened);
    }
    [Theory]
    [InlineData(SceneNames.BeautySalon)]
    [InlineData(SceneNames.DressUp)]
    public void A_link_the_desktop_cannot_open_is_told_in_a_message_after_the_right_answer(string scene)
    {
        Open(scene);
        // Makes opening fail with the exception that starting a process throws when the system
        // cannot do it. The game has to catch it and show a message.
        Engine.Links.Opener = _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory");
        const string moreGames = "Canvas/PopUps/PopUpCrossPromotionOfferWall";
        Menu.ShowPopUpMenu(Find(moreGames));
        Seconds(0.5f);
        Host.Tap(moreGames + "/AnimationHolder/Body/ButtonsHolder/ButtonMoreGames");
        Seconds(0.5f);
        Host.Tap(Answers + (Panel.Question.RightIndex + 1));
        // Covers the closing of the check and half a second more for the message to open.
        Seconds(MenuManager.CloseSeconds + 0.5f);

        var message = Find("Canvas/" + MenuManager.MessagePath);
        Assert.True(message.ActiveInHierarchy);
        Assert.True(message.GetComponent<Menu>()!.IsOpen);
        Assert.Equal(GrownUpCheck.NotOpenedMessage, Find("Canvas/" + MenuManager.MessagePath + "/" + MenuManager.MessageTextPath).GetComponent<Text>()!.Content);
    }
    [Fact]
    public void After_a_wrong_answer_a_message_stands_in_for_the_check_for_a_while()
    {
        Open(SceneNames.DressUp);
        Menu.OpenURL("https://glamduel.example/a");
        Seconds(0.5f);
        // The inner + 1 with % 3 picks a wrong index and the outer + 1 turns it into a button
        // number: a right index of 2 gives button 1.
        Host.Tap(Answers + ((Panel.Question.RightIndex + 1) % 3 + 1));
        Seconds(MenuManager.CloseSeconds);

        Menu.OpenURL("https://glamduel.example/a");
        Seconds(0.5f);
        // During the pause the address is not even stored, so no later answer can open it.
        Assert.Null(Panel.PendingAddress);
        Assert.False(Find(Check).ActiveSelf);
        Assert.Equal(GrownUpCheck.WaitMessage, Find("Canvas/" + MenuManager.MessagePath + "/" + MenuManager.MessageTextPath).GetComponent<Text>()!.Content);

        Host.Tap("Canvas/" + MenuManager.MessagePath + "/AnimationHolder/Body/ButtonsHolder/ButtonOk");
        // Waits out the whole pause after the message is closed, and only then may the same link
        // ask a question again.
        Seconds((float)GrownUpCheck.WrongAnswerPauseSeconds);
        Menu.OpenURL("https://glamduel.example/a");
        Seconds(0.5f);
        Assert.Equal("https://glamduel.example/a", Panel.PendingAddress);
        Host.Tap(Answers + (Panel.Question.RightIndex + 1));
        // A single entry shows that neither the wrong answer nor the refused attempt opened the
        // link.
        Assert.Equal(["https://glamduel.example/a"], Engine.Links.Opened);
    }
}
