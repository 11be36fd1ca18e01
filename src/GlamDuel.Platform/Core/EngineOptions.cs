using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Platform;

public sealed class EngineOptions
{
    public int? Seed { get; init; }
    public ISettingsBackend? SettingsBackend { get; init; }

    /// <summary>Where <see cref="Engine.WorkInProgress"/> keeps its values; in memory when null.</summary>
    public ISettingsBackend? WorkInProgressBackend { get; init; }

    /// <summary>How soon a change of either store is saved in the background; tests that read the backend use zero.</summary>
    public TimeSpan SettingsSaveDelay { get; init; } = SettingsStore.DefaultSaveDelay;
    public IAudioDevice? AudioDevice { get; init; }
    public SpriteLibrary? Sprites { get; init; }

    /// <summary>The game catches and logs component faults; tests leave this off to see them.</summary>
    public bool CatchComponentExceptions { get; init; } = true;
}
