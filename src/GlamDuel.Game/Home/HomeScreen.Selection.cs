using GlamDuel.Game.Audio;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Home;

/// <summary>The pick: taken once, celebrated, the name spoken, then on to the salon.</summary>
public sealed partial class HomeScreen
{
    const float CelebrationSeconds = 1f;
    const float NameSeconds = 2f;

    /// <summary>The rig's layer of short reactions.</summary>
    const int ReactionLayer = 3;

    /// <summary>Picks variant <paramref name="index"/> (0..2) for the girl whose turn it is; only the first pick counts.</summary>
    public void SelectCharacter(int index)
    {
        if (characterSelected) return;
        if (index < 0 || index >= selectedCharacterNames.Length)
        {
            DebugLog.Warning($"SelectCharacter: there is no variant {index}.");
            return;
        }
        characterSelected = true;
        DebugLog.Log("SelectCharacter");
        var player = GlobalVariables.currentPlayerIndex;
        GlobalVariables.selectedCharacterIndex[player] = index;
        GlobalVariables.selectedCharacterName[player] = selectedCharacterNames[index].name;
        GlobalVariables.MainCharacterDefaultDressUpData();
        StartSequence(AfterPick(index, UiEvents.Selected));
        SoundManager.Instance?.Play_CharacterSelected();
    }

    /// <summary>A tap on a variant that is still locked: the lock shakes, the locked sound plays, nothing is picked.</summary>
    public void LockedCharacterSelected()
    {
        if (characterSelected) return;
        DebugLog.Log("LockedCharacterSelected");
        UiEvents.Selected?.Parent?.Parent?.GetComponent<AnimationController>()?.Play(NameLockedClickedState, 0, 0f);
        SoundManager.Instance?.Play_CharacterLocked();
    }

    IEnumerator<Wait> AfterPick(int index, SceneObject? pressedButton)
    {
        yield return Wait.NextFrame;
        Celebrate(index);
        pressedButton?.Parent?.GetComponent<AnimationController>()?.Play(NameClickedState, 0, 0f);
        yield return Wait.Seconds(CelebrationSeconds);
        // The voice is a sound like any other: it keeps quiet while the player has sounds off.
        var voice = selectedCharacterNames[index].nameAudio;
        if (voice is { IsDestroyed: false } && SoundManager.soundOn == 1) voice.Play();
        yield return Wait.Seconds(NameSeconds);
        menu?.LoadAdequateScene(GlobalVariables.currentPlayerIndex == 0 ? SceneNames.BeautySalon : SceneNames.BeautySalonPunk);
    }

    /// <summary>The sparkles burst around the picked girl, who hops for joy.</summary>
    void Celebrate(int index)
    {
        var player = GlobalVariables.currentPlayerIndex;
        var girl = player >= 0 && player < girlsHolders.Length ? GirlOf(girlsHolders[player], index) : null;
        if (selectedParticle is { IsDestroyed: false })
        {
            if (girl is not null)
            {
                var at = girl.Transform.Position;
                selectedParticle.Transform.Position = new System.Numerics.Vector3(at.X, at.Y, selectedParticle.Transform.Position.Z);
            }
            selectedParticle.SetActive(true);
        }
        girl?.GetComponentInChildren<AnimationController>()?.Play(CharacterAnimations.Happy, ReactionLayer, 0f);
    }

    /// <summary>Variant i of a holder is its child i.</summary>
    static SceneObject? GirlOf(SceneObject? holder, int index) =>
        holder is { IsDestroyed: false } && index < holder.Transform.ChildCount ? holder.Child(index) : null;
}
