using System.Globalization;
using System.Xml.Linq;
using GlamDuel.Game.Flow;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Tests.Flow;

public sealed class SplashSkyTests
{
    /// <summary>The stand-in must be the drawing's own sky: a changed drawing with a stale stand-in would show a jump as it fades in.</summary>
    [Fact]
    public void The_sky_is_the_backdrop_drawings_own_gradient()
    {
        var svg = XDocument.Load(AssetFolder.PathOf("art/backgrounds/splash.svg"));
        var sky = svg.Descendants().Single(e => e.Name.LocalName == "linearGradient" && (string?)e.Attribute("id") == "sky");
        var stops = sky.Elements().Where(e => e.Name.LocalName == "stop")
            .Select(e => (At: float.Parse((string)e.Attribute("offset")!, CultureInfo.InvariantCulture), Colour: (string)e.Attribute("stop-color")!))
            .ToArray();

        Assert.Equal(stops.Length, SplashSky.DrawingSky.Length);
        for (var i = 0; i < stops.Length; i++)
        {
            Assert.Equal(stops[i].At, SplashSky.DrawingSky[i].At, 3);
            Assert.True(Color.TryParseHtml(stops[i].Colour, out var colour));
            Assert.Equal(colour.ToBytes(), SplashSky.DrawingSky[i].Colour.ToBytes());
        }
    }

    [Fact]
    public void The_sky_picture_runs_from_the_sky_above_down_to_the_clouds_below_without_a_step()
    {
        var texture = SplashSky.Sprite.Texture;
        var top = texture.GetPixel(0, texture.Height - 1);
        var bottom = texture.GetPixel(0, 0);
        // Rows run upward: the last row is the top of the sky.
        // A tall window shows the colours above and below the drawing: its sky's edges meet them.
        AssertNear(SplashSky.Above, top, 0.02f);
        AssertNear(SplashSky.Below, bottom, 0.02f);
        for (var y = 1; y < texture.Height; y++)
        {
            var (a, b) = (texture.GetPixel(0, y - 1), texture.GetPixel(0, y));
            Assert.True(MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B))) < 0.05f, $"a step between rows {y - 1} and {y}");
        }
    }

    static void AssertNear(Color expected, Color actual, float tolerance)
    {
        Assert.InRange(actual.R, expected.R - tolerance, expected.R + tolerance);
        Assert.InRange(actual.G, expected.G - tolerance, expected.G + tolerance);
        Assert.InRange(actual.B, expected.B - tolerance, expected.B + tolerance);
    }
}
