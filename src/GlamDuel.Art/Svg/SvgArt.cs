using SkiaSharp;
using GlamDuel.Art.Svg.Subset;
using Svg.Skia;

namespace GlamDuel.Art.Svg;

/// <summary>
/// One parsed drawing: its vector picture and its header. The picture is recorded apart from the parsed
/// document, which goes at once: a load holds hundreds of pictures between parsing and drawing, and their
/// documents would fill the managed heap (and lengthen every collection) for nothing. A recorded picture
/// is immutable, so the bands of one drawing may play it back on several threads at once.
/// </summary>
internal sealed class SvgArt : IDisposable
{
    SvgArt(SKPicture picture, SvgArtHeader header)
    {
        Picture = picture;
        Header = header;
    }

    public SKPicture Picture { get; }
    public SvgArtHeader Header { get; }

    /// <summary>
    /// Reads a drawing. The art is written in a small part of SVG, which the lean reader draws straight into
    /// a picture in one pass; a drawing that uses more goes to the full SVG package. The package keeps
    /// process-wide tables behind one lock and allocates some fifty times the text it reads, so parsing
    /// threads queue behind each other and behind its collections: the lean reader is what lets a load
    /// use every core.
    /// </summary>
    /// <exception cref="FormatException">The text is not a usable drawing.</exception>
    public static SvgArt Parse(string svgText)
    {
        try
        {
            var (root, header) = SvgSubsetReader.Read(svgText);
            return new SvgArt(SvgSubsetPainter.Paint(root, header), header);
        }
        catch (SvgOutsideSubsetException)
        {
            return ParseWithPackage(svgText);
        }
    }

    /// <summary>
    /// Reads a drawing and draws it straight onto <paramref name="canvas"/>, recording no picture: the way
    /// for a drawing drawn once, in one piece. The canvas must be the drawing's own, and clear: a drawing
    /// the lean reader refuses half-way is drawn again, from a cleared canvas, by the full package.
    /// </summary>
    /// <exception cref="FormatException">The text is not a usable drawing.</exception>
    public static void DrawOnce(string svgText, SKCanvas canvas, float pixelsPerArtPixel) =>
        DrawOnce(() => SvgSubsetReader.Read(svgText).Root, () => svgText, canvas, pixelsPerArtPixel);

    /// <summary>
    /// <see cref="DrawOnce(string, SKCanvas, float)"/> for a drawing's file, read as it stands: the lean reader
    /// reads the file itself, and only a drawing left to the full package is made a string.
    /// </summary>
    /// <exception cref="FormatException">The file is not a usable drawing.</exception>
    public static void DrawFileOnce(string path, SKCanvas canvas, float pixelsPerArtPixel) =>
        DrawOnce(() => SvgSubsetReader.ReadFile(path).Root, () => File.ReadAllText(path), canvas, pixelsPerArtPixel);

    static void DrawOnce(Func<SvgNode> readLean, Func<string> text, SKCanvas canvas, float pixelsPerArtPixel)
    {
        var saved = canvas.Save();
        try
        {
            var root = readLean();
            canvas.Scale(pixelsPerArtPixel);
            SvgSubsetPainter.Draw(canvas, root);
        }
        catch (SvgOutsideSubsetException)
        {
            canvas.RestoreToCount(saved);
            canvas.Clear(SKColors.Transparent);
            using var art = ParseWithPackage(text());
            art.Draw(canvas, pixelsPerArtPixel);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>A drawing read and drawn by the full SVG package.</summary>
    /// <exception cref="FormatException">The text is not a usable drawing.</exception>
    internal static SvgArt ParseWithPackage(string svgText)
    {
        var header = SvgArtHeader.Read(svgText);
        using var document = new SKSvg();
        try
        {
            var picture = document.FromSvg(svgText);
            if (picture is null || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
                throw new FormatException("the drawing produced no picture");
            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(picture.CullRect);
            canvas.DrawPicture(picture);
            return new SvgArt(recorder.EndRecording(), header);
        }
        catch (Exception e) when (e is not FormatException)
        {
            throw new FormatException($"the SVG could not be drawn: {e.Message}", e);
        }
    }

    /// <summary>Draws the picture so that one art pixel covers <paramref name="pixelsPerArtPixel"/> canvas pixels.</summary>
    public void Draw(SKCanvas canvas, float pixelsPerArtPixel)
    {
        var toCanvas = pixelsPerArtPixel * Header.Size.X / Picture.CullRect.Width;
        canvas.Save();
        canvas.Scale(toCanvas);
        canvas.DrawPicture(Picture);
        canvas.Restore();
    }

    public void Dispose() => Picture.Dispose();
}
