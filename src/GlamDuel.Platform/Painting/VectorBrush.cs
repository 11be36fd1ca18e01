using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Painting;

/// <summary>
/// A circular brush. It covers the pixels (cx + dx, cy + dy) with dx² + dy² &lt; <see cref="Size"/>²
/// around the centre pixel, and paints there either <see cref="Color"/> or, with a
/// <see cref="Pattern"/>, the pattern's pixel at the same texture position (the pattern tiles).
/// </summary>
public sealed record VectorBrush
{
    /// <summary>The radius in texture pixels; a brush of size 0 or less paints nothing.</summary>
    public int Size { get; init; }

    /// <summary>The paint when there is no pattern, stored as 8-bit RGBA when stamped.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>A picture to copy from instead of the plain colour; the brush colour is then unused.</summary>
    public Texture? Pattern { get; init; }

    /// <summary>
    /// Off: a covered pixel becomes the source colour. On: it moves towards the source by the
    /// surface's brush strength (times the source's alpha when <see cref="UseBrushAlpha"/>), so
    /// holding still deepens the colour.
    /// </summary>
    public bool Additive { get; init; }

    /// <summary>When off, a stamp whose centre pixel is opaque pure black is skipped entirely.</summary>
    public bool CanDrawOnBlack { get; init; } = true;

    /// <summary>When on, the surface's lock mask's alpha scales the paint's alpha: where it is 0 nothing changes, where it fades so does the stroke, however often it is painted over.</summary>
    public bool UseLockMasks { get; init; }

    /// <summary>When on, an additive brush blends by the source's alpha; when off, by the brush strength alone.</summary>
    public bool UseBrushAlpha { get; init; } = true;

    /// <summary>
    /// The outer share (0 to 1) of the radius over which a stamp eases out, so strokes have soft edges;
    /// 0 is a hard edge. The eased weight is cut to a whole number. Inside the eased rim a replacing brush
    /// still puts its source in place; over the rim it blends towards it.
    /// </summary>
    public float Softness { get; init; }
}
