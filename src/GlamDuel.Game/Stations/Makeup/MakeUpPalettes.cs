using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>The station's six colour palettes, data files under "Palettes"; entry i colours the list entry at position i.</summary>
public static class MakeUpPalettes
{
    public const string Folder = "Palettes";
    public const string EyeBalls = "EyeBallsColorPalette";
    public const string EyeShadow = "EyeShadowColorPalette";
    public const string EyeLiner = "EyeLinerColorPalette";
    public const string Mascara = "MascaraColorPalette";
    public const string Blush = "BlushColorPalette";
    public const string Lipstick = "LipstickColorPalette";

    /// <summary>The palette of that name; a missing file gives an empty palette (its list shows no entries).</summary>
    public static ColorPalette Load(string name)
    {
        var palette = Engine.Current.Resources.Load<ColorPalette>(Folder + "/" + name);
        if (palette is not null) return palette;
        DebugLog.Log("Palette missing: " + name);
        return new ColorPalette { Name = name };
    }
}
