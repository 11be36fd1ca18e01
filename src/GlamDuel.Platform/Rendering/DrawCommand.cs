using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

public enum DrawKind
{
    /// <summary>A textured (or, without a texture, plain) quad given by four corners.</summary>
    Quad,

    /// <summary>A text laid out by the host inside a box.</summary>
    Text,
}

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// One entry of the draw list. Positions are screen pixels with the origin at the bottom left.
/// Quad corners go bottom-left, bottom-right, top-right, top-left; texture coordinates are 0..1 from the bottom left.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Texture? Texture;
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Tint;

    // Text
    public string? Text;
    public string? FontId;
    public float FontSize;
    public TextAlign Align;
    public bool Wrap;
    public RectF Box;
    public float Rotation;
}
