using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>A rectangle of a texture, in pixels from the bottom left, with a pivot (0..1 from the bottom left) and a pixel density.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f, string name = "")
    {
        Name = name;
        Texture = texture;
        Bind(texture, rect, pivot, pixelsPerUnit);
    }

    /// <summary>A sprite over a whole texture.</summary>
    public static Sprite Create(Texture texture, Vector2 pivot, float pixelsPerUnit = 100f, string name = "") =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit, name);

    public string Name { get; set; }
    public Texture Texture { get; private set; }
    public RectF Rect { get; private set; }
    public Vector2 Pivot { get; private set; }
    public float PixelsPerUnit { get; private set; }

    /// <summary>
    /// Points a sprite handed out before its art was ready at the finished picture, so that
    /// everything holding it shows the art from then on.
    /// </summary>
    internal void Bind(Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit <= 0f ? 100f : pixelsPerUnit;
        WorldSize = new Vector2(rect.Width / PixelsPerUnit, rect.Height / PixelsPerUnit);
        Uv = new RectF(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize { get; private set; }

    /// <summary>Texture coordinates of the rectangle, 0..1 from the bottom left.</summary>
    public RectF Uv { get; private set; }

    public override string ToString() => Name;
}
