/*
 * Answers the device's back key, which OnUpdate passes on only while no advert is showing. The
 * last shown panel in disabledObjects takes the press, through the button AnswerWithBackKey picks
 * for it. With no panel shown the scene decides: the home screen offers to quit, ChooseGirlScreen
 * does nothing, and other scenes ask about going home.
 */
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>The device's back key: it answers the top pop-up, or asks whether to leave.</summary>
public sealed partial class MenuManager
{
    public const string ExitTitle = "Exit Game";
    public const string ExitMessage = "Are you sure you want to exit the game?";

    void BackPressed()
    {
        DebugLog.Log("Back pressed");
        for (var i = disabledObjects.Length - 1; i >= 0; i--)
        {
            var panel = disabledObjects[i];
            if (!panel.IsAlive() || !panel.ActiveInHierarchy) continue;
            AnswerWithBackKey(panel);
            return;
        }
        var scene = SceneName;
        if (scene == SceneNames.HomeScreen)
        {
            var yes = ButtonAt(Object.Find(DialogPath), YesButtonPath);
            if (yes is not null)
            {
                // This runs each time the exit dialog is opened, so without clearing first QuitApp
                // would pile up beside older listeners.
                yes.RemoveAllListeners();
                yes.AddListener(QuitApp);
            }
            ShowPopUpDialog(ExitTitle, ExitMessage);
        }
        else if (scene != SceneNames.ChooseGirlScreen)
        {
            ShowPopUpMenu(SceneObject.Find(GoHomeDialogPath, includeHidden: true));
        }
    }

    /// <summary>
    /// Contains also matches "PopUpDialogHome", so that dialog answers No too. A panel without the
    /// button still uses up the press, because BackPressed returns after this call.
    /// </summary>
    static void AnswerWithBackKey(SceneObject panel)
    {
        Button? answer;
        if (panel.Name.Contains("PopUpDialog", StringComparison.Ordinal)) answer = ButtonAt(panel, NoButtonPath);
        // The contest's battle pop-up asks Yes or No instead of OK: the back key answers No.
        else if (panel.Name is "PopUpMessage" or "PopUpBattle") answer = ButtonAt(panel, OkButtonPath) ?? ButtonAt(panel, NoButtonPath);
        else answer = ButtonAt(panel, ExitButtonPath);
        answer?.Press();
    }

    void QuitApp() => Engine.Device.Quit();
}
