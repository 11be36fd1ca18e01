using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>
/// The eyeshadow as it shows on an open eye. The colour goes on while her eyes are closed, onto the
/// lid, and most of the lid hides behind the open eye; so, as a real lid folds up when the eye opens,
/// what she painted on each column of the lid shows in the strip of skin between the open eye's upper
/// outline and the top of the eyeshadow's area (just under the brow): along the lid it keeps the shape
/// and the soft ends of her strokes, and up the strip it is deepest at the lashes and blends out towards
/// the brow. It lies on the painted layer's square, is drawn only while the eye is open, and is folded
/// again whenever the paint changes.
/// </summary>
public sealed class OpenEyeShadow : Component
{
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
            if (top <= open) continue;
            if (!Gather(from, lid, column, Row(At(LidBottom, figureX)), top, out var colour, out var amount)) continue;
            // As on a real lid, the colour is deepest at the lashes and blends out towards the brow; how much
            // of this column she painted sets its strength, so a stroke's rounded ends fade as they were painted.
            var strength = MathF.Min(1f, amount / FullBand) * MathF.Min(1f, ends);
            for (var row = Math.Max(0, (int)open); row < Math.Min(Size, (int)MathF.Ceiling(top)); row++)
            {
                var up = Math.Clamp((row + 0.5f - open) / (top - open), 0f, 1f);
                var at = target.IndexOf(column, row);
                to[at] = colour.R;
                to[at + 1] = colour.G;
                to[at + 2] = colour.B;
                to[at + 3] = (byte)MathF.Round(255f * strength * (1f - up * up));
            }
        }
        target.Apply();
    }

    /// <summary>How many rows' worth of full colour a column of lid needs to show at full strength on the open eye: about one brush stroke across.</summary>
    const float FullBand = 10f;

    /// <summary>The colour painted in a column between two rows (weighted by its opacity) and how much paint there is, in rows of full colour.</summary>
    static bool Gather(byte[] pixels, Texture texture, int column, float low, float high, out (byte R, byte G, byte B) colour, out float amount)
    {
        float r = 0f, g = 0f, b = 0f, a = 0f;
        var last = Math.Min(Size - 1, (int)MathF.Ceiling(high) - 1);
        for (var row = Math.Max(0, (int)MathF.Floor(low)); row <= last; row++)
        {
            var at = texture.IndexOf(column, row);
            float alpha = pixels[at + 3];
            r += pixels[at] * alpha;
            g += pixels[at + 1] * alpha;
            b += pixels[at + 2] * alpha;
            a += alpha;
        }
        amount = a / 255f;
        colour = a > 0f ? ((byte)(r / a), (byte)(g / a), (byte)(b / a)) : default;
        return a > 0f;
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
