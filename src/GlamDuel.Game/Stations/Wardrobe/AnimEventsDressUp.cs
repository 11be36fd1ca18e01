using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>What the wardrobe's button and loading animations call at their set moments.</summary>
public sealed class AnimEventsDressUp : Behaviour
{
    public const string ArrowRightName = "ButtonArrowRight";

    /// <summary>The loading overlay two levels up goes away.</summary>
    public void TurnOfLoading() => Object.Parent?.Parent?.SetActive(false);

    /// <summary>Mid-bounce of the zoom button: its icon turns to the zoom state just taken (child 0 zoom in, child 1 zoom out).</summary>
    public void ChangeZoomIcon()
    {
        var t = Transform;
        if (t.ChildCount < 2) return;
        t.Child(0).Object.SetActive(!GlobalVariables.ZoomedIn);
        t.Child(1).Object.SetActive(GlobalVariables.ZoomedIn);
    }

    /// <summary>
    /// Mid-bounce of the effects button: the icon of the effect now shown. The last child is not an
    /// icon and stays; an effect without an icon of its own leaves every icon hidden.
    /// </summary>
    public void ChangeParticleIcon()
    {
        var t = Transform;
        for (var i = 0; i < t.ChildCount - 1; i++) t.Child(i).Object.SetActive(false);
        var shown = DressUpManager.currentParticle;
        if (shown >= 0 && shown < t.ChildCount - 1) t.Child(shown).Object.SetActive(true);
    }

    public void DisableCustomButton() => SetCustomButtons(false);

    public void EnableCustomButton() => SetCustomButtons(true);

    /// <summary>The button of the parent's fourth child and the next arrow below the grandparent.</summary>
    void SetCustomButtons(bool interactable)
    {
        var parent = Object.Parent;
        if (parent is not null && parent.Transform.ChildCount > 3 && parent.Child(3).GetComponent<Button>() is { } custom) custom.Interactable = interactable;
        if (parent?.Parent?.Find(ArrowRightName) is { } arrow && arrow.GetComponent<Button>() is { } next) next.Interactable = interactable;
    }
}
