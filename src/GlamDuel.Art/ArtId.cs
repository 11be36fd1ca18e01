namespace GlamDuel.Art;

/// <summary>
/// Names a drawing: its path under the art folder without the extension, with '/' separators,
/// plus "#colourway" when it is recoloured ("ui/button_round#mint").
/// </summary>
public static class ArtId
{
    public const char ColourwaySeparator = '#';

    public static string Of(string path, string? colourway = null) =>
        string.IsNullOrEmpty(colourway) ? path : path + ColourwaySeparator + colourway;

    /// <summary>The id of an SVG file under the art folder.</summary>
    public static string FromFile(string artRoot, string file)
    {
        var relative = Path.GetRelativePath(artRoot, file);
        var withoutExtension = Path.ChangeExtension(relative, null);
        return withoutExtension.Replace(Path.DirectorySeparatorChar, '/').Replace(Path.AltDirectorySeparatorChar, '/');
    }

    /// <summary>Splits an id into its drawing path and its colourway (null when it has none).</summary>
    public static (string Path, string? Colourway) Split(string id)
    {
        var hash = id.IndexOf(ColourwaySeparator);
        return hash < 0 ? (id, null) : (id[..hash], id[(hash + 1)..]);
    }
}
