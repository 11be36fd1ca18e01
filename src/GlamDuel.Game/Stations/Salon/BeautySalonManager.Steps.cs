using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Systems;

namespace GlamDuel.Game.Stations.Salon;

public sealed partial class BeautySalonManager
{
    /// <summary>Only the fruit panel is looked at: when it is shown the menu slides out, and the panel opened last hides.</summary>
    protected override void CloseSidePanel()
    {
        if (SlideToolHolder.Child(0).ActiveSelf) SideMenuAnimator?.Play(SubSceneStates.SideMenuDeparting);
        if (currentSlideToolIndex != -1) SlideToolHolder.Child(currentSlideToolIndex).SetActive(false);
        currentSlideToolIndex = -1;
    }

    /// <summary>After the last treatment: an advert may show, the votes are drawn, the experience is paid and the makeup station loads.</summary>
    protected override void LeaveStation()
    {
        AdsService.ShowInterstitial();
        DebugLog.Log("Ucitaj novu scenu");
        GlobalVariables.AddContestVotes(VotesKey, DrawVotes(GlobalVariables.numberOfItemsUsed));
        StationExperience.Award();
        var next = GlobalVariables.currentPlayerIndex == 0 ? SceneNames.HairAndMakeUp : SceneNames.HairAndMakeUpPunk;
        SceneObject.Find("Canvas")?.GetComponent<MenuManager>()?.LoadAdequateScene(next);
    }

    /// <summary>
    /// The salon's votes for the treatments used: none gives 25 to 49, one to four give 51 to 74, more
    /// give 76 to 99, so a more thorough visit always scores higher.
    /// </summary>
    public static int DrawVotes(int itemsUsed) => itemsUsed switch
    {
        <= 0 => GameRandom.Range(25, 50),
        <= 4 => GameRandom.Range(51, 75),
        _ => GameRandom.Range(76, 100),
    };
}
