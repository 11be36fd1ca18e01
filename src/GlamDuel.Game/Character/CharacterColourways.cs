/*
 * Holds a fixed table of named colour triples, built once when the class is first used, with Hex
 * turning each text into a Color. Art ids pick a row by the name after their '#', as in
 * "character/towels/HeadTowel_Back#towel", so renaming a row means changing the code that spells
 * that name. Skin, brow and hair rows carry a prefix; the others are for garments, accessories and
 * towels.
 */
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Character;

/// <summary>
/// The colourways the girls' drawings and the catalogue's items are recoloured with: each names the
/// colours that replace a drawing's main, second and accent placeholder fills. The program hands
/// them to the art loader.
/// </summary>
public static class CharacterColourways
{
    /// <summary>
    /// Throws on text that does not parse instead of falling back to some colour. As it runs in the
    /// static initializer, one mistyped value makes the whole class fail on first use, with the
    /// offending text in the inner exception.
    /// </summary>
    static Color Hex(string text) => Color.TryParseHtml(text, out var c) ? c : throw new FormatException(text);

    /// <summary>
    /// Order within a row matters, since main, second and accent are told apart by position alone.
    /// Shades shared between rows are repeated as text, so a change to one must be carried to the
    /// others by hand: pearlnavy takes its main from pearl (#F5F0E8) and its second from navy's
    /// main (#27345C). Readonly protects the array reference, not its elements, so callers should
    /// only read it.
    /// </summary>
    public static readonly (string Name, Color Main, Color Second, Color Accent)[] All =
    [
        ("skin_light", Hex("#F9DCCB"), Hex("#EDBCA4"), Hex("#F2A19B")),
        ("skin_medium", Hex("#E0AC7E"), Hex("#C58E62"), Hex("#D9776F")),
        ("skin_deep", Hex("#8D5A3B"), Hex("#6F432A"), Hex("#B0574F")),
        ("brow_light", Hex("#6B4A2E"), Hex("#8A6242"), Hex("#6B4A2E")),
        ("brow_medium", Hex("#4A3020"), Hex("#654230"), Hex("#4A3020")),
        ("brow_deep", Hex("#2E1E18"), Hex("#45302A"), Hex("#2E1E18")),

        // The rig's hair in light greys, coloured by its tint: main, sheen and ties.
        ("hair_base", Hex("#E6E6E6"), Hex("#FFFFFF"), Hex("#F2F2F2")),
        ("hair_chestnut", Hex("#7A4A2A"), Hex("#A2693F"), Hex("#F3D9A4")),
        ("hair_auburn", Hex("#9C3F22"), Hex("#C45E36"), Hex("#F3D9A4")),
        ("hair_black", Hex("#2B2226"), Hex("#4A3B42"), Hex("#C9B6E8")),
        ("hair_honey", Hex("#D9A441"), Hex("#F0C66B"), Hex("#FFFFFF")),
        ("hair_platinum", Hex("#E9DFCB"), Hex("#FFF8EA"), Hex("#C9B6E8")),
        ("hair_pink", Hex("#FF4F9A"), Hex("#FF97C6"), Hex("#26232A")),
        ("hair_purple", Hex("#8A3FD1"), Hex("#B57DEB"), Hex("#B8FF3D")),
        ("hair_mint", Hex("#3FCFA0"), Hex("#8BE8C8"), Hex("#26232A")),
        ("hair_blue", Hex("#3F6FD1"), Hex("#7CA1EB"), Hex("#FF4F9A")),
        ("hair_red", Hex("#D12F3F"), Hex("#EB6B7B"), Hex("#26232A")),

        ("pearl", Hex("#F5F0E8"), Hex("#E2D8C7"), Hex("#D4AF6A")),
        ("blush", Hex("#F6C1CC"), Hex("#E898AA"), Hex("#D4AF6A")),
        ("lavender", Hex("#C9B6E8"), Hex("#A892D6"), Hex("#F5F0E8")),
        ("champagne", Hex("#E9D3A6"), Hex("#D3B37A"), Hex("#FFFFFF")),
        ("navy", Hex("#27345C"), Hex("#3D4E80"), Hex("#D4AF6A")),
        ("black", Hex("#26232A"), Hex("#3B3740"), Hex("#FF3D9A")),
        ("charcoal", Hex("#4A4A52"), Hex("#36363C"), Hex("#B8FF3D")),
        ("hotpink", Hex("#FF3D9A"), Hex("#C92A78"), Hex("#26232A")),
        ("purple", Hex("#8A2BE2"), Hex("#6A1FB0"), Hex("#B8FF3D")),
        ("acid", Hex("#B8FF3D"), Hex("#8FD12A"), Hex("#26232A")),
        ("denim", Hex("#4A6FA5"), Hex("#36557F"), Hex("#F5F0E8")),

        // Two-tone colourways: the same drawing with other trims reads as another item.
        ("rose", Hex("#F29BB5"), Hex("#F5F0E8"), Hex("#D4AF6A")),
        ("pearlnavy", Hex("#F5F0E8"), Hex("#27345C"), Hex("#D4AF6A")),
        ("lilacpearl", Hex("#C9B6E8"), Hex("#F5F0E8"), Hex("#F6C1CC")),
        ("champagneblush", Hex("#E9D3A6"), Hex("#F6C1CC"), Hex("#FFFFFF")),
        ("navyblush", Hex("#27345C"), Hex("#F6C1CC"), Hex("#F5F0E8")),
        ("blushnavy", Hex("#F6C1CC"), Hex("#27345C"), Hex("#F5F0E8")),
        ("blackacid", Hex("#26232A"), Hex("#4A4A52"), Hex("#B8FF3D")),
        ("blackpurple", Hex("#26232A"), Hex("#8A2BE2"), Hex("#FF3D9A")),
        ("pinkblack", Hex("#FF3D9A"), Hex("#26232A"), Hex("#B8FF3D")),
        ("purplepink", Hex("#8A2BE2"), Hex("#FF3D9A"), Hex("#B8FF3D")),
        ("charcoalpink", Hex("#4A4A52"), Hex("#FF3D9A"), Hex("#8A2BE2")),
        ("acidblack", Hex("#B8FF3D"), Hex("#26232A"), Hex("#FF3D9A")),
        ("towel", Hex("#FFFFFF"), Hex("#8FD6C4"), Hex("#DDEFEA")),
    ];
}
