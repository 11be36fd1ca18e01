using GlamDuel.Art.Svg;

namespace GlamDuel.Art.Loading;

/// <summary>
/// A drawing read and sized but not yet drawn. A large one is drawn in horizontal bands by several jobs at
/// once, each parsing its own copy of the file (Skia objects stay with the thread that made them).
/// </summary>
internal sealed class PendingDrawing
{
    readonly string svgText;
    readonly BandCanvas canvas;
    int bandsLeft;
    int failed;

    public PendingDrawing(string svgText, RasterPlan plan)
    {
        this.svgText = svgText;
        Plan = plan;
        canvas = new BandCanvas(plan.Width, plan.Height);
        bandsLeft = plan.BandCount;
    }

    public RasterPlan Plan { get; }

    /// <summary>The finished image; null until every band is drawn, and for good when one failed.</summary>
    public ArtImage? Image { get; private set; }

    /// <summary>Draws one band; true when it was the last band of the drawing (done or failed).</summary>
    public bool DrawBand(string id, int band)
    {
        try
        {
            using var art = SvgArt.Parse(svgText);
            SvgRasterizer.DrawBand(art, Plan, canvas, band);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            if (Interlocked.Exchange(ref failed, 1) == 0) ArtLoader.ReportFailure(id, e);
        }
        if (Interlocked.Decrement(ref bandsLeft) != 0) return false;
        if (Volatile.Read(ref failed) == 0) Image = Plan.ToImage(canvas.Pixels);
        return true;
    }
}
