namespace GlamDuel.Platform.Ui;

/// <summary>
/// Where a fill starts. A horizontal fill takes <see cref="Left"/> or <see cref="Right"/>, a vertical
/// fill <see cref="Bottom"/> or <see cref="Top"/>; any other value means the first of the pair.
/// A radial fill starts at the middle of the named edge.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
