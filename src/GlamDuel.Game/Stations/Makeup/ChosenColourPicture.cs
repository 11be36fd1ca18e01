using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// The drop on a step's list button wears the colour chosen in its list, so the child sees at a glance
/// what the step's brush will paint, whichever way the colour was chosen (a tap, the record of an
/// earlier visit, a fresh start).
/// </summary>
public sealed class ChosenColourPicture : Behaviour
{
    public HairAndMakeUpManager manager = null!;

    /// <summary>The colour list's index under the side menu's content.</summary>
    public int list;

    /// <summary>The entry's child that shows its colour.</summary>
    const int SwatchChild = 1;

    Image? picture;
    SceneObject? shownMark;
    Image? swatch;

    protected override void OnCreate() => picture = GetComponent<Image>();

    // The swatches take their palette colours once the makeup logic has started, so the colour is read every frame, not only when the choice moves.
    protected override void OnLateUpdate()
    {
        if (picture is null || !manager.IsAlive()) return;
        var mark = HairAndMakeUpScene.ColourLists[list].Last(manager);
        if (!ReferenceEquals(mark, shownMark))
        {
            shownMark = mark;
            var entry = mark.IsAlive() ? mark!.Parent : null;
            swatch = entry is { Transform.ChildCount: > SwatchChild } ? entry.Child(SwatchChild).GetComponent<Image>() : null;
        }
        if (swatch.IsAlive()) picture.Color = swatch!.Color.WithAlpha(1f);
    }
}
