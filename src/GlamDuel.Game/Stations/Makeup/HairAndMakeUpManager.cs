using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Services;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// The hair and makeup station's controller: it brings the girl in, steps the player through eye
/// colour, eyeshadow, glitter, eyeliner, mascara, blush, lipstick and hair with the two arrows, slides
/// the side menu of colour and hair-style lists in and out, keeps the lists' selection marks, and after
/// the last step pays the experience collected here and moves on to the wardrobe.
/// </summary>
public sealed partial class HairAndMakeUpManager : SubSceneStation
{
    public const string ObjectName = "HairAndMakeUpManager";

    /// <summary>The side menu's gate: true while no arrival of the side menu is running. Survives scene loads.</summary>
    public static bool canPlayAnimation = true;

    /// <summary>The selection mark shown on a tool button, or none. Survives scene loads; one of an unloaded scene counts as none.</summary>
    public static SceneObject? lastObject;

    /// <summary>Per list: the selection mark (first child) of the entry chosen last; the scene starts each at its default entry.</summary>
    public SceneObject? lastEyeColor;
    public SceneObject? lastEyeShadowColor;
    public SceneObject? lastEyeLinerColor;
    public SceneObject? lastMascaraColor;
    public SceneObject? lastBlushColor;
    public SceneObject? lastLipStickColor;
    public SceneObject? lastHairStyle;

    /// <summary>The hair styles offered in the hair-style list, in list order.</summary>
    public DressUpItemTemplateList hair = new();

    /// <summary>A colour entry's frame when not chosen and when chosen.</summary>
    public Sprite? normalSprite;
    public Sprite? selectedSprite;

    /// <summary>The girl stands far off screen until she is dressed, so she never shows undressed.</summary>
    static readonly Vector3 Backstage = new(5000f, 0f, 0f);

    protected override bool CanPlayAnimation
    {
        get => canPlayAnimation;
        set => canPlayAnimation = value;
    }

    protected override SceneObject? LastObject
    {
        get => lastObject;
        set => lastObject = value;
    }

    protected override void OnStart() => StartSequence(StartUp());

    IEnumerator<Wait> StartUp()
    {
        Analytics.LogEvent(AnalyticsEvents.HairAndMakeUpStarted);
        var girl = SpawnCharacter(Backstage);
        yield return Wait.NextFrame;
        var player = GlobalVariables.currentPlayerIndex;
        girl.GetComponent<CharacterSetUp>()?.SetUpCharacter(GlobalVariables.mainCharacterDressUpData[player], GlobalVariables.mainCharacterMakeUpData[player]);
        girl.Transform.LocalPosition = Vector3.Zero;
        if (girl.Transform.ChildCount > 0) girl.Child(0).GetComponent<AnimationController>()?.Play(CharacterAnimations.Arriving);
        ButtonLeft.SetActive(false);
    }

    internal static void ResetClassState()
    {
        canPlayAnimation = true;
        lastObject = null;
    }
}
