using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Salon;

public sealed class CreamPatternTests
{
    public static readonly TheoryData<string> Patterns = [nameof(CreamPatterns.Cleansing), nameof(CreamPatterns.ScrubCream), nameof(CreamPatterns.GreenMask)];

    static Texture Pattern(string name) => name switch
    {
        nameof(CreamPatterns.Cleansing) => CreamPatterns.Cleansing,
        nameof(CreamPatterns.ScrubCream) => CreamPatterns.ScrubCream,
        _ => CreamPatterns.GreenMask,
    };

    /// <summary>
    /// Inside the face, where the cream is whole, no pixel differs from its right or upper neighbour
    /// by more than a soft step: grains, bubbles and clay have smooth edges, never square ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(Patterns))]
    public void Each_cream_changes_gently_from_pixel_to_pixel_at_the_layers_size(string name)
    {
        var t = Pattern(name);
        Assert.Equal((CreamPatterns.Size, CreamPatterns.Size), (t.Width, t.Height));
        var steepest = 0;
        for (var y = 0; y < t.Height - 1; y++)
            for (var x = 0; x < t.Width - 1; x++)
            {
                var i = t.IndexOf(x, y);
                if (t.Pixels[i + 3] < 230 || t.Pixels[t.IndexOf(x + 1, y) + 3] < 230 || t.Pixels[t.IndexOf(x, y + 1) + 3] < 230) continue;
                for (var c = 0; c < 3; c++)
                {
                    steepest = Math.Max(steepest, Math.Abs(t.Pixels[i + c] - t.Pixels[t.IndexOf(x + 1, y) + c]));
                    steepest = Math.Max(steepest, Math.Abs(t.Pixels[i + c] - t.Pixels[t.IndexOf(x, y + 1) + c]));
                }
            }
        Assert.True(steepest <= 24, $"{name} jumps by {steepest} of 255 between neighbouring pixels.");
    }
}
