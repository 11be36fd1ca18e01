using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The one big button of a scene whose station is still to come: it goes on along the chain of one
/// makeover, with the player-index rules of the real stations (after the first girl's accessories
/// the second girl is picked on the home screen; after the second girl's the battle begins; the
/// battle starts a new game).
/// </summary>
public sealed class StandInStation : Behaviour
{
    public Text? subtitle;

    bool leaving;

    protected override void OnCreate()
    {
        if (subtitle is not null) subtitle.Content = SubtitleFor(Object.Scene?.Name ?? "");
    }

    public void GoOn()
    {
        var menu = SceneObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (leaving || menu is null) return;
        leaving = true;
        var scene = Object.Scene?.Name ?? "";
        switch (scene)
        {
            case SceneNames.Accessories:
            case SceneNames.AccessoriesPunk:
                AdsService.ShowInterstitial();
                if (!GlobalVariables.readyToContest && GlobalVariables.currentPlayerIndex <= 0)
                {
                    GlobalVariables.currentPlayerIndex = 1;
                    menu.LoadAdequateScene(SceneNames.HomeScreen);
                }
                else
                {
                    menu.LoadAdequateScene(SceneNames.Battle);
                    GlobalVariables.currentPlayerIndex = 0;
                }
                break;
            case SceneNames.Battle:
                menu.LoadAdequateScene(SceneNames.HomeScreen);
                GlobalVariables.ResetGlobalVariables();
                break;
            default:
                AdsService.ShowInterstitial();
                menu.LoadAdequateScene(NextStation(scene));
                break;
        }
    }

    /// <summary>The station after this one for the same girl.</summary>
    public static string NextStation(string scene) => scene switch
    {
        SceneNames.BeautySalon => SceneNames.HairAndMakeUp,
        SceneNames.HairAndMakeUp => SceneNames.DressUp,
        SceneNames.DressUp => SceneNames.Accessories,
        SceneNames.BeautySalonPunk => SceneNames.HairAndMakeUpPunk,
        SceneNames.HairAndMakeUpPunk => SceneNames.DressUpPunk,
        SceneNames.DressUpPunk => SceneNames.AccessoriesPunk,
        _ => SceneNames.HomeScreen,
    };

    static string SubtitleFor(string scene) => scene switch
    {
        SceneNames.Battle => "Classy against punk: who wins?",
        _ => GlobalVariables.currentPlayerIndex == 0 ? "Classy style" : "Punk style",
    };
}
