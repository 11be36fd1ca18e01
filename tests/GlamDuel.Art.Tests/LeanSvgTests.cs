/*
 * Compares three ways of drawing an SVG: SvgArt.Parse, which uses the lean reader and falls back
 * to the full package; SvgArt.ParseWithPackage, which uses the package alone; and SvgArt.DrawOnce,
 * which draws straight onto a canvas. Each is rendered by Drawn into a bitmap of the same format,
 * so results can be compared byte by byte. Lean against package allows small differences in
 * anti-aliasing, while straight drawing against the recorded picture allows none. Because the
 * fallback is silent, tests that mean to judge the lean reader call SvgSubsetReader and
 * SvgSubsetPainter directly first.
 */
using GlamDuel.Art.Svg;
using GlamDuel.Art.Svg.Subset;
using GlamDuel.Platform.Assets;
using SkiaSharp;

namespace GlamDuel.Art.Tests;

/// <summary>The lean reader draws what the full SVG package draws, and hands it whatever it cannot.</summary>
public class LeanSvgTests
{
    /// <summary>Premultiplied pixels of a drawing at a scale, its size taken from its header.</summary>
    static byte[] Pixels(SvgArt art, float scale) => Drawn(art.Header, scale, canvas => art.Draw(canvas, scale));

    /// <summary>The pixels of a drawing drawn straight onto a clear canvas, recording no picture.</summary>
    static byte[] DrawnOnce(string svgText, SvgArtHeader header, float scale) => Drawn(header, scale, canvas => SvgArt.DrawOnce(svgText, canvas, scale));

