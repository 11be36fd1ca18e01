using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.State;

/// <summary>A list of colours; a colour entry's position among its siblings indexes it.</summary>
public sealed class ColorPalette : DataAsset
{
    public List<Color> colors = [];
}
