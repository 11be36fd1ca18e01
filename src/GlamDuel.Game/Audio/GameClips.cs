using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Audio;

/// <summary>
/// The game's sound clips by name: the WAV files of the audio folder, with their lengths read from
/// their headers. A file that is missing or unreadable becomes a silent stand-in of length 0, so a
/// scene still builds and its sounds simply make no noise.
/// </summary>
public sealed class GameClips
{
    public const string GameplayMusic = "gameplay_music";
    public const string ButtonClick = "button_click";
    public const string ButtonClick2 = "button_click2";
    public const string ButtonClick3 = "button_click3";
    public const string ButtonClick4 = "button_click4";
    public const string ButtonClick5 = "button_click5";
    public const string PimplesPop = "pimples_pop";
    public const string PlasterPop = "plaster_pop";
    public const string EyebrowPluck = "eyebrow_pluck";
    public const string CharacterSelected = "character_selected";
    public const string CharacterLocked = "character_locked";
    public const string ApplyCreme = "apply_creme";
    public const string ApplyShampoo = "apply_shampoo";
    public const string PhoneRing = "phone_ring";
    public const string PhoneSms = "phone_sms";
    public const string VotingFanfare = "voting_fanfare";
    public const string ItemPickUp = "item_pickup";
    public const string ShowerLoop = "shower_loop";
    public const string SteamerLoop = "steamer_loop";
    public const string MassageLoop = "massage_loop";
    public const string Whoosh = "whoosh";
    public const string LevelUp = "level_up";
    public const string ItemSelected1 = "item_selected1";
    public const string ItemSelected2 = "item_selected2";
    public const string ItemSelected3 = "item_selected3";
    public const string CameraShutter = "camera_shutter";

    /// <summary>Every clip the game has, as the sound generator writes them.</summary>
    public static readonly IReadOnlyList<string> Names =
    [
        GameplayMusic, ButtonClick, ButtonClick2, ButtonClick3, ButtonClick4, ButtonClick5,
        PimplesPop, PlasterPop, EyebrowPluck, CharacterSelected, CharacterLocked,
        ApplyCreme, ApplyShampoo, PhoneRing, PhoneSms, VotingFanfare, ItemPickUp,
        ShowerLoop, SteamerLoop, MassageLoop, Whoosh, LevelUp, ItemSelected1, ItemSelected2, ItemSelected3, CameraShutter,
    ];

    static GameClips? shared;
    readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    GameClips(string folder)
    {
        Folder = folder;
        foreach (var name in Names)
        {
            var path = Path.Combine(folder, name + ".wav");
            if (WavHeader.TryReadLength(path, out var seconds))
            {
                clips[name] = new AudioClip(name, path, seconds);
                continue;
            }
            DebugLog.Warning($"The sound '{name}' is missing or unreadable at {path}; it stays silent.");
            clips[name] = new AudioClip(name, null, 0f);
        }
    }

    /// <summary>The folder the clips were read from.</summary>
    public string Folder { get; }

    /// <summary>The clips of the game's assets folder, read once for the whole run.</summary>
    public static GameClips Shared => shared ??= Load(AssetFolder.PathOf("audio"));

    /// <summary>Reads the clips of <paramref name="folder"/>.</summary>
    public static GameClips Load(string folder) => new(folder);

    /// <summary>The clip with this name; the name must be one of <see cref="Names"/>.</summary>
    public AudioClip Get(string name) =>
        clips.TryGetValue(name, out var clip) ? clip : throw new ArgumentException($"'{name}' is not a clip of the game.", nameof(name));
}
