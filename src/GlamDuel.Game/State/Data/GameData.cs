using System.Text.Json;
using System.Text.Json.Serialization;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.State.Data;

/// <summary>
/// Loads the game's data files into the engine's resources: the catalogue lists and palettes
/// first, so that the default outfits can refer to the catalogue's records.
/// </summary>
public static class GameData
{
    /// <summary>The JSON folders, in load order, with the resource path each is mounted under.</summary>
    static readonly string[] Folders = [GlobalVariables.CatalogueFolder, "Palettes", GlobalVariables.DefaultOutfitFolder];

    /// <returns>How many data assets were loaded.</returns>
    public static int Load(Engine engine, TemplateLibrary templates, string? dataFolder = null)
    {
        dataFolder ??= AssetFolder.PathOf("data");
        var loader = new JsonAssetLoader(Options)
            .Register<DressUpItemSpriteList>(nameof(DressUpItemSpriteList))
            .Register<DressUpItemTemplateList>(nameof(DressUpItemTemplateList))
            .Register<Bags>(nameof(Bags))
            .Register<SwimmingSuit>(nameof(SwimmingSuit))
            .Register<ColorPalette>(nameof(ColorPalette))
            .Register<CharacterDressUpData>(nameof(CharacterDressUpData));
        var count = 0;
        using (new DataReferences(engine.Sprites, templates, engine.Resources).Use())
        {
            foreach (var folder in Folders)
                count += loader.Mount(Path.Combine(dataFolder, folder), engine.Resources, folder);
        }
        DebugLog.Log($"Game data: {count} assets from {dataFolder}");
        return count;
    }

    /// <summary>How the data files are read: by the generated readers, enumerations and colours as text.</summary>
    internal static JsonSerializerOptions Options { get; } = NewOptions();

    static JsonSerializerOptions NewOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            Converters =
            {
                new JsonStringEnumConverter<EItemStyles>(),
                new JsonStringEnumConverter<ECategoryTier>(),
                new JsonStringEnumConverter<EValueMultiplier>(),
                new ColorTextConverter(),
            },
        };
        // The context takes the options over as its own: they read through its generated metadata.
        return new GameDataJson(options).Options;
    }
}
