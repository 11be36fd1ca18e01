using System.Numerics;

namespace GlamDuel.Art.Thumbnails;

/// <summary>One drawing of a thumbnail: its art id, where its pivot sits (world units, y up) and its scale.</summary>
public sealed record ThumbnailPart(string ArtId, Vector2 Offset, float Scale = 1f);
