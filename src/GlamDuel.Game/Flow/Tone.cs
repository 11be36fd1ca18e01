using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Flow;

/// <summary>A colour of the menus: the colourway that recolours a drawing, and the plain colour shown until that art exists.</summary>
public readonly record struct Tone(string Colourway, Color Color)
{
    /// <summary>The art id of a recolourable drawing in this tone ("ui/button_pill#mint").</summary>
    public string Of(string drawing) => drawing + "#" + Colourway;
}
