namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// One hair type of the hair holder ("Hair1H" ... "Hair10"): its parts in child order, each on a hair
/// bone, and the lengths and cuts it comes in. Drawings are "character/hair/{Type}_{part}", recoloured
/// per item by a colourway; another length or cut adds its name to the parts it changes
/// ("Hair1H_BackShort", "Hair1H_FrontShortParted"), drawn by tools/hair-variants.py.
/// </summary>
/// <param name="Lengths">Length names by length index; entry 0, the style's own length, is "".</param>
/// <param name="LengthParts">The parts another length changes (the others are the same at every length).</param>
public sealed record HairType(string Type, GarmentPart[] Parts, string[] Lengths, string[] LengthParts)
{
    /// <summary>Cut names by structure index: the style's own fringe, and a centre parting. Only the front changes.</summary>
    public static readonly string[] Cuts = ["", "Parted"];

    public const string CutPart = "Front";

    /// <summary>The name of the hair style object in the hair holder; it contains the type.</summary>
    public string StyleObjectName => Type + "Style";

    /// <summary>A length child's object name (the child index is the length index).</summary>
    public static string LengthObjectName(int length) => "Length" + length;

    /// <summary>A piece's object name under its length (the child index is the structure index).</summary>
    public static string CutObjectName(int cut) => "Cut" + cut;

    /// <summary>Is length <paramref name="length"/> the shorter of the style's lengths? A style whose other length is "Long" is short itself.</summary>
    public bool IsShort(int length) =>
        length > 0 ? Lengths[length] == "Short" : Lengths.Length > 1 && Lengths[1] == "Long";

    /// <summary>The drawing of the style's own piece, length 0 and cut 0.</summary>
    public string ArtId(int part, string? colourway) => ArtId(part, 0, 0, colourway);

    public string ArtId(int part, int length, int cut, string? colourway)
    {
        var name = Parts[part].Name;
        var suffix = (Array.IndexOf(LengthParts, name) >= 0 ? Lengths[length] : "") + (name == CutPart ? Cuts[cut] : "");
        return $"character/hair/{Type}_{name}{suffix}" + (colourway is null ? "" : "#" + colourway);
    }
}
