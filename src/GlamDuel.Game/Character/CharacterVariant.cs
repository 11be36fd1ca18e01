using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Character;

/// <summary>
/// What sets one of the three girls apart: her skin colourway, face shape, eye colour, lip tint, and
/// the hair she wears until an outfit gives her other hair.
/// </summary>
public sealed record CharacterVariant(
    int Index,
    string Skin,
    string HeadShape,
    Color EyeColor,
    Color LipColor,
    string HairType,
    string HairColourway)
{
    /// <summary>Light skin, oval face, green eyes, straight chestnut hair.</summary>
    public static readonly CharacterVariant Light = new(0, "skin_light", "HeadOval", Color.FromBytes(0x4F, 0x9A, 0x6A), Color.FromBytes(0xE8, 0x8A, 0x96), "Hair1H", "hair_chestnut");

    /// <summary>Medium skin, heart-shaped face, hazel eyes, long wavy auburn hair.</summary>
    public static readonly CharacterVariant Medium = new(1, "skin_medium", "HeadHeart", Color.FromBytes(0x9A, 0x6B, 0x2F), Color.FromBytes(0xD0, 0x6E, 0x7C), "Hair4", "hair_auburn");

    /// <summary>Deep skin, round face, dark brown eyes, curly black hair.</summary>
    public static readonly CharacterVariant Deep = new(2, "skin_deep", "HeadRound", Color.FromBytes(0x5A, 0x36, 0x22), Color.FromBytes(0xB8, 0x4F, 0x66), "Hair7", "hair_black");

    public static readonly CharacterVariant[] All = [Light, Medium, Deep];

    public string SkinArt(string path) => path + "#" + Skin;
}
