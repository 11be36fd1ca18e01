using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Audio;

/// <summary>
/// The one way the game plays its music and effect sounds. The first manager registers itself and
/// is kept across scene loads, so the music runs on between stations; a copy carried by a later scene
/// removes itself. Every sound is a source on a direct child of the manager's object, and each
/// play or stop operation obeys one of two class-wide switches mirrored in the saved settings.
/// </summary>
public sealed partial class SoundManager : Component
{
    /// <summary>1 = music (and the running-machine sounds) on, 0 = off.</summary>
    public static int musicOn = 1;

    /// <summary>1 = effect sounds on, 0 = off.</summary>
    public static int soundOn = 1;

    internal const string SoundOnKey = "SoundOn";
    internal const string MusicOnKey = "MusicOn";

    static SoundManager? instance;

    public SoundSource? gameplayMusic;
    public SoundSource? buttonClick;
    public SoundSource? buttonClick2;
    public SoundSource? buttonClick3;
    public SoundSource? buttonClick4;
    public SoundSource? buttonClick5;
    public SoundSource? pimplesPop;
    public SoundSource? plasterPop;
    public SoundSource? eyebowsPop;
    public SoundSource? characterSelected;
    public SoundSource? characterLocked;
    public SoundSource? applyCreme;
    public SoundSource? applyShampoo;
    public SoundSource? phoneNotification;
    public SoundSource? phoneSms;
    public SoundSource? voting;
    public SoundSource? itemPickUp;
    public SoundSource? itemShower;
    public SoundSource? itemSteamer;
    public SoundSource? itemMassage;

    /// <summary>
    /// The registered manager. Until one registers, the loaded scenes are searched for any manager
    /// and what is found (possibly none) is kept; callers test for none and skip the sound.
    /// </summary>
    public static SoundManager? Instance
    {
        get
        {
            if (!instance.IsAlive()) instance = FindInLoadedScenes();
            return instance;
        }
    }

    protected override void OnCreate()
    {
        if (!instance.IsAlive())
        {
            instance = this;
            return;
        }
        // Each scene may carry its own manager; the first one stays and the music is not doubled.
        if (instance != this) SceneObject.DestroyNow(Object);
    }

    protected override void OnStart()
    {
        Object.KeepAcrossLoads();
        LoadSavedFlags(Engine.Settings);
        Engine.Device.NeverSleep = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Takes both switches from the saved settings when the sound key was ever saved; otherwise they
    /// keep their values (on at first launch). The music key is read only beside the sound key.
    /// </summary>
    internal static void LoadSavedFlags(SettingsStore settings)
    {
        if (!settings.HasKey(SoundOnKey)) return;
        // A value of the wrong type reads as if it were absent: the switch keeps its value. The two
        // keys are always saved together, so a lost music key follows the sound key.
        soundOn = settings.GetInt(SoundOnKey, soundOn);
        musicOn = settings.GetInt(MusicOnKey, soundOn);
    }

    static SoundManager? FindInLoadedScenes()
    {
        if (!Engine.IsRunning) return null;
        foreach (var scene in Engine.Current.Scenes.LoadedScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<SoundManager>();
                if (found.IsAlive()) return found;
            }
        return null;
    }

    internal static void ResetClassState()
    {
        musicOn = 1;
        soundOn = 1;
        instance = null;
    }
}
