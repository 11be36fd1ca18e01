/*
 * Draws into a temporary render texture, reads that back from the GPU as an image and copies it
 * into a managed array, so the result outlives both native resources, which are released before
 * returning; needs the thread that holds the window's graphics context.
 */
using GlamDuel.Desktop.Rendering;
using GlamDuel.Platform.Rendering;
using Raylib_cs;

namespace GlamDuel.Desktop.Photo;

/// <summary>Draws a draw list into a texture through the window's own renderer and reads it back as RGBA bytes.</summary>
public sealed class RaylibOffscreenRenderer(RaylibRenderer renderer) : IOffscreenRenderer
{
    public unsafe byte[]? Render(DrawList list, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) return null;
        try
        {
            // Draws what is already batched to its current target before the target changes.
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginTextureMode(target);
            var (r, g, b, a) = list.Background.ToBytes();
            Raylib.ClearBackground(new Color(r, g, b, a));
            renderer.Draw(list, width, height);
            Raylib.EndTextureMode();

            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // Textures are stored bottom row first.
                Raylib.ImageFlipVertical(ref image);
                // Forces four bytes per pixel, which the array's size and the copy's length rely
                // on: 2 x 3 pixels give 24 bytes.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new byte[width * height * 4];
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
                return pixels;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }
}
