using GlamDuel.Game.State;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>The hair styles a girl may choose at the station: those of the catalogue's hair list that suit her style, in catalogue order.</summary>
public static class HairStyles
{
    public const string ListName = "Hair";

    /// <summary>The hair colours under "Palettes": natural and soft shades for the classy girl, bold dyes for the punk girl.</summary>
    public const string ColourPalette = "HairColorPalette";
    public const string PunkColourPalette = "HairColorPalettePunk";

    public static string ColourPaletteFor(int player) => player == 1 ? PunkColourPalette : ColourPalette;

    /// <summary>The catalogue's hair list, or an empty one when the catalogue has none.</summary>
    public static DressUpItemTemplateList Catalogue() =>
        Engine.Current.Resources.Load<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder + "/" + ListName) ?? new DressUpItemTemplateList { Name = ListName };

    /// <summary>The styles for the girl of <paramref name="player"/> (her style is her index), named like the catalogue's list.</summary>
    public static DressUpItemTemplateList For(int player)
    {
        var offered = new DressUpItemTemplateList { Name = ListName, sceneName = "Hair styles" };
        foreach (var style in Catalogue().elements)
            if (style.HasStyle(player)) offered.elements.Add(style);
        return offered;
    }
}
