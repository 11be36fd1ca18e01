using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Services;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// The beauty salon's controller: it brings the girl in, steps the player through one tool panel per
/// treatment, opens and closes the side menu with the fruit, keeps the tool selection mark, and after
/// the last step awards the salon's contest votes and moves on to the makeup station.
/// </summary>
public sealed partial class BeautySalonManager : SubSceneStation
{
    public const string ObjectName = "BeautySalonManager";
    public const string VotesKey = "BeautySalon";

    /// <summary>The side menu's gate: true while no arrival of the side menu is running. Survives scene loads.</summary>
    public static bool canPlayAnimation = true;

    /// <summary>The selection mark shown on a tool button, or none. Survives scene loads; one of an unloaded scene counts as none.</summary>
    public static SceneObject? lastObject;

    /// <summary>The selection mark of the fruit chosen last, or none.</summary>
    public SceneObject? lastFruit;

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
        Analytics.LogEvent(AnalyticsEvents.BeautySalonStarted);
        DebugLog.Log("BSM Start");
        var girl = SpawnCharacter(Vector3.Zero);
        yield return Wait.NextFrame;
        var player = GlobalVariables.currentPlayerIndex;
        girl.GetComponent<CharacterSetUp>()?.SetUpCharacter(GlobalVariables.mainCharacterDressUpData[player], GlobalVariables.mainCharacterMakeUpData[player]);
        yield return Wait.NextFrame;
        if (girl.Transform.ChildCount > 0) girl.Child(0).GetComponent<AnimationController>()?.Play(CharacterAnimations.Arriving);
        ButtonLeft.SetActive(false);
        DebugLog.Log("BSM Start zavrsio");
    }

    internal static void ResetClassState()
    {
        canPlayAnimation = true;
        lastObject = null;
    }
}
