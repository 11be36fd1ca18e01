using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Art;

/// <summary>
/// The colours that replace a recolourable drawing's placeholder fills:
/// #FF00FF becomes <see cref="Main"/>, #00FFFF <see cref="Second"/> and #FFFF00 <see cref="Accent"/>.
/// </summary>
public sealed record Colourway(string Name, Color Main, Color Second, Color Accent);
