using SkiaSharp;
using Svg.Skia;

namespace GlamDuel.Art.Svg;

/// <summary>
/// One parsed drawing: its vector picture and its header. Owns Skia objects, so it belongs to the one job
/// (thread) that parsed it and is disposed there.
/// </summary>
internal sealed class SvgArt : IDisposable
{
    readonly SKSvg document;

    SvgArt(SKSvg document, SKPicture picture, SvgArtHeader header)
    {
        this.document = document;
        Picture = picture;
        Header = header;
    }

    public SKPicture Picture { get; }
    public SvgArtHeader Header { get; }

    /// <exception cref="FormatException">The text is not a usable drawing.</exception>
    public static SvgArt Parse(string svgText)
    {
        var header = SvgArtHeader.Read(svgText);
        var document = new SKSvg();
        try
        {
            var picture = document.FromSvg(svgText);
            if (picture is null || picture.CullRect.Width <= 0f || picture.CullRect.Height <= 0f)
                throw new FormatException("the drawing produced no picture");
            return new SvgArt(document, picture, header);
        }
        catch (Exception e) when (e is not FormatException)
        {
            document.Dispose();
            throw new FormatException($"the SVG could not be drawn: {e.Message}", e);
        }
        catch
        {
            document.Dispose();
            throw;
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

    public void Dispose() => document.Dispose();
}
