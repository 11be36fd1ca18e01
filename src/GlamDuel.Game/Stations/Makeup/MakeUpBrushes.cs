using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// The makeup's brushes and the tips of its tools. A colour brush copies (eyeliner) or blends in
/// (eyeshadow, blush) its area's coloured shape at the same texture position, faded by the area's
/// soft-edged lock mask and eased at its rim; a remover paints fully transparent white with a plain
/// round brush. None paints over an opaque pure-black centre pixel.
/// </summary>
public static class MakeUpBrushes
{
    public const int EyeShadowSize = 9;
    public const int EyeLinerSize = 5;
    public const int BlushSize = 12;
    public const int RemoverSize = 20;
    public const int PatternSize = 128;

    /// <summary>The blended colours (eyeshadow, blush) ease out over the outer half of the brush, like powder.</summary>
    public const float PowderSoftness = 0.5f;

    /// <summary>The eyeliner's stroke ends ease out over their last pixel or so, so they are round, not stepped.</summary>
    public const float InkSoftness = 0.3f;

    /// <summary>The point of action's reach, and the lipstick's finer one.</summary>
    public const float PointRadius = 0.1f;
    public const float LipstickRadius = 0.05f;

    public static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>A soft natural rose: the lips the remover brings back until the girl's own are known.</summary>
    public static readonly Color DefaultLipColor = Color.FromBytes(0xE8, 0x8F, 0x95);

    /// <summary>Where each tool's tip lies from the drag holder's centre, in world units.</summary>
    public static readonly Vector3 EyeShadowTip = new(-0.3f, 0.3f, 0f);
    public static readonly Vector3 EyeShadowShimmerTip = new(-0.5f, 0.5f, 0f);
    public static readonly Vector3 EyeLinerTip = new(-0.53f, 0.8f, 0f);
    public static readonly Vector3 MascaraTip = new(-0.5f, 0.5f, 0f);
    public static readonly Vector3 BlushTip = new(-0.4f, 0.6f, 0f);
    public static readonly Vector3 LipstickTip = new(-0.45f, 0.65f, 0f);
    public static readonly Vector3 LipstickShimmerTip = new(-0.35f, 0.55f, 0f);
    public static readonly Vector3 HairSprayTip = new(-0.35f, 1f, 0f);

    /// <summary>The brush of a colour: white, with the coloured shape as its pattern.</summary>
    public static VectorBrush Colour(int size, Texture pattern, bool additive) => new()
    {
        Size = size,
        Color = Color.White,
        Pattern = pattern,
        Additive = additive,
        CanDrawOnBlack = false,
        UseLockMasks = true,
        UseBrushAlpha = true,
        Softness = additive ? PowderSoftness : InkSoftness,
    };

    /// <summary>The removers' brush: it wipes to transparent white.</summary>
    public static readonly VectorBrush Remover = new()
    {
        Size = RemoverSize,
        Color = Clear,
        Pattern = null,
        Additive = false,
        CanDrawOnBlack = false,
        UseLockMasks = false,
        UseBrushAlpha = true,
    };
}