    /// <summary>
    /// The shared way to pixels: it makes a clear bitmap for the header's size and lets the
    /// callback draw on it. Both sides of a comparison must come through here with equal headers
    /// and scale, or their arrays would differ in length.
    /// </summary>
    static byte[] Drawn(SvgArtHeader header, float scale, Action<SKCanvas> draw)
    {
        // Rounded up so that a part pixel at the edge is kept, and at least 1 because a bitmap
        // needs some area. A 100 x 80 drawing at scale 1.5 gives 150 x 120.
        var width = Math.Max(1, (int)MathF.Ceiling(header.Size.X * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(header.Size.Y * scale));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed before the bytes are read, so its drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        return bitmap.Bytes;
    }

    /// <summary>
    /// How the two readings of a drawing differ: the largest difference of one channel of one pixel, and the
    /// share of pixels that differ by more than rounding.
    /// </summary>
    static (int Largest, double Share) Difference(string svgText, float scale)
    {
        // Parse may itself fall back to the package, and the difference is then zero without
        // saying anything about the lean reader. Callers that care rule this out beforehand.
        using var lean = SvgArt.Parse(svgText);
        using var full = SvgArt.ParseWithPackage(svgText);
        var (a, b) = (Pixels(lean, scale), Pixels(full, scale));
        // Both arrays are walked with one index below, so a difference in size has to fail here
        // first.
        Assert.Equal(b.Length, a.Length);
        var (largest, differing) = (0, 0);
        for (var i = 0; i < a.Length; i += 4)
        {
            var pixel = 0;
            // A pixel counts by its worst channel, alpha included, so one that is off in several
            // channels is still counted once.
            for (var c = 0; c < 4; c++) pixel = Math.Max(pixel, Math.Abs(a[i + c] - b[i + c]));
            largest = Math.Max(largest, pixel);
            if (pixel > Rounding) differing++;
        }
        // The array holds four bytes per pixel, hence the factor 4. For 100 x 80 pixels, 40
        // differing ones give 40 * 4.0 / 32000 = 0.005.
        return (largest, differing * 4.0 / a.Length);
    }

    /// <summary>A level or two on an edge is rounding.</summary>
    const int Rounding = 2;

    [Fact]
    public void Every_drawing_of_the_game_is_read_lean_and_drawn_as_the_package_draws_it()
    {
        var root = AssetFolder.PathOf("art");
        // Faults are gathered and reported together at the end, so one run names all the drawings
        // that need attention.
        var faults = new List<string>();
        foreach (var file in Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            var name = Path.GetRelativePath(root, file);
            try
            {
                // Reading and painting directly makes a drawing outside the subset throw. Through
                // SvgArt.Parse it would be passed to the package, compared with itself and found
                // perfect.
                var (node, header) = SvgSubsetReader.Read(text);
                SvgSubsetPainter.Paint(node, header).Dispose();
            }
            catch (SvgOutsideSubsetException e)
            {
                faults.Add($"{name}: {e.Message}");
                // Comparing would be pointless after a refusal, as both sides would then be drawn
                // by the package.
                continue;
            }
            // The package flattens a few tight curves a hair apart: a few edge pixels in a thousand differ a little.
            var (largest, share) = Difference(text, 0.5f);
            // Either limit is enough to fail: one channel off by more than 16 levels, or more than
            // 5 pixels in 1000 off by more than Rounding.
            if (largest > 16 || share > 0.005) faults.Add($"{name}: {share:P2} of the pixels differ, by up to {largest}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The opening of a 100 x 80 drawing, left unclosed: a test adds the body and the closing tag.
    /// </summary>
    const string Head = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 80">""";

    [Fact]
    public void Every_drawing_of_the_game_drawn_straight_onto_pixels_is_its_picture_to_the_last_bit()
    {
        var root = AssetFolder.PathOf("art");
        var faults = new List<string>();
        foreach (var file in Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            using var art = SvgArt.Parse(text);
            // A reduced scale and full size, since the straight drawing applies the scale while
            // drawing and the picture when it is replayed.
            foreach (var scale in (float[])[0.25f, 1f])
            {
                // Compared byte for byte with no allowance for rounding: both sides come from the
                // same drawing steps, so any difference means that the two paths have parted.
                if (!DrawnOnce(text, art.Header, scale).AsSpan().SequenceEqual(Pixels(art, scale))) faults.Add($"{Path.GetRelativePath(root, file)} at {scale}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>A recorded picture folds a layer holding one shape into the shape's paint; the straight drawing must fold it alike.</summary>
    [Theory]
    [InlineData("""<g opacity="0.22"><path d="M38 38 L90 70 L20 75z" fill="#3A1B2E"/></g>""")]
    [InlineData("""<path opacity="0.4" transform="translate(3 4)" d="M38 38 L90 70 L20 75z" fill="#3A1B2E"/>""")]
    [InlineData("""<g opacity="0.22"><defs/><g><path d="M38 38 L90 70" fill="none" stroke="#3A1B2E" stroke-width="9"/></g></g>""")]
    [InlineData("""<g opacity="0.22"><path d="M38 38 L90 70 L20 75z" fill="#3A1B2E" stroke="#123456" stroke-width="3"/></g>""")]
    [InlineData("""<g opacity="0.22"><g transform="translate(3 4)"/><path d="M38 38 L90 70 L20 75z" fill="#3A1B2E"/></g>""")]
    [InlineData("""<g opacity="0.5"><g opacity="0.5"><circle cx="40" cy="40" r="20" fill="#C0A"/></g><rect width="30" height="30" fill="#0AC"/></g>""")]
    public void A_drawing_with_group_opacity_drawn_straight_onto_pixels_is_its_picture_to_the_last_bit(string body)
    {
        var svg = Head + body + "</svg>";
        using var art = SvgArt.Parse(svg);

        // At scale 1.5 the edges fall between pixels, so a layer that is folded on one side only
        // can show as a rounding difference in a single byte. That is enough to fail.
        Assert.Equal(Pixels(art, 1.5f), DrawnOnce(svg, art.Header, 1.5f));
    }

    [Fact]
    public void A_drawing_the_lean_reader_refuses_half_way_is_drawn_by_the_package_alone()
    {
        // The half-clear first square would come out darker if the lean reader's start were left under the package's drawing.
        var svg = Head + """<rect width="40" height="40" fill="#0A0" fill-opacity="0.5"/><rect x="50" width="40" height="40" fill="url(#nowhere)"/></svg>""";
        // The package supplies the header as well as the expected pixels, because the lean reader
        // cannot finish this drawing.
        using var full = SvgArt.ParseWithPackage(svg);

        // DrawOnce has to clear away what the lean reader drew before it gave up. If it did not,
        // the first square would have an opacity of 0.5 + 0.5 * 0.5 = 0.75 instead of 0.5.
        Assert.Equal(Pixels(full, 1f), DrawnOnce(svg, full.Header, 1f));
    }

    /// <summary>
    /// Each case aims at rules that are easy to get wrong, with the package's picture as the
    /// measure. Among them are a corner radius of 50 on a side of 40, a rect of no width, an odd
    /// dash list (7 3 2, which repeats as 7 3 2 7 3 2), a stop at 0.4 after one at 60%, clip paths
    /// that name nothing or a gradient, and gradients with one stop or none.
    /// </summary>
    [Theory]
    [InlineData("""<rect x="10" y="10" width="60" height="40" rx="12" fill="#3A8" stroke="#124" stroke-width="3"/>""")]
    [InlineData("""<rect x="10" y="10" width="60" height="40" ry="50" fill="#3A8"/><rect width="0" height="9"/>""")]
    [InlineData("""<ellipse cx="50" cy="40" rx="30" ry="12" fill="#FF00FF" fill-opacity="0.4" stroke="#000" stroke-opacity="0.5" stroke-width="4"/>""")]
    [InlineData("""<circle cx="40" cy="40" r="25" fill="none" stroke="#C33" stroke-width="5" stroke-dasharray="7 3 2" stroke-dashoffset="2" stroke-linecap="round"/>""")]
    // Lines dashed alike and otherwise, one after another: each is dashed its own way.
    [InlineData("""<g fill="none" stroke="#33C" stroke-width="3"><path d="M5 10 H95" stroke-dasharray="6 4"/><path d="M5 30 H95" stroke-dasharray="6 4" stroke-dashoffset="3"/><path d="M5 50 H95" stroke-dasharray="6 4 2"/><path d="M5 70 H95" stroke-dasharray="6 4"/></g>""")]
    [InlineData("""<path d="M10 10 L90 10 L50 70 Z M30 20 L70 20 L50 50 Z" fill-rule="evenodd" fill="#246"/>""")]
    [InlineData("""<path d="M10 60 Q 30 0 50 40 T 90 30 A 20 10 30 0 1 60 70 C 40 75 20 75 10 60" fill="#EEB" stroke="#553" stroke-width="2" stroke-linejoin="bevel"/>""")]
    [InlineData("""<g transform="translate(10,5) rotate(30 20 20) scale(1.2 0.8)" fill="#48C" stroke="#111"><rect width="30" height="30"/><g transform="skewX(20)"><circle cx="40" cy="10" r="8"/></g></g>""")]
    [InlineData("""<g transform="matrix(0.9 0.2 -0.2 0.9 12 4)" opacity="0.5"><rect width="50" height="50" fill="#F00"/><rect x="25" y="25" width="50" height="50" fill="#00F"/></g>""")]
    [InlineData("""<defs><clipPath id="c" transform="translate(5 5)"><circle cx="40" cy="35" r="25"/><rect x="50" y="0" width="30" height="30" transform="rotate(10)"/></clipPath></defs><g clip-path="url(#c)" transform="translate(3 2)"><rect width="100" height="80" fill="#2A2"/></g>""")]
    [InlineData("""<defs><linearGradient id="g" x1="0" y1="0" x2="0.3" y2="1"><stop offset="0" stop-color="#FFFFFF" stop-opacity="0.2"/><stop offset="60%" stop-color="#C0A"/><stop offset="0.4" stop-color="#00F"/></linearGradient></defs><path d="M10 10 C 40 -20 70 90 90 40 Z" fill="url(#g)" fill-opacity="0.8"/>""")]
    [InlineData("""<defs><linearGradient id="g" gradientUnits="userSpaceOnUse" x1="0" y1="0" x2="100" y2="0"><stop offset="0" stop-color="#FFF"/><stop offset="1" stop-color="#A3F"/></linearGradient></defs><rect x="20" y="10" width="40" height="60" fill="none" stroke="url(#g)" stroke-width="6"/>""")]
    [InlineData("""<defs><radialGradient id="r" cx="0.4" cy="0.4" r="0.6"><stop offset="0" stop-color="#FFF"/><stop offset="1" stop-color="#E5A"/></radialGradient></defs><ellipse cx="50" cy="40" rx="40" ry="20" fill="url(#r)"/>""")]
    [InlineData("""<defs><pattern id="p" patternUnits="userSpaceOnUse" x="3" y="2" width="12" height="10"><g transform="scale(0.5)" fill="#FFFF00" stroke="#300" stroke-opacity="0.6"><circle cx="8" cy="8" r="6"/></g></pattern></defs><g transform="translate(-5 -7)"><rect x="10" y="10" width="80" height="60" fill="#F0F"/><rect x="10" y="10" width="80" height="60" fill="url(#p)" fill-opacity="0.7"/></g>""")]
    [InlineData("""<g fill="#936" stroke="#222" stroke-width="3"><g fill="none"><rect x="5" y="5" width="30" height="30"/></g><rect x="45" y="5" width="30" height="30" stroke="none"/><rect x="5" y="45" width="30" height="30" fill="inherit" stroke-width="0"/></g>""")]
    [InlineData("""<g clip-path="url(#nowhere)"><rect width="40" height="40" fill="#0A0"/></g><g clip-path="url(#one)"><rect x="50" width="40" height="40" fill="#00A"/></g><defs><linearGradient id="one"/></defs>""")]
    [InlineData("""<defs><linearGradient id="one"><stop offset="0.5" stop-color="#0A0" stop-opacity="0.5"/></linearGradient><linearGradient id="none"/></defs><rect width="40" height="40" fill="url(#one)"/><rect x="50" width="40" height="40" fill="url(#none)" stroke="#000"/>""")]
    public void A_drawing_of_the_subset_looks_as_the_package_draws_it(string body)
    {
        var svg = Head + body + "</svg>";
        var (root, header) = SvgSubsetReader.Read(svg);
        // Must pass without throwing, which proves that the lean reader takes the whole drawing;
        // only then does the comparison below judge it and not the fallback.
        SvgSubsetPainter.Paint(root, header).Dispose();

        // Drawn at scale 2, as 200 x 160 pixels. Only the largest difference is tested, so any
        // number of pixels may be off by up to two levels.
        Assert.InRange(Difference(svg, 2f).Largest, 0, Rounding);
    }

    /// <summary>
    /// Each body has one feature that the subset leaves out, such as a style attribute, a named
    /// colour, a percentage or a gradientTransform. Teaching the lean reader one of these means
    /// moving its case to the test above.
    /// </summary>
    [Theory]
    [InlineData("""<rect width="40" height="40" style="fill:#F00"/>""")]
    [InlineData("""<defs><rect id="r" width="10" height="10"/></defs><use href="#r" x="20"/>""")]
    [InlineData("""<rect width="40" height="40" fill="red"/>""")]
    [InlineData("""<defs><linearGradient id="g" gradientTransform="rotate(45)"><stop offset="0" stop-color="#000"/><stop offset="1" stop-color="#FFF"/></linearGradient></defs><rect width="40" height="40" fill="url(#g)"/>""")]
    [InlineData("""<defs><pattern id="p" width="0.5" height="0.5"><rect width="5" height="5"/></pattern></defs><rect width="40" height="40" fill="url(#p)"/>""")]
    [InlineData("""<rect width="40" height="40" fill="url(#nowhere)"/>""")]
    [InlineData("""<rect width="50%" height="40"/>""")]
    [InlineData("""<rect width="40" height="40" transform="perspective(3)"/>""")]
    public void A_drawing_beyond_the_subset_is_drawn_by_the_package(string body)
    {
        var svg = Head + body + "</svg>";

        // Either step may refuse, so both run inside the lambda. The var pattern only splits the
        // tuple into two names within one expression; it matches every time, so the null branch is
        // there for the compiler alone.
        Assert.Throws<SvgOutsideSubsetException>(() => SvgSubsetReader.Read(svg) is var (root, header) ? SvgSubsetPainter.Paint(root, header) : null);
        // Exactly zero, without the allowance for rounding: after the refusal Parse uses the
        // package too, so both sides are the same drawing.
        Assert.Equal(0, Difference(svg, 1f).Largest);
    }
}
