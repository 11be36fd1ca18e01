using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Ui;

/// <summary>A sprite (or, without one, a plain colour) drawn in its element's rectangle.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Fits the sprite inside the rectangle with its own aspect, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    public ImageFill Fill { get; set; }

    public FillOrigin FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when set (the default), counter-clockwise otherwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of the image a fill shows, 0..1; a value that is not a number counts as 0.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal override void Emit(DrawList list, in UiNode node)
    {
        var rect = PreserveAspect ? Fit(node.LocalRect) : node.LocalRect;
        var uv = Sprite?.Uv ?? new RectF(0f, 0f, 1f, 1f);
        var texture = Sprite?.Texture;
        var tint = TintFor(node);
        if (Sprite is { } shown)
        {
            var m = node.ToScreen;
            list.NoteShown(shown, Vector2.Transform(rect.Min, m), Vector2.Transform(new Vector2(rect.XMax, rect.Y), m),
                Vector2.Transform(rect.Max, m), Vector2.Transform(new Vector2(rect.X, rect.YMax), m), node.Clipped ? node.Clip : null);
        }
        if (Fill == ImageFill.None || fillAmount >= 1f)
        {
            UiQuads.AddRect(list, texture, rect, uv, tint, in node);
            return;
        }
        if (fillAmount <= 0f) return;
        switch (Fill)
        {
            case ImageFill.Horizontal:
            {
                var fromRight = FillOrigin == FillOrigin.Right;
                var w = rect.Width * fillAmount;
                var uw = uv.Width * fillAmount;
                var part = new RectF(fromRight ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
                var partUv = new RectF(fromRight ? uv.XMax - uw : uv.X, uv.Y, uw, uv.Height);
                UiQuads.AddRect(list, texture, part, partUv, tint, in node);
                break;
            }
            case ImageFill.Vertical:
            {
                var fromTop = FillOrigin == FillOrigin.Top;
                var h = rect.Height * fillAmount;
                var uh = uv.Height * fillAmount;
                var part = new RectF(rect.X, fromTop ? rect.YMax - h : rect.Y, rect.Width, h);
                var partUv = new RectF(uv.X, fromTop ? uv.YMax - uh : uv.Y, uv.Width, uh);
                UiQuads.AddRect(list, texture, part, partUv, tint, in node);
                break;
            }
            case ImageFill.Radial360:
                EmitRadial(list, texture, rect, uv, tint, in node);
                break;
        }
    }

    /// <summary>
    /// The swept sector as a fan of triangles from the centre. Angles are taken on the rectangle as if it
    /// were square, so an eighth of a turn always ends in a corner; the corners split the sweep into at
    /// most five straight-edged pieces.
    /// </summary>
    void EmitRadial(DrawList list, Texture? texture, RectF rect, RectF uv, Color tint, in UiNode node)
    {
        var start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI * 0.5f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        var direction = FillClockwise ? -1f : 1f;
        var sweep = fillAmount * MathF.Tau;
        var centre = new Vector2(0f, 0f);
        var from = 0f;
        for (var piece = 0; piece < 5 && from < sweep; piece++)
        {
            // The origins are edge middles, so the corners lie an eighth of a turn, then every quarter, away.
            var to = MathF.Min(sweep, MathF.PI * (0.25f + 0.5f * piece));
            var a = EdgePoint(start + direction * from);
            var b = EdgePoint(start + direction * to);
            // Every triangle winds counter-clockwise, like the quads.
            if (FillClockwise) (a, b) = (b, a);
            UiQuads.AddTriangle(list, texture, Map(rect, centre), Map(rect, a), Map(rect, b), Map(uv, centre), Map(uv, a), Map(uv, b), tint, in node);
            from = to;
        }
    }

    /// <summary>Where a ray from the centre of the square [-1, 1]² at this angle meets its edge.</summary>
    static Vector2 EdgePoint(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    static Vector2 Map(RectF r, Vector2 square) => r.Min + (square + Vector2.One) * 0.5f * r.Size;

    RectF Fit(RectF rect)
    {
        if (Sprite is null || Sprite.Rect.Width <= 0f || Sprite.Rect.Height <= 0f || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var aspect = Sprite.Rect.Width / Sprite.Rect.Height;
        var w = rect.Width;
        var h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        var c = rect.Center;
        return new RectF(c.X - w * 0.5f, c.Y - h * 0.5f, w, h);
    }
}
