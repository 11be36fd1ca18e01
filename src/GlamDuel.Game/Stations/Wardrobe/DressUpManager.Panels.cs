using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// The category panels: a tap on a category button slides its panel in from the right while the
/// panel shown before slides out, and moves the framing to it when zoomed in.
/// </summary>
public sealed partial class DressUpManager
{
    public const string ArrivingState = "ArrivingRightToLeft";
    public const string DepartingState = "DepartingRightToLeft";

    /// <summary>How long a leaving panel stays shown: its leave animation's length.</summary>
    public const float DeactivateSeconds = 0.7f;

    /// <summary>The tutorial's second lesson taps a dress she can put on: not the one she wears, not a locked one.</summary>
    void ShowDressLesson()
    {
        if (tutorialAnimator is null) return;
        if (FirstDressToTry() is { } dress) HandTutorial.Retarget(tutorialAnimator, 1, HandTutorial.PointOn(dress));
        tutorialAnimator.SetInt(HandTutorial.StateParameter, 1);
    }

    SceneObject? FirstDressToTry()
    {
        var slots = ItemsScrollDressHolder;
        if (slots is null) return null;
        SceneObject? worn = null;
        for (var i = 0; i < slots.Transform.ChildCount; i++)
        {
            var slot = slots.Child(i);
            if (slot.Transform.ChildCount <= ItemSlots.LockedHolderChild || slot.Child(ItemSlots.LockedHolderChild).ActiveSelf) continue;
            if (!slot.Child(ItemSlots.WornMarkChild).ActiveSelf) return slot;
            worn ??= slot;
        }
        return worn;
    }

    /// <summary>A category button: shows that category's panel (a category the scene does not have does nothing).</summary>
    public void ShowCategory(int indexOfCategory)
    {
        if (!HasPanel(indexOfCategory)) return;
        if (indexOfCategory != 0) DismissTutorial();
        else ShowDressLesson();
        if (indexOfCategory == currentCategory) return;
        if (currentCategory <= LastCategory)
        {
            ShowIcon(currentCategory, selected: false);
            HideCurrentCategory();
        }
        currentCategory = indexOfCategory;
        ShowIcon(currentCategory, selected: true);
        RefreshZoomButton();
        var panel = CategoriesHolder!.Child(currentCategory);
        panel.SetActive(true);
        PanelAnimator(currentCategory)?.Play(ArrivingState, 0, 0f);
        ChangeCategoryPosition();
    }

    /// <summary>The shown panel leaves and is hidden once it is out, unless another hide of it was pending.</summary>
    public void HideCurrentCategory()
    {
        if (!HasPanel(currentCategory)) return;
        PanelAnimator(currentCategory)?.Play(DepartingState, 0, 0f);
        StopSequence(deactivateSequence);
        deactivateSequence = StartSequence(DeactivateCategory(currentCategory));
    }

    public IEnumerator<Wait> DeactivateCategory(int category)
    {
        yield return Wait.Seconds(DeactivateSeconds);
        if (HasPanel(category)) CategoriesHolder!.Child(category).SetActive(false);
        DebugLog.Log("Deactivated");
    }

    bool HasPanel(int category) =>
        category >= 0 && category <= LastCategory && CategoriesHolder is not null && category < CategoriesHolder.Transform.ChildCount;

    AnimationController? PanelAnimator(int category)
    {
        var panel = CategoriesHolder!.Child(category).Transform;
        return panel.ChildCount > 0 ? panel.Child(0).Object.GetComponent<AnimationController>() : null;
    }

    /// <summary>A category button shows its normal icon (child 0 of its first child) or its selected one (child 1).</summary>
    void ShowIcon(int category, bool selected)
    {
        var buttons = CategoriesIconsHolder?.Transform;
        if (buttons is null || category >= buttons.ChildCount || buttons.Child(category).ChildCount == 0) return;
        var icons = buttons.Child(category).Child(0);
        if (icons.ChildCount < 2) return;
        icons.Child(0).Object.SetActive(!selected);
        icons.Child(1).Object.SetActive(selected);
    }
}
