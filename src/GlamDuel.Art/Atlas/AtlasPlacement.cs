namespace GlamDuel.Art.Atlas;

/// <summary>Where one image lies in an atlas: its page and the bottom-left corner of its pixels (not of its padding).</summary>
public readonly record struct AtlasPlacement(int Page, int X, int Y);
