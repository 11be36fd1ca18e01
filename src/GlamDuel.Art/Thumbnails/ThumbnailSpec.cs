namespace GlamDuel.Art.Thumbnails;

/// <summary>
/// A picture composed from an item's own drawings, drawn in list order (the first lies at the back), fitted
/// and centred in a square of <see cref="BoxSize"/> art pixels. It is stored under <see cref="Id"/>.
/// </summary>
public sealed record ThumbnailSpec(string Id, IReadOnlyList<ThumbnailPart> Parts, float BoxSize = 256f);
