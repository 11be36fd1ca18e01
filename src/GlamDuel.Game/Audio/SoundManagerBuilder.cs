using GlamDuel.Platform;
using GlamDuel.Platform.Audio;

namespace GlamDuel.Game.Audio;

/// <summary>
/// Builds the sound manager's object: "SoundManager" with one child per sound, in the manager's
/// field order, each with its clip, volume and looping. Every scene that may be the first to hold
/// the manager places it with one call; later copies remove themselves when created.
/// </summary>
public static class SoundManagerBuilder
{
    public const string ObjectName = "SoundManager";

    // Volumes are gentle: the clips are already mastered quietly and the players are young.
    const float MusicVolume = 0.45f;
    const float ClickVolume = 0.6f;
    const float EffectVolume = 0.7f;
    const float LoopVolume = 0.5f;

    /// <summary>Creates the tree below <paramref name="parent"/> (a scene root when null) and returns its manager.</summary>
    public static SoundManager Build(SceneObject? parent, GameClips clips) =>
        Engine.Current.BuildBatch(() =>
        {
            var root = new SceneObject(ObjectName, parent);
            SoundSource Source(string name, string clip, float volume, bool loop = false) =>
                new SceneObject(name, root).AddComponent(new SoundSource { Clip = clips.Get(clip), Volume = volume, Loop = loop });

            // The manager's fields are all set before it is attached, as a scene would have them.
            var manager = new SoundManager
            {
                gameplayMusic = Source("GameplayMusic", GameClips.GameplayMusic, MusicVolume, loop: true),
                buttonClick = Source("ButtonClick", GameClips.ButtonClick, ClickVolume),
                buttonClick2 = Source("ButtonClick2", GameClips.ButtonClick2, ClickVolume),
                buttonClick3 = Source("ButtonClick3", GameClips.ButtonClick3, ClickVolume),
                buttonClick4 = Source("ButtonClick4", GameClips.ButtonClick4, ClickVolume),
                buttonClick5 = Source("ButtonClick5", GameClips.ButtonClick5, ClickVolume),
                pimplesPop = Source("PimplesPop", GameClips.PimplesPop, EffectVolume),
                plasterPop = Source("PlasterPop", GameClips.PlasterPop, EffectVolume),
                eyebowsPop = Source("EyebowsPop", GameClips.EyebrowPluck, EffectVolume),
                characterSelected = Source("CharacterSelected", GameClips.CharacterSelected, EffectVolume),
                characterLocked = Source("CharacterLocked", GameClips.CharacterLocked, EffectVolume),
                applyCreme = Source("ApplyCreme", GameClips.ApplyCreme, LoopVolume, loop: true),
                applyShampoo = Source("ApplyShampoo", GameClips.ApplyShampoo, LoopVolume, loop: true),
                phoneNotification = Source("PhoneNotification", GameClips.PhoneRing, EffectVolume),
                phoneSms = Source("PhoneSms", GameClips.PhoneSms, EffectVolume),
                voting = Source("Voting", GameClips.VotingFanfare, EffectVolume),
                itemPickUp = Source("ItemPickUp", GameClips.ItemPickUp, EffectVolume),
                itemShower = Source("ItemShower", GameClips.ShowerLoop, LoopVolume, loop: true),
                itemSteamer = Source("ItemSteamer", GameClips.SteamerLoop, LoopVolume, loop: true),
                itemMassage = Source("ItemMassage", GameClips.MassageLoop, LoopVolume, loop: true),
            };
            return root.AddComponent(manager);
        });
}
