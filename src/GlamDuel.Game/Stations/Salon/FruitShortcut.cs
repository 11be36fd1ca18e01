using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// A slice on the fruit step's card (the big one, or one on the tray) puts its fruit on her eyes at
/// once, as that fruit's entry in the side menu does: the entry's button is pressed (the list opens
/// first if it never was), so the list's marks, the experience and the card's picture follow.
/// </summary>
public sealed class FruitShortcut : Behaviour
{
    /// <summary>How long a slice waits for the list to open before it gives up.</summary>
    const int OpeningFrames = 120;

    public BeautySalonManager? manager;

    /// <summary>The slice this shortcut shows; the fruit with the same slice is the one put on.</summary>
    public Image? picture;

    /// <summary>The side menu's fruit entries: the slice each shows and its button.</summary>
    public IReadOnlyList<(string Slice, Button Apply)> fruits = [];

    public void Use()
    {
        var slice = picture?.Sprite?.Name;
        foreach (var (art, apply) in fruits)
            if (art == slice)
            {
                StopAllSequences();
                StartSequence(Pressing(apply));
                return;
            }
    }

    IEnumerator<Wait> Pressing(Button apply)
    {
        if (!apply.IsInteractable) manager?.ChangeSlideTool(0);
        for (var i = 0; i < OpeningFrames && !apply.IsInteractable; i++) yield return Wait.NextFrame;
        apply.Press();
    }
}
