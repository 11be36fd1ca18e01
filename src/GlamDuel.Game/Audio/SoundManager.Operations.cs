using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Audio;

public sealed partial class SoundManager
{
    public void Play_GameplayMusic() => Play(gameplayMusic, musicOn);

    /// <summary>Stops the music whatever the switches say.</summary>
    public void Stop_GameplayMusic() => Stop(gameplayMusic, 1);

    public void Play_ButtonClick() => Play(buttonClick, soundOn);
    public void Play_ButtonClick2() => Play(buttonClick2, soundOn);
    public void Play_ButtonClick3() => Play(buttonClick3, soundOn);
    public void Play_ButtonClick4() => Play(buttonClick4, soundOn);

    /// <summary>Also the tool-panel change of both station managers.</summary>
    public void Play_ButtonClick5() => Play(buttonClick5, soundOn);

    public void Play_PimplesPop() => Play(pimplesPop, soundOn);
    public void Play_PlasterPop() => Play(plasterPop, soundOn);
    public void Play_EyebowsPop() => Play(eyebowsPop, soundOn);
    public void Play_CharacterSelected() => Play(characterSelected, soundOn);
    public void Play_CharacterLocked() => Play(characterLocked, soundOn);

    // The stops of the touching sounds obey the switch too: a cream loop started before sound was
    // switched off keeps running until sound is on again.
    public void Play_ApplyCreme() => Play(applyCreme, soundOn);
    public void Stop_ApplyCreme() => Stop(applyCreme, soundOn);
    public void Play_ApplyShampoo() => Play(applyShampoo, soundOn);
    public void Stop_ApplyShampoo() => Stop(applyShampoo, soundOn);

    public void Play_PhoneNotification() => Play(phoneNotification, soundOn);
    public void Play_PhoneSMS() => Play(phoneSms, soundOn);
    public void Play_Voting() => Play(voting, soundOn);

    public void Play_ItemPickUp()
    {
        DebugLog.Log("item picked up");
        Play(itemPickUp, soundOn);
    }

    // The running machines belong with the music switch.
    public void Play_ItemShower() => Play(itemShower, musicOn);
    public void Stop_ItemShower() => Stop(itemShower, musicOn);
    public void Play_ItemSteamer() => Play(itemSteamer, musicOn);
    public void Stop_ItemSteamer() => Stop(itemSteamer, musicOn);
    public void Play_ItemMassage() => Play(itemMassage, musicOn);
    public void Stop_ItemMassage() => Stop(itemMassage, musicOn);

    /// <summary>Plays from the start (a playing sound restarts rather than layering).</summary>
    static void Play(SoundSource? source, int gate)
    {
        if (!HasClip(source) || gate != 1) return;
        source!.Play();
    }

    static void Stop(SoundSource? source, int gate)
    {
        if (!HasClip(source) || gate != 1) return;
        source!.Stop();
    }

    static bool HasClip(SoundSource? source) => source.IsAlive() && source!.Clip is not null;
}
