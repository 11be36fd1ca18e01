using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The panel shown before any link leaves the game: a multiplication with three answer buttons.
/// Only the right answer opens the link; a wrong answer or the close button closes the panel and
/// opens nothing, and after a wrong answer a friendly message stands in for the check for a while. A
/// link the desktop cannot open is told to the player in a friendly message.
/// </summary>
public sealed class GrownUpCheck : Behaviour
{
    public Text? questionText;
    public Text[] answerTexts = [];

    public const string NotOpenedTitle = "Oops!";
    public const string NotOpenedMessage = "That page could not be opened here. A grown-up can find it in a web browser.";

    public const string WaitTitle = "Not yet!";
    public const string WaitMessage = "That was not the right answer. Ask a grown-up to help, and try again in a little while.";

    /// <summary>After a wrong answer the check is not asked again for this long, so guessing does not get a child through.</summary>
    public const double WrongAnswerPauseSeconds = 20.0;

    /// <summary>Real time of the last wrong answer, kept across scenes.</summary>
    static double? lastWrongAnswerAt;

    string? pendingAddress;
    Action? pendingOpened;
    GrownUpQuestion question;

    public GrownUpQuestion Question => question;

    /// <summary>The link waiting for a right answer, or none.</summary>
    public string? PendingAddress => pendingAddress;

    /// <summary>Asks the question; <paramref name="opened"/> runs only once the link has really been opened.</summary>
    public void Ask(string address, Action? opened = null)
    {
        if (lastWrongAnswerAt is { } wrongAt && Engine.Clock.RealTime - wrongAt < WrongAnswerPauseSeconds)
        {
            Menus()?.ShowPopUpMessage(WaitTitle, WaitMessage);
            return;
        }
        pendingAddress = address;
        pendingOpened = opened;
        question = GrownUpQuestion.Make(Engine.Random);
        if (questionText is not null) questionText.Content = question.Text;
        for (var i = 0; i < answerTexts.Length && i < 3; i++) answerTexts[i].Content = question.AnswerAt(i).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Menus()?.ShowPopUpMenu(Object);
    }

    /// <summary>One of the three answer buttons, 0..2.</summary>
    public void Answer(int index)
    {
        if (pendingAddress is null) return;
        var address = pendingAddress;
        var opened = pendingOpened;
        pendingAddress = null;
        pendingOpened = null;
        var menus = Menus();
        menus?.ClosePopUpMenu(Object);
        if (index != question.RightIndex)
        {
            DebugLog.Log("Grown-up check not passed; the link stays closed.");
            lastWrongAnswerAt = Engine.Clock.RealTime;
            return;
        }
        DebugLog.Log("Grown-up check passed: " + address);
        if (Engine.Links.Open(address))
        {
            opened?.Invoke();
            return;
        }
        menus?.ShowPopUpMessage(NotOpenedTitle, NotOpenedMessage);
    }

    public void Cancel()
    {
        pendingAddress = null;
        pendingOpened = null;
        Menus()?.ClosePopUpMenu(Object);
    }

    MenuManager? Menus() => GetComponentInParent<MenuManager>();

    internal static void ResetClassState() => lastWrongAnswerAt = null;
}
