using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.State.Data;

/// <summary>
/// What the data files refer to by name (art ids, object templates, catalogue records), for the converters
/// of the load under way on this thread. The converters are named in attributes on the records, so that the
/// generated readers never look into the engine's types; they reach the engine's libraries through this.
/// </summary>
sealed class DataReferences(SpriteLibrary sprites, TemplateLibrary templates, ResourceStore resources) : IDisposable
{
    [ThreadStatic]
    static DataReferences? current;

    public SpriteLibrary Sprites { get; } = sprites;
    public TemplateLibrary Templates { get; } = templates;
    public ResourceStore Resources { get; } = resources;

    /// <exception cref="InvalidOperationException">No game data are being read on this thread.</exception>
    public static DataReferences Current => current ?? throw new InvalidOperationException("Game data are read only through GameData.Load.");

    /// <summary>Makes these the references of this thread's reads until disposed.</summary>
    public DataReferences Use()
    {
        current = this;
        return this;
    }

    public void Dispose()
    {
        if (ReferenceEquals(current, this)) current = null;
    }
}
