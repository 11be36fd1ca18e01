using GlamDuel.Game.Audio;

namespace GlamDuel.Game.Flow;

/// <summary>Click sounds for the scene's buttons and the home screen's music, whenever there is a sound manager.</summary>
public sealed partial class MenuManager
{
    public void ButtonClickSound() => SoundManager.Instance?.Play_ButtonClick();

    public void ButtonClickSound2() => SoundManager.Instance?.Play_ButtonClick2();

    public void ButtonClickSound3() => SoundManager.Instance?.Play_ButtonClick3();

    public void ButtonClickSound4() => SoundManager.Instance?.Play_ButtonClick4();

    public void ButtonClickSound5() => SoundManager.Instance?.Play_ButtonClick5();

    /// <summary>The music runs on from scene to scene; the home screen starts it only when it is not playing yet.</summary>
    static void StartMusic()
    {
        var sounds = SoundManager.Instance;
        if (sounds is not null && sounds.gameplayMusic is not { IsPlaying: true }) sounds.Play_GameplayMusic();
    }
}
