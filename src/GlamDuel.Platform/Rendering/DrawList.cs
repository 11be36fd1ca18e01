using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>The frame's drawing, in order. Reused from frame to frame: adding allocates nothing once it has grown.</summary>
public sealed class DrawList
{
    DrawCommand[] items = new DrawCommand[1024];

    public int Count { get; private set; }

    /// <summary>The colour the screen is cleared to before the commands are drawn (the main camera's background).</summary>
    public Color Background { get; set; } = Color.Black;

    public ref readonly DrawCommand this[int index] => ref items[index];

    /// <summary>The screen the list is drawn on, in pixels; set by the render system each frame.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>
    /// Tells a sprite how large it was drawn, by the corners of its quad (bottom-left, bottom-right,
    /// top-right, top-left), when more than a sliver of it is on the screen and inside <paramref name="clip"/>:
    /// what lies off screen (the rest of a girl in a close-up, items scrolled away) asks for no sharper picture,
    /// and neither does the strip of it a pixel or two thin that an edge leaves (the overlap by which a room's
    /// continuation above a backdrop hides their seam), which would make the whole drawing sharp for it. A
    /// sprite that thin in itself, and wholly shown, counts.
    /// </summary>
    public void NoteShown(Sprite sprite, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, RectF? clip = null)
    {
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        var whole = max - min;
        min = Vector2.Max(min, Vector2.Zero);
        max = Vector2.Min(max, ScreenSize);
        if (clip is { } c)
        {
            min = Vector2.Max(min, new Vector2(c.X, c.Y));
            max = Vector2.Min(max, new Vector2(c.XMax, c.YMax));
        }
        var visible = max - min;
        if (visible.X <= 0f || visible.Y <= 0f) return;
        if ((visible.X < SliverPixels && visible.X < whole.X) || (visible.Y < SliverPixels && visible.Y < whole.Y)) return;
        sprite.NoteShown(p0, p1, p3, Count);
    }

    /// <summary>A sprite cut by the screen's or its clip's edge to fewer pixels across than this, on either axis, is not looked at as shown.</summary>
    public const float SliverPixels = 3f;

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(in DrawCommand command) => Next() = command;

    /// <summary>A quad by corners (bottom-left, bottom-right, top-right, top-left) and a texture rectangle.</summary>
    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, RectF uv, Color tint)
    {
        // Written in place: cleared slots need only the quad's own fields.
        ref var c = ref Next();
        c.Kind = DrawKind.Quad;
        c.Texture = texture;
        c.P0 = p0;
        c.P1 = p1;
        c.P2 = p2;
        c.P3 = p3;
        c.Uv0 = new Vector2(uv.X, uv.Y);
        c.Uv1 = new Vector2(uv.XMax, uv.Y);
        c.Uv2 = new Vector2(uv.XMax, uv.YMax);
        c.Uv3 = new Vector2(uv.X, uv.YMax);
        c.Tint = tint;
    }

    /// <summary>The next slot, cleared.</summary>
    ref DrawCommand Next()
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        return ref items[Count++];
    }

    public void AddText(string text, string fontId, float fontSize, RectF box, TextAlign align, bool wrap, Color color)
    {
        Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            FontId = fontId,
            FontSize = fontSize,
            Box = box,
            Align = align,
            Wrap = wrap,
            Tint = color,
        });
    }
}
