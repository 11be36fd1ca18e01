namespace GlamDuel.Art.Atlas;

/// <summary>The packer's answer: a placement per image, in the order given, and the size of each page.</summary>
public sealed record AtlasLayout(IReadOnlyList<AtlasPlacement> Placements, IReadOnlyList<(int Width, int Height)> PageSizes);
