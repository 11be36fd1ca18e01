/*
 * Shows and hides panels with two switches: the object's active flag, and Menu.IsOpen, which plays
 * the bounce in or out. Pop-ups close through a timed sequence so the bounce out can be seen,
 * while full-screen menus swap at once and are tracked in currentMenu. The dialog, message and
 * battle calls write their texts first and then open the panel.
 */
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>Opening, closing and filling the pop-up panels.</summary>
public sealed partial class MenuManager
{
    /// <summary>
    /// Must last at least as long as the closing animation, or CloseThenHide cuts it short.
    /// </summary>
    public const float CloseSeconds = 1.2f;

    public const string DialogPath = "PopUps/PopUpDialog";
    public const string MessagePath = "PopUps/PopUpMessage";
    public const string BattlePath = "PopUps/PopUpBattle";
    public const string TitlePath = "AnimationHolder/Body/HeaderHolder/TextHeader";
    public const string MessageTextPath = "AnimationHolder/Body/ContentHolder/TextBG/TextHeader";
    public const string DialogTitleTextPath = "AnimationHolder/Body/HeaderHolder/HeaderTextBG/TextHeader";
    public const string DialogCustomMessagePath = "AnimationHolder/Body/ContentHolder/TextBG/TextMessage";

    /// <summary>Shows the panel and opens it.</summary>
    public void ShowPopUpMenu(SceneObject? menu)
    {
        if (!menu.IsAlive()) return;
        // Activation comes first: Menu finds its AnimationController in OnCreate, and an IsOpen
        // set before that has run is lost.
        menu!.SetActive(true);
        var panel = menu.GetComponent<Menu>();
        if (panel is not null) panel.IsOpen = true;
    }

    /// <summary>Closes the panel; it is hidden when the closing animation has had its time.</summary>
    public void ClosePopUpMenu(SceneObject? menu)
    {
        if (menu.IsAlive()) StartSequence(CloseThenHide(menu!));
    }

    static IEnumerator<Wait> CloseThenHide(SceneObject menu)
    {
        var panel = menu.GetComponent<Menu>();
        if (panel is not null) panel.IsOpen = false;
        yield return Wait.Seconds(CloseSeconds);
        // The panel may have been destroyed during the wait, so it is checked again.
        if (menu.IsAlive()) menu.SetActive(false);
    }

    public void ShowPopUpDialog(string dialogTitleText, string dialogMessageText) => FillAndShow(DialogPath, dialogTitleText, dialogMessageText);

    public void ShowPopUpMessage(string messageTitleText, string messageText) => FillAndShow(MessagePath, messageTitleText, messageText);

    public void ShowPopUpBattle(string dialogTitleText, string dialogMessageText) => FillAndShow(BattlePath, dialogTitleText, dialogMessageText);

    /// <summary>
    /// Changes the title without opening the panel; ShowPopUpMessageCustomMessageText writes the
    /// body and opens it.
    /// </summary>
    public void ShowPopUpMessageTitleText(string messageTitleText) => SetText(MessagePath + "/" + TitlePath, messageTitleText);

    public void ShowPopUpMessageCustomMessageText(string messageText)
    {
        SetText(MessagePath + "/" + MessageTextPath, messageText);
        ShowPopUpMenu(Object.Find(MessagePath));
    }

    public void ShowPopUpDialogTitleText(string dialogTitleText) => SetText(MessagePath + "/" + DialogTitleTextPath, dialogTitleText);

    public void ShowPopUpDialogCustomMessageText(string dialogMessageText)
    {
        SetText(MessagePath + "/" + DialogCustomMessagePath, dialogMessageText);
        ShowPopUpMenu(Object.Find(MessagePath));
    }

    /// <summary>Closes and hides the current full-screen menu, then shows and opens this one in its place.</summary>
    public void ShowMenu(SceneObject? menu)
    {
        // The old menu is hidden in the same call, so its bounce out is not seen. This happens
        // before the argument is checked, so a null or destroyed one just closes the current menu.
        if (currentMenu.IsAlive())
        {
            currentMenu!.IsOpen = false;
            currentMenu.Object.SetActive(false);
        }
        if (!menu.IsAlive()) return;
        menu!.SetActive(true);
        currentMenu = menu.GetComponent<Menu>();
        if (currentMenu is not null) currentMenu.IsOpen = true;
    }

    /// <summary>Closes and hides the menu at once.</summary>
    public void CloseMenu(SceneObject? menu)
    {
        if (!menu.IsAlive()) return;
        var panel = menu!.GetComponent<Menu>();
        if (panel is not null) panel.IsOpen = false;
        menu.SetActive(false);
    }

    /// <summary>
    /// Joins the panel's path with the text paths inside it: for BattlePath the title is sought at
    /// "PopUps/PopUpBattle/AnimationHolder/Body/HeaderHolder/TextHeader", relative to this object.
    /// </summary>
    void FillAndShow(string panelPath, string title, string message)
    {
        SetText(panelPath + "/" + TitlePath, title);
        SetText(panelPath + "/" + MessageTextPath, message);
        ShowPopUpMenu(Object.Find(panelPath));
    }

    void SetText(string path, string content)
    {
        var text = Object.Find(path)?.GetComponent<Text>();
        if (text is null)
        {
            // A missing text is logged and skipped, so FillAndShow still goes on to open the
            // panel.
            DebugLog.Log("No text at Canvas/" + path);
            return;
        }
        text.Content = content;
    }
}
