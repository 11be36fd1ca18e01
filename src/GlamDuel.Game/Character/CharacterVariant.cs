using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Character;

/// <summary>
/// What sets one of the three girls apart: her skin and brow colourways, face shape, eye colour, lip
/// tint, and the hair she wears until an outfit gives her other hair.
/// </summary>
public sealed record CharacterVariant(
    int Index,
    string Skin,
    string BrowColourway,
    string HeadShape,
    Color EyeColor,
    Color LipColor,
    string HairType,
    string HairColourway)
{
    static Color Hex(string text) => Color.TryParseHtml(text, out var c) ? c : throw new FormatException(text);

    /// <summary>Light skin, oval face, blue eyes, straight chestnut hair.</summary>
    public static readonly CharacterVariant Light = new(0, "skin_light", "brow_light", "HeadOval", Hex("#4AA8F0"), Hex("#E58C8C"), "Hair1H", "hair_chestnut");

    /// <summary>Medium skin, heart-shaped face, green eyes, long wavy auburn hair.</summary>
    public static readonly CharacterVariant Medium = new(1, "skin_medium", "brow_medium", "HeadHeart", Hex("#4FA85A"), Hex("#C96F6F"), "Hair4", "hair_auburn");

    /// <summary>Deep skin, round face, amber-brown eyes, curly black hair.</summary>
    public static readonly CharacterVariant Deep = new(2, "skin_deep", "brow_deep", "HeadRound", Hex("#A0632E"), Hex("#9E4C55"), "Hair7", "hair_black");

    public static readonly CharacterVariant[] All = [Light, Medium, Deep];

    public string SkinArt(string path) => path + "#" + Skin;
}
