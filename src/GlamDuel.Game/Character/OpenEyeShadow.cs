using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>
/// The eyeshadow as it shows on an open eye. The colour goes on while her eyes are closed, onto the
/// lid, and most of the lid hides behind the open eye; so, as a real lid folds up when the eye opens,
/// the painted lid, from the lashes to the top of the eyeshadow's area (just under the brow), is
/// pressed into the strip of skin between that top and the open eye's upper outline: what she painted
/// keeps its shape along the lid and its soft edges, only flatter. It lies on the painted layer's
/// square, is drawn only while the eye is open, and is folded again whenever the paint changes.
/// </summary>
public sealed class OpenEyeShadow : Component
{
    /// <summary>How many pixels the strip's top edge fades in over, so it ends softly under the brow.</summary>
    public const int TopFade = 4;

    /// <summary>How far (in art pixels) the strip fades out towards the eye's corners, where the lid itself shows beside the eye.</summary>
    const float EndFade = 4f;

    const int Size = PatternTexture.Size;

    /// <summary>The painted layer's square on the figure canvas: its left edge and its top edge (64 art pixels, 2 picture pixels each).</summary>
    const float SquareLeft = 198f, SquareTop = 73f, PixelsPerArtPixel = 2f;

    /// <summary>The left eye's outlines on the figure canvas, outer points last; the right eye's are their mirror images.</summary>
    static readonly Vector2[] AreaTop = [new(203f, 108f), new(206f, 96f), new(212f, 91.5f), new(218f, 88.5f), new(225f, 84f), new(232f, 81.6f), new(240f, 81.4f), new(248f, 81.2f), new(254f, 83.5f)];
    static readonly Vector2[] OpenEyeTop = [new(208f, 115f), new(210f, 100f), new(214f, 93f), new(220f, 89.2f), new(230f, 87.4f), new(240f, 88f), new(246f, 91f), new(250f, 96f), new(254f, 106f)];
    static readonly Vector2[] LidBottom = [new(203f, 112f), new(215f, 118f), new(230f, 121f), new(245f, 121f), new(255f, 118f)];

    Texture? folded;
    Texture? foldedFrom;
    int foldedChange = -1;
    SpriteRenderer? view;
    SceneObject? eyeWhite;

    /// <summary>The painted lid: the record's layer on the girl, or the station's paint surface while she is made up.</summary>
    public Texture? Painted { get; set; }

    /// <summary>The right eye's picture is the mirror image of the left's.</summary>
    public bool Mirrored { get; init; }

    /// <summary>The eye part whose showing means the eye is open.</summary>
    public string EyeWhiteName { get; init; } = "";

    /// <summary>The folded picture (for a look at what the open eye shows).</summary>
    public Texture? Folded => folded;

    protected override void OnCreate()
    {
        folded = new Texture(Size, Size, mipChain: false, Name) { Filter = FilterMode.Bilinear };
        view = Object.GetComponent<SpriteRenderer>();
        if (view is not null) view.Sprite = Sprite.Create(folded, new Vector2(0.5f, 0.5f), name: Name);
    }

    protected override void OnLateUpdate()
    {
        if (view is null || folded is null) return;
        eyeWhite ??= Object.Parent?.Find(EyeWhiteName);
        var painted = Painted;
        var show = painted is { HasPixels: true, Width: Size, Height: Size } && eyeWhite is { ActiveSelf: true };
        view.Enabled = show;
        if (!show || (painted == foldedFrom && painted!.ChangeCount == foldedChange)) return;
        Fold(painted!, folded, Mirrored);
        foldedFrom = painted;
        foldedChange = painted!.ChangeCount;
    }

    /// <summary>Writes the open eye's view of <paramref name="lid"/> into <paramref name="target"/> (both 128-pixel squares, rows from the bottom).</summary>
    public static void Fold(Texture lid, Texture target, bool mirrored)
    {
        var from = lid.Pixels;
        var to = target.Pixels;
        Array.Clear(to);
        for (var column = 0; column < Size; column++)
        {
            var figureX = SquareLeft + ((mirrored ? Size - 1 - column : column) + 0.5f) / PixelsPerArtPixel;
            var ends = MathF.Min(figureX - OpenEyeTop[0].X, OpenEyeTop[^1].X - figureX) / EndFade;
            if (ends <= 0f) continue;
            var top = Row(At(AreaTop, figureX));
            var open = Row(At(OpenEyeTop, figureX));
            var bottom = Row(At(LidBottom, figureX));
            if (top <= open || top <= bottom) continue;
            // The lid folds up like a fan: from the lashes to the top of the eyeshadow's area it is pressed
            // into the strip above the open eye, so a stroke keeps its place along the lid, its width and its soft edges.
            var squeeze = (top - bottom) / (top - open);
            var fade = MathF.Min(1f, ends);
            for (var row = Math.Max(0, (int)open); row < Math.Min(Size, (int)MathF.Ceiling(top)); row++)
            {
                var low = bottom + (row - open) * squeeze;
                var best = Densest(from, lid, column, low, low + squeeze);
                if (best < 0) continue;
                var at = target.IndexOf(column, row);
                to[at] = from[best];
                to[at + 1] = from[best + 1];
                to[at + 2] = from[best + 2];
                to[at + 3] = (byte)MathF.Round(from[best + 3] * fade * MathF.Min(1f, (top - row) / TopFade));
            }
        }
        target.Apply();
    }

    /// <summary>The index of the most opaque pixel of a column between two rows, or -1 when all are clear.</summary>
    static int Densest(byte[] pixels, Texture texture, int column, float low, float high)
    {
        var best = -1;
        var bestAlpha = 0;
        var last = Math.Min(Size - 1, (int)MathF.Ceiling(high) - 1);
        for (var row = Math.Max(0, (int)MathF.Floor(low)); row <= last; row++)
        {
            var at = texture.IndexOf(column, row);
            if (pixels[at + 3] <= bestAlpha) continue;
            bestAlpha = pixels[at + 3];
            best = at;
        }
        return best;
    }

    /// <summary>A figure-canvas height as a picture row, counted from the bottom.</summary>
    static float Row(float figureY) => (SquareTop + Size / PixelsPerArtPixel - figureY) * PixelsPerArtPixel;

    /// <summary>The height of a line through <paramref name="points"/> at <paramref name="x"/>, straight between them.</summary>
    static float At(Vector2[] points, float x)
    {
        if (x <= points[0].X) return points[0].Y;
        for (var i = 1; i < points.Length; i++)
            if (x <= points[i].X)
                return points[i - 1].Y + (points[i].Y - points[i - 1].Y) * (x - points[i - 1].X) / (points[i].X - points[i - 1].X);
        return points[^1].Y;
    }
}
