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

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = command;
    }

    /// <summary>A quad by corners (bottom-left, bottom-right, top-right, top-left) and a texture rectangle.</summary>
    public void AddQuad(Texture? texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, RectF uv, Color tint)
    {
        Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Texture = texture,
            P0 = p0, P1 = p1, P2 = p2, P3 = p3,
            Uv0 = new Vector2(uv.X, uv.Y),
            Uv1 = new Vector2(uv.XMax, uv.Y),
            Uv2 = new Vector2(uv.XMax, uv.YMax),
            Uv3 = new Vector2(uv.X, uv.YMax),
            Tint = tint,
        });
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
