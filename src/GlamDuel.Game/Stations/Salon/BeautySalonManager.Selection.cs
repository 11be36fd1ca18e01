using GlamDuel.Game.Audio;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Salon;

public sealed partial class BeautySalonManager
{
    /// <summary>Tool buttons: the selection mark moves to the pressed button (its parent's first child's first child).</summary>
    public void SelectObject()
    {
        if (lastObject.IsAlive()) lastObject!.SetActive(false);
        var entry = PressedButton?.Parent;
        if (entry is null || entry.Transform.ChildCount == 0 || entry.Child(0).Transform.ChildCount == 0) return;
        var mark = entry.Child(0).Child(0);
        mark.SetActive(true);
        lastObject = mark;
    }

    public void DeselectObject()
    {
        if (lastObject.IsAlive()) lastObject!.SetActive(false);
        lastObject = null;
        currentSlideToolIndex = -1;
    }

    /// <summary>Side-menu buttons: opens panel <paramref name="index"/>; the panel shown before stays.</summary>
    public void ChangeSlideTool(int index)
    {
        DebugLog.Log("ChangeSlideTool index:" + index + " currentSlideToolIndex:" + currentSlideToolIndex);
        if (index != currentSlideToolIndex) OpenSlideTool(index);
        SoundManager.Instance?.Play_ButtonClick5();
    }

    /// <summary>Slides the side menu out; the fruit panel stays shown inside it.</summary>
    public void HideSideMenu()
    {
        canPlayAnimation = true;
        if (SlideToolHolder.Child(0).ActiveSelf) SideMenuAnimator?.Play(SubSceneStates.SideMenuDeparting);
        currentSlideToolIndex = -1;
    }

    /// <summary>The fruit buttons: the pressed fruit gets both of its marks, the one chosen before loses them.</summary>
    public void SelectEyeFruit()
    {
        if (lastFruit.IsAlive())
        {
            lastFruit!.SetActive(false);
            var previous = lastFruit.Parent;
            if (previous is { Transform.ChildCount: > 2 }) previous.Child(2).SetActive(false);
        }
        var entry = PressedButton?.Parent;
        if (entry is null || entry.Transform.ChildCount < 3) return;
        var mark = entry.Child(0);
        mark.SetActive(true);
        entry.Child(2).SetActive(true);
        lastFruit = mark;
        GlobalVariables.AddXpToBuffer(entry.Name);
    }
}
