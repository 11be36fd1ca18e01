using System.Runtime.CompilerServices;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>
/// Every shown text fits its box as the window lays it out with the real fonts: no line wider than
/// the box, no word cut between letters for want of width, the lines no taller than the box, and
/// the glyphs inside the visible part of the picture they sit on (measured by the picture's opaque
/// pixels), so no text spills off a button, a ribbon or a text box.
/// </summary>
static class TextFitCheck
{
    /// <summary>Rounding room, in screen pixels.</summary>
    const float Slack = 1f;

    static readonly ConditionalWeakTable<Sprite, StrongBox<RectF>> OpaqueParts = [];

    public static void Run(ScreenView view, IReadOnlyList<ShownText> texts)
    {
        var lines = new List<TextLine>();
        var scale = view.ReferenceScale;
        foreach (var shown in texts)
        {
            ref readonly var c = ref view.DrawList[shown.Command];
            var metrics = ScreenView.FontOf(c.FontId);
            TextBlock.Break(c, lines);
            var widest = 0f;
            foreach (var line in lines) widest = MathF.Max(widest, line.Width);
            var height = (lines.Count - 1) * c.FontSize * RaylibRenderer.LineSpacing + c.FontSize;
            var word = c.Wrap ? WidestWord(c.Text!, metrics, c.FontSize) : 0f;
            if (widest > c.Box.Width + Slack || word > c.Box.Width + Slack)
                view.Report(shown.Text.Object, $"text \"{Short(c.Text!)}\" is {ScreenView.Figure(MathF.Max(widest, word) / scale)} reference px wide in a box {ScreenView.Figure(c.Box.Width / scale)} wide");
            else if (height > c.Box.Height + Slack)
                view.Report(shown.Text.Object, $"text \"{Short(c.Text!)}\" needs {lines.Count} line(s), {ScreenView.Figure(height / scale)} reference px tall, in a box {ScreenView.Figure(c.Box.Height / scale)} tall");
            else if (TextBlock.Ink(c, lines) is var ink && Backdrop(view, shown.Text.Object, ink) is var (picture, visible) && !Inside(ink, visible))
            {
                view.Report(shown.Text.Object, $"text \"{Short(c.Text!)}\" ({ScreenView.Figure(ink.Width / scale)} x {ScreenView.Figure(ink.Height / scale)} reference px) spills out of the visible part of '{picture.Path}' ({ScreenView.Figure(visible.Width / scale)} x {ScreenView.Figure(visible.Height / scale)})");
            }
        }
    }

    static bool Inside(RectF ink, RectF visible) =>
        ink.Width <= 0f || (ink.X >= visible.X - Slack && ink.XMax <= visible.XMax + Slack && ink.Y >= visible.Y - Slack && ink.YMax <= visible.YMax + Slack);

    /// <summary>
    /// The picture the text sits on: of the pictures drawn before it on its canvas (earlier in the
    /// hierarchy), the last whose opaque part holds the middle of the text; with the screen
    /// rectangle of that opaque part.
    /// </summary>
    static (SceneObject Picture, RectF Visible)? Backdrop(ScreenView view, SceneObject text, RectF ink)
    {
        var canvas = Canvas.Of(text);
        if (canvas is null) return null;
        (SceneObject, RectF)? found = null;
        Walk(canvas.Object);
        return found;

        bool Walk(SceneObject o)
        {
            if (o == text) return true;
            if (!o.ActiveInHierarchy) return false;
            if (Visible(view, o) is { } visible && visible.Contains(ink.Center)) found = (o, visible);
            foreach (var child in o.Transform.Children)
                if (Walk(child.Object)) return true;
            return false;
        }
    }

    static RectF? Visible(ScreenView view, SceneObject o)
    {
        var image = o.GetComponent<Image>();
        if (image is not { IsActiveAndEnabled: true, Sprite: not null } || image.Color.A <= 0f || !view.Engine.Ui.TryGetScreenRect(o, out var rect)) return null;
        var sprite = image.Sprite;
        if (image.PreserveAspect) rect = Fit(rect, sprite.Rect.Width / sprite.Rect.Height);
        var part = OpaqueParts.GetValue(sprite, s => new StrongBox<RectF>(OpaquePart(s))).Value;
        return new RectF(rect.X + part.X * rect.Width, rect.Y + part.Y * rect.Height, part.Width * rect.Width, part.Height * rect.Height);
    }

    static RectF Fit(RectF rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return new RectF(rect.Center.X - w * 0.5f, rect.Y, w, rect.Height);
        }
        var h = rect.Width / aspect;
        return new RectF(rect.X, rect.Center.Y - h * 0.5f, rect.Width, h);
    }

    /// <summary>The bounds of a sprite's clearly opaque pixels, 0..1 of its rectangle from the bottom left.</summary>
    static RectF OpaquePart(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Rect;
        int x0 = (int)r.X, y0 = (int)r.Y, x1 = (int)r.XMax, y1 = (int)r.YMax;
        int minX = x1, minY = y1, maxX = x0 - 1, maxY = y0 - 1;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                if (t.Pixels[t.IndexOf(x, y) + 3] < 128) continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        if (maxX < minX) return new RectF(0f, 0f, 1f, 1f);
        return new RectF((minX - r.X) / r.Width, (minY - r.Y) / r.Height, (maxX + 1 - minX) / r.Width, (maxY + 1 - minY) / r.Height);
    }

    static float WidestWord(string text, IGlyphMetrics metrics, float size)
    {
        var widest = 0f;
        foreach (var word in text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
            widest = MathF.Max(widest, TextLayout.Measure(word, metrics, size));
        return widest;
    }

    public static string Short(string text) => text.Length <= 40 ? text.Replace('\n', ' ') : text[..40].Replace('\n', ' ') + "...";
}

/// <summary>A shown text and the index of the draw command that drew it.</summary>
readonly record struct ShownText(Text Text, int Command);
