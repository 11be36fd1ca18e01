using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The rate prompt: a pressed star lights the stars up to it one by one, closes the prompt and offers
/// the store page (behind the grown-up check). Declining, or the store page really opening, ends the
/// prompts for good; a star whose grown-up check was closed, or whose page could not open, does not.
/// </summary>
public sealed class Rate : Behaviour
{
    public const string PopUpPath = "PopUps/PopUpRate";
    public const string AlreadyRatedKey = "alreadyRated";
    public const string OpenState = "Open";
    const string StarPathStart = "AnimationHolder/Body/ContentHolder/StarsHolder/StarBG";
    const float StarSeconds = 0.2f;
    const float BeforeCloseSeconds = 0.5f;

    /// <summary>Mirror of the saved app-start counter.</summary>
    public static int appStartedNumber;

    /// <summary>Mirror of the saved flag: 1 once the player rated or declined.</summary>
    public static int alreadyRated;

    string rateURL = "";
    bool rateClicked;

    protected override void OnStart() => rateURL = DeploymentSettings.Current.StorePageAddress;

    public void ShowRateMenu() => GetComponent<AnimationController>()?.Play(OpenState, 0, 0f);

    /// <summary>A star from 1 to 5 was pressed; only the first press counts.</summary>
    public void RateClicked(int number)
    {
        if (rateClicked) return;
        rateClicked = true;
        StartSequence(LightStarsThenOpenStore(number));
    }

    public void NoThanks()
    {
        MarkRated();
        HideRateMenu(Object);
    }

    public void HideRateMenu(SceneObject menu) => CanvasMenu()?.ClosePopUpMenu(menu);

    IEnumerator<Wait> LightStarsThenOpenStore(int number)
    {
        for (var n = 1; n <= number; n++)
        {
            var star = Object.Find(StarPathStart + n + "/Star")?.GetComponent<Image>();
            if (star is not null) star.Enabled = true;
            yield return Wait.Seconds(StarSeconds);
        }
        yield return Wait.Seconds(BeforeCloseSeconds);
        HideRateMenu(Object);
        yield return Wait.NextFrame;
        CanvasMenu()?.OpenLinkForGrownUps(rateURL, MarkRated);
    }

    void MarkRated()
    {
        alreadyRated = 1;
        Engine.Settings.SetInt(AlreadyRatedKey, 1);
        Engine.Settings.Flush();
    }

    static MenuManager? CanvasMenu() => SceneObject.Find("Canvas")?.GetComponent<MenuManager>();

    internal static void ResetClassState()
    {
        appStartedNumber = 0;
        alreadyRated = 0;
    }
}
