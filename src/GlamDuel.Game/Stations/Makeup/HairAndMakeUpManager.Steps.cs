using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Makeup;

public sealed partial class HairAndMakeUpManager
{
    /// <summary>The hand tutorial; opening the first list moves it on.</summary>
    public const string TutorialPath = "Canvas/HandTutorialHolder/AnimationHolder";

    /// <summary>How many of the side menu's lists a step closes.</summary>
    const int ListsLookedAt = 7;

    /// <summary>The first shown list slides the menu out, and the list opened last hides.</summary>
    protected override void CloseSidePanel()
    {
        var lists = SlideToolHolder.Transform;
        for (var i = 0; i < ListsLookedAt && i < lists.ChildCount; i++)
        {
            if (!SlideToolHolder.Child(i).ActiveSelf) continue;
            SideMenuAnimator?.Play(SubSceneStates.SideMenuDeparting, 0, 0f);
            break;
        }
        if (currentSlideToolIndex != -1) SlideToolHolder.Child(currentSlideToolIndex).SetActive(false);
        currentSlideToolIndex = -1;
    }

    /// <summary>After the hair: an advert may show, the experience of the visit is paid and the wardrobe loads.</summary>
    protected override void LeaveStation()
    {
        AdsService.ShowInterstitial();
        DebugLog.Log("Ucitaj novu scenu");
        StationExperience.Award();
        var next = GlobalVariables.currentPlayerIndex == 0 ? SceneNames.DressUp : SceneNames.DressUpPunk;
        SceneObject.Find("Canvas")?.GetComponent<MenuManager>()?.LoadAdequateScene(next);
    }

    /// <summary>Side-menu buttons: opens list <paramref name="index"/> in place of the one shown.</summary>
    public void ChangeSlideTool(int index)
    {
        if (index != currentSlideToolIndex)
        {
            OpenSlideTool(index);
        }
        var tutorial = SceneObject.Find(TutorialPath);
        if (index == 0 && tutorial is not null) tutorial.GetComponent<AnimationController>()?.SetInt(HandTutorial.StateParameter, 1);
        SoundManager.Instance?.Play_ButtonClick5();
    }

    /// <summary>The list shown before goes as the waited-for one comes.</summary>
    protected override void BeforePanelOpens()
    {
        if (currentSlideToolIndex != -1) SlideToolHolder.Child(currentSlideToolIndex).SetActive(false);
    }

    /// <summary>Slides the side menu out and hides the list it showed.</summary>
    public void HideSideMenu()
    {
        canPlayAnimation = true;
        var lists = SlideToolHolder.Transform;
        for (var i = 0; i < lists.ChildCount; i++)
        {
            var list = SlideToolHolder.Child(i);
            if (!list.ActiveSelf) continue;
            SideMenuAnimator?.Play(SubSceneStates.SideMenuDeparting, 0, 0f);
            list.SetActive(false);
            break;
        }
        currentSlideToolIndex = -1;
    }
}
