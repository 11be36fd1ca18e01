using GlamDuel.Game.Character;
using GlamDuel.Game.State;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// Fills in what a girl's makeup record still holds as "not chosen" before a dressed-up station shows
/// her: eyes whose colour was never chosen keep her own, the mascara gets her own default outlines and
/// lips never painted take the colour her rig shows.
/// </summary>
public static class MakeUpRepair
{
    static readonly Color NotChosenEyes = new(0f, 0f, 1f, 1f);
    static readonly Color NotChosenLips = new(1f, 0f, 0f, 1f);

    public static void Repair(CharacterMakeUpData makeUp, CharacterSetUp rig)
    {
        KeepOwnEyes(makeUp, rig);
        var outlines = rig.eyeOutlines;
        if (outlines is { eyeOutlinesOpen.Count: > 0 })
            makeUp.leftMascaraOpenSprite = makeUp.rightMascaraOpenSprite = outlines.eyeOutlinesOpen[0];
        if (outlines is { eyeOutlinesClosed.Count: > 0 })
            makeUp.leftMascaraClosedSprite = makeUp.rightMascaraClosedSprite = outlines.eyeOutlinesClosed[0];
        if (makeUp.upperLipColor == NotChosenLips && rig.upperLipHolder.GetComponent<SkinnedSpriteMesh>() is { } upper) makeUp.upperLipColor = upper.Tint;
        if (makeUp.lowerLipColor == NotChosenLips && rig.lowerLipHolder.GetComponent<SkinnedSpriteMesh>() is { } lower) makeUp.lowerLipColor = lower.Tint;
    }

    /// <summary>
    /// The record marks an eye colour nobody chose with plain blue (a saved makeover holds that mark too);
    /// such eyes stay the colour she was drawn with, green eyes green.
    /// </summary>
    public static void KeepOwnEyes(CharacterMakeUpData makeUp, CharacterSetUp rig)
    {
        if (makeUp.eyeColor == NotChosenEyes) makeUp.eyeColor = rig.ownEyeColor;
    }
}
