using System.Text.Json;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Home;

/// <summary>
/// The names the home screen gives the girls (the data file "Names.json"); each name is spoken by
/// the clip of the same name, in lower case, in the audio folder "names".
/// </summary>
public sealed class NamePool : DataAsset
{
    public const string ResourcePath = "Names";
    public const string DataFile = "data/Names.json";
    public const string ClipFolder = "audio/names";

    public List<string> names = [];

    /// <summary>The pool of the engine's resources, read from the assets folder the first time it is asked for.</summary>
    public static NamePool Shared(Engine engine)
    {
        if (engine.Resources.Contains(ResourcePath)) return engine.Resources.Load<NamePool>(ResourcePath) ?? new NamePool();
        var pool = Read(AssetFolder.PathOf(DataFile));
        engine.Resources.Register(ResourcePath, pool);
        return pool;
    }

    /// <summary>The names of a pool file; an unreadable file gives an empty pool and a log line, blank names are left out.</summary>
    public static NamePool Read(string file)
    {
        var pool = new NamePool();
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllBytes(file), GameDataJson.Default.NamePool);
            if (read?.names is not null)
                foreach (var n in read.names)
                    if (!string.IsNullOrWhiteSpace(n)) pool.names.Add(n.Trim());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            DebugLog.Warning($"The name pool {file} could not be read: {e.Message}");
        }
        return pool;
    }

    /// <summary>Where the clip that speaks a name lies.</summary>
    public static string ClipPath(string name) => AssetFolder.PathOf(ClipFolder + "/" + name.ToLowerInvariant() + ".wav");
}
