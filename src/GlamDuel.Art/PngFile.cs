using GlamDuel.Platform.Rendering;
using SkiaSharp;

namespace GlamDuel.Art;

/// <summary>Writes a texture to a PNG file (top row first, as image files are), for tools and inspection.</summary>
public static class PngFile
{
    public static void Write(Texture texture, string path)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var pixmap = bitmap.PeekPixels())
        {
            var target = pixmap.GetPixelSpan();
            var rowLength = texture.Width * 4;
            for (var row = 0; row < texture.Height; row++)
            {
                texture.Pixels.AsSpan((texture.Height - 1 - row) * rowLength, rowLength).CopyTo(target.Slice(row * pixmap.RowBytes, rowLength));
            }
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
