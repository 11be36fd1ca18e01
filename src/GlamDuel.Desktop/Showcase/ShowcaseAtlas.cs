using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>
/// The showcase's shapes, drawn in code into one texture so that all of them share a draw call:
/// a soft disc and a heart, side by side. The disc's centre doubles as a solid patch for plain fills.
/// </summary>
public sealed class ShowcaseAtlas
{
    const int Cell = 128;
    const int Samples = 4;

    public ShowcaseAtlas()
    {
        Texture = new Texture(Cell * 2, Cell, name: "ShowcaseAtlas");
        Paint(0, InsideDisc);
        Paint(Cell, InsideHeart);
        Texture.Apply();
    }

    public Texture Texture { get; }

    public RectF Disc => new(0f, 0f, 0.5f, 1f);
    public RectF Heart => new(0.5f, 0f, 0.5f, 1f);

    /// <summary>A patch inside the disc where every pixel is opaque white.</summary>
    public RectF Solid => new(0.24f, 0.48f, 0.02f, 0.04f);

    void Paint(int left, Func<float, float, bool> inside)
    {
        for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
            {
                var hits = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // -1..1 across the cell, y up.
                        var u = (x + (sx + 0.5f) / Samples) / Cell * 2f - 1f;
                        var v = (y + (sy + 0.5f) / Samples) / Cell * 2f - 1f;
                        if (inside(u, v)) hits++;
                    }
                Texture.SetPixel(left + x, y, new Color(1f, 1f, 1f, hits / (float)(Samples * Samples)));
            }
    }

    static bool InsideDisc(float u, float v) => u * u + v * v <= 0.94f;

    /// <summary>The classic heart curve (x² + y² − 1)³ ≤ x² y³, fitted to the cell.</summary>
    static bool InsideHeart(float u, float v)
    {
        var x = u * 1.28f;
        var y = v * 1.28f + 0.12f;
        var a = x * x + y * y - 1f;
        return a * a * a - x * x * y * y * y <= 0f;
    }
}
