using GlamDuel.Game.Character;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Testing;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>The real palette files: the colour a step starts with is the first a child paints with, on any of the three girls.</summary>
public sealed class PaletteTests : GameFixture
{
    /// <summary>A colour difference a child sees at a glance on a small lid or cheek (CIE76, where about 2 is just noticeable).</summary>
    const double ClearlyDifferent = 30;

    public PaletteTests() => StationPlay.LoadCatalogue(Engine);

    public static readonly TheoryData<string> Palettes =
    [
        MakeUpPalettes.EyeBalls, MakeUpPalettes.EyeShadow, MakeUpPalettes.EyeLiner,
        MakeUpPalettes.Mascara, MakeUpPalettes.Blush, MakeUpPalettes.Lipstick,
    ];

    [Theory]
    [MemberData(nameof(Palettes))]
    public void The_first_colour_shows_clearly_on_every_skin_tone_and_the_choice_stays_wide(string name)
    {
        var palette = MakeUpPalettes.Load(name);
        Assert.True(palette.colors.Count >= 8, $"{name} offers only {palette.colors.Count} colours.");
        var first = palette.colors[0];
        foreach (var variant in CharacterVariant.All)
        {
            var skin = Array.Find(CharacterColourways.All, c => c.Name == variant.Skin).Main;
            // Paint with some transparency (blush) lies over the skin by its own alpha.
            var painted = Color.Lerp(skin, first, first.A);
            var difference = DeltaE(painted, skin);
            Assert.True(difference >= ClearlyDifferent, $"{name}'s first colour differs from {variant.Skin} by only {difference:0}.");
        }
    }

    static double DeltaE(Color a, Color b)
    {
        var (l1, a1, b1) = Lab(a);
        var (l2, a2, b2) = Lab(b);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (b1 - b2) * (b1 - b2));
    }

    /// <summary>sRGB to CIELAB under daylight (D65).</summary>
    static (double L, double A, double B) Lab(Color c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        double r = Linear(c.R), g = Linear(c.G), b = Linear(c.B);
        var x = F((0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047);
        var y = F(0.2126 * r + 0.7152 * g + 0.0722 * b);
        var z = F((0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883);
        return (116 * y - 16, 500 * (x - y), 200 * (y - z));
    }
}
