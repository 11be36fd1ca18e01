using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Audio;

/// <summary>
/// The sound on/off toggle button: one click switches music and effect sounds together, shows or
/// hides the off mark over the button and saves the choice at once. The button's click calls
/// <see cref="SoundOnOff"/>.
/// </summary>
public sealed class SoundSettings : Component
{
    /// <summary>Shown while sound is off; the scene has it hidden at first.</summary>
    public SceneObject? soundOnOff;

    protected override void OnStart() => InitialiseSoundSettings();

    public void InitialiseSoundSettings()
    {
        SoundManager.LoadSavedFlags(Engine.Settings);
        // The scene has the mark hidden at first; start-up only ever shows it.
        if (SoundManager.soundOn == 0) soundOnOff?.SetActive(true);
    }

    public void SoundOnOff()
    {
        var manager = SoundManager.Instance;
        // The click is heard only when sound was on before it.
        manager?.Play_ButtonClick();
        if (SoundManager.soundOn == 1)
        {
            manager?.Stop_GameplayMusic();
            SoundManager.soundOn = 0;
            SoundManager.musicOn = 0;
            soundOnOff?.SetActive(true);
            DebugLog.Log("iskljui muziku");
        }
        else
        {
            SoundManager.soundOn = 1;
            SoundManager.musicOn = 1;
            soundOnOff?.SetActive(false);
            manager?.Play_GameplayMusic();
            DebugLog.Log("ukljuci muziku");
        }
        var settings = Engine.Settings;
        settings.SetInt(SoundManager.SoundOnKey, SoundManager.soundOn);
        settings.SetInt(SoundManager.MusicOnKey, SoundManager.musicOn);
        settings.Flush();
    }
}
