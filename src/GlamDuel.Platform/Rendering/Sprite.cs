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
    List<(WeakReference<Sprite> Part, RectF Fraction)>? parts;

    /// <summary>
    /// A sprite over part of this one's picture (<paramref name="rect"/>, in texture pixels inside
    /// <see cref="Rect"/>) that follows it: when the art is made again at another scale, the part moves
    /// with it to the same place on the new picture.
    /// </summary>
    public Sprite Region(RectF rect, Vector2 pivot, string name)
    {
        var r = Rect;
        var fraction = new RectF((rect.X - r.X) / r.Width, (rect.Y - r.Y) / r.Height, rect.Width / r.Width, rect.Height / r.Height);
        var part = new Sprite(Texture, rect, pivot, PixelsPerUnit, name);
        parts ??= [];
        parts.RemoveAll(static p => !p.Part.TryGetTarget(out _));
        parts.Add((new WeakReference<Sprite>(part), fraction));
        return part;
    }

    internal void Bind(Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit)
    {
        // A zoom noted against the old rectangle is carried over to the new one's pixels.
        if (shownZoom > 0f && Rect.Width > 0f && rect.Width > 0f) shownZoom *= Rect.Width / rect.Width;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit <= 0f ? 100f : pixelsPerUnit;
        WorldSize = new Vector2(rect.Width / PixelsPerUnit, rect.Height / PixelsPerUnit);
        Uv = new RectF(rect.X / texture.Width, rect.Y / texture.Height, rect.Width / texture.Width, rect.Height / texture.Height);
        if (parts is null) return;
        foreach (var (weak, f) in parts)
        {
            if (!weak.TryGetTarget(out var part)) continue;
            var partRect = new RectF(rect.X + f.X * rect.Width, rect.Y + f.Y * rect.Height, f.Width * rect.Width, f.Height * rect.Height);
            part.Bind(texture, partRect, part.Pivot, PixelsPerUnit);
        }
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize { get; private set; }

    /// <summary>Texture coordinates of the rectangle, 0..1 from the bottom left.</summary>
    public RectF Uv { get; private set; }

    float shownZoom;

    /// <summary>
    /// Notes a drawing of the sprite with corners p0 (bottom left), p1 (bottom right) and p3 (top left) in
    /// screen pixels: how many screen pixels one of its texture pixels covered. The art system reads the
    /// largest since it last looked, and makes the picture again at a sharper scale when it was shown larger
    /// than it was rasterised.
    /// </summary>
    public void NoteShown(Vector2 p0, Vector2 p1, Vector2 p3, int drawIndex = 0)
    {
        DrawIndex = drawIndex;
        var rect = Rect;
        var zoom = MathF.Max(Vector2.Distance(p0, p1) / rect.Width, Vector2.Distance(p0, p3) / rect.Height);
        if (zoom > shownZoom) shownZoom = zoom;
    }

    /// <summary>The largest zoom noted since the last call (0 when the sprite was not drawn), and starts afresh.</summary>
    public float TakeShownZoom()
    {
        var zoom = shownZoom;
        shownZoom = 0f;
        return zoom;
    }

    /// <summary>Where in its frame's draw list the sprite was last drawn: art drawn one after another is best kept on one page.</summary>
    public int DrawIndex { get; private set; }

    /// <summary>The largest zoom noted since the last <see cref="TakeShownZoom"/>, without starting afresh.</summary>
    public float ShownZoom => shownZoom;

    public override string ToString() => Name;
}
