using GlamDuel.Platform;

namespace GlamDuel.Game.Character;

/// <summary>
/// The three girls' templates, one per variant and shared by both players: entry k is the girl a
/// station spawns for the variant index k the player picked on the home screen.
/// </summary>
public static class CharacterTemplates
{
    public static readonly ObjectTemplate[] All =
    [
        Template(CharacterVariant.Light),
        Template(CharacterVariant.Medium),
        Template(CharacterVariant.Deep),
    ];

    static ObjectTemplate Template(CharacterVariant variant) =>
        new("Character" + variant.Index, root => new CharacterRigBuilder(root, variant).Build());
}
