using GlamDuel.Game.Services.Ads;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Flow;

/// <summary>Small targets for the scene's buttons: objects shown and hidden, log lines, links and adverts.</summary>
public sealed partial class MenuManager
{
    public const string GrownUpCheckPath = "PopUps/PopUpGrownUpCheck";

    public void EnableObject(SceneObject? obj)
    {
        if (obj.IsAlive() && !obj!.ActiveSelf) obj.SetActive(true);
    }

    public void DisableObject(SceneObject? obj)
    {
        DebugLog.Log("Disable Object");
        if (obj.IsAlive() && obj!.ActiveSelf) obj.SetActive(false);
    }

    public void ShowMessage(string message) => DebugLog.Log(message);

    /// <summary>Opens a web page once a grown-up has answered the check.</summary>
    public void OpenURL(string url) => OpenLinkForGrownUps(url);

    public void OpenPrivacyPolicyLink() => OpenLinkForGrownUps(DeploymentSettings.Current.PrivacyPolicyAddress);

    /// <summary>
    /// Every link that leaves the game passes the grown-up check: only its right answer opens the
    /// page, and only then does <paramref name="opened"/> run. A scene without the check opens nothing.
    /// </summary>
    public void OpenLinkForGrownUps(string address, Action? opened = null)
    {
        var check = Object.Find(GrownUpCheckPath)?.GetComponent<GrownUpCheck>();
        if (check is null)
        {
            DebugLog.Log("Link not opened: this scene has no grown-up check: " + address);
            return;
        }
        check.Ask(address, opened);
    }

    public void ShowVideoReward() => AdsService.ShowRewardBasedVideo();

    public void ActionInterstitialHome() => AdsService.ShowInterstitial();

    public void ActionInterstitialReplay() => AdsService.ShowInterstitial();

    public void ShowHideButtonsMenuHolder() { }
}
