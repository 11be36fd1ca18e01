using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Contest;

public sealed partial class ContestManager
{
    public const string MenuButtonPath = "Canvas/UIButtonsHolder/ButtonsHolder/ButtonsHolderBattle FINAL/ButtonsMenuHolder/ButtonMenu/Button";
    public const string MessageOkPath = "Canvas/PopUps/PopUpMessage/AnimationHolder/Body/ButtonsHolder/ButtonOk";
    public const string BattleYesPath = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonYes";
    public const string BattleNoPath = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonNo";
    public const string ShowScoreState = "BottomButtonsShowScore";
    public const string ArriveState = "BottomButtonsArrive";

    /// <summary>How long the announcement waits for its OK before the scores start by themselves.</summary>
    public const float AnnouncementSeconds = 3f;

    public const int CountSteps = 40;
    public const float CountStepSeconds = 0.05f;

    Action? showResults;
    bool battling;
    bool counting;

    /// <summary>Whether the battle is on: from the battle button until the result is announced.</summary>
    public bool IsBattling => battling;

    /// <summary>The battle button: announces the battle; the scores start on its OK or 3 seconds later, whichever comes first, and only once.</summary>
    public void BattleButton()
    {
        if (battling || !IsReady || menuManager is null) return;
        battling = true;
        HideCrowns();
        menuManager.ShowPopUpMessage(ContestTexts.BattleTitle, ContestTexts.BattleMessage);
        showResults ??= ShowResults;
        var ok = SceneObject.Find(MessageOkPath, includeHidden: true)?.GetComponent<Button>();
        if (ok is not null)
        {
            ok.RemoveAllListeners();
            ok.AddListener(() => CancelInvoke(showResults));
            ok.AddListener(showResults);
        }
        Invoke(showResults, AnnouncementSeconds);
    }

    /// <summary>Closes the announcement and counts the scores up; an OK tapped while the announcement closes starts nothing more.</summary>
    public void ShowResults()
    {
        if (counting) return;
        counting = true;
        menuManager?.ClosePopUpMenu(SceneObject.Find("Canvas/PopUps/PopUpMessage", includeHidden: true));
        StartSequence(ShowBattleResult());
    }

    public IEnumerator<Wait> ShowBattleResult()
    {
        var menuButton = SceneObject.Find(MenuButtonPath, includeHidden: true)?.GetComponent<Button>();
        if (menuButton is not null) menuButton.Interactable = false;
        foreach (var text in points) text.Content = "0";
        yield return Wait.Seconds(1f);

        bottomButtonsAnim?.Play(ShowScoreState);
        yield return Wait.Seconds(0.25f);
        SoundManager.Instance?.Play_Voting();
        yield return Wait.Seconds(0.05f);

        for (var k = 0; k <= CountSteps; k++)
        {
            for (var i = 0; i < points.Length && i < contestants.Count; i++)
                points[i].Content = ((long)contestants[i].votes * k / CountSteps).ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (k < CountSteps) yield return Wait.Seconds(CountStepSeconds);
        }

        PrepareResultButtons();
        yield return Wait.Seconds(3f);
        DeclareWinner();
        yield return Wait.Seconds(0.5f);
        if (menuButton.IsAlive()) menuButton!.Interactable = true;
        battling = false;
        counting = false;
    }

    /// <summary>Yes starts a new game from the home screen; No brings the bottom buttons back, to edit a girl.</summary>
    void PrepareResultButtons()
    {
        var yes = SceneObject.Find(BattleYesPath, includeHidden: true)?.GetComponent<Button>();
        var no = SceneObject.Find(BattleNoPath, includeHidden: true)?.GetComponent<Button>();
        yes?.RemoveAllListeners();
        no?.RemoveAllListeners();
        yes?.AddListener(() => menuManager?.LoadAdequateScene(SceneNames.HomeScreen));
        yes?.AddListener(GlobalVariables.ResetGlobalVariables);
        no?.AddListener(() => bottomButtonsAnim?.Play(ArriveState));
    }

    /// <summary>The announced result: "Classy" or "Punk" for the style that won, "Draw", or empty before the first result.</summary>
    public string Outcome { get; private set; } = "";

    /// <summary>Crowns the winner (both girls in a draw) and announces the result in the battle pop-up.</summary>
    public void DeclareWinner()
    {
        var a = contestants[0].votes;
        var b = contestants[1].votes;
        Outcome = a > b ? nameof(EItemStyles.Classy) : b > a ? nameof(EItemStyles.Punk) : "Draw";
        DebugLog.Log("Battle result: " + Outcome);
        if (a >= b) Crown(0);
        if (b >= a) Crown(1);
        menuManager?.ShowPopUpBattle(ContestTexts.WinnerTitle, ContestTexts.Result(a, b, contestants[0].name, contestants[1].name));
    }

    /// <summary>The edit button of a girl: back to her wardrobe; after her accessories the game comes straight back here.</summary>
    public void EditPlayer(int playerIndex)
    {
        if (battling || playerIndex is < 0 or > 1) return;
        GlobalVariables.readyToContest = true;
        GlobalVariables.currentPlayerIndex = playerIndex;
        menuManager?.LoadAdequateScene(playerIndex == 0 ? SceneNames.DressUp : SceneNames.DressUpPunk);
    }

    void Crown(int girl)
    {
        if (girl >= crowns.Length) return;
        crowns[girl].SetActive(true);
        crowns[girl].GetComponentInChildren<ParticleEffect>()?.Play(true);
    }

    void HideCrowns()
    {
        foreach (var crown in crowns) crown.SetActive(false);
    }
}
