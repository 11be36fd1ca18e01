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
        var loader = new JsonAssetLoader()
            .Register<DressUpItemSpriteList>(nameof(DressUpItemSpriteList))
            .Register<DressUpItemTemplateList>(nameof(DressUpItemTemplateList))
            .Register<Bags>(nameof(Bags))
            .Register<SwimmingSuit>(nameof(SwimmingSuit))
            .Register<ColorPalette>(nameof(ColorPalette))
            .Register<CharacterDressUpData>(nameof(CharacterDressUpData));
        var o = loader.Options;
        o.Converters.Add(new JsonStringEnumConverter());
        o.Converters.Add(new SpriteIdConverter(engine.Sprites));
        o.Converters.Add(new TemplateNameConverter(templates));
        o.Converters.Add(new ColorTextConverter());
        o.Converters.Add(new OutfitConverter(engine.Resources));
        var count = 0;
        foreach (var folder in Folders)
            count += loader.Mount(Path.Combine(dataFolder, folder), engine.Resources, folder);
        DebugLog.Log($"Game data: {count} assets from {dataFolder}");
        return count;
    }
}
