using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Contest;

/// <summary>Stands in for the window's renderer: paints the image in the list's background colour and notes what it was asked to draw.</summary>
public sealed class RecordingOffscreenRenderer : IOffscreenRenderer
{
    public int Quads { get; private set; }
    public int Texts { get; private set; }

    public byte[]? Render(DrawList list, int width, int height)
    {
        Quads = Texts = 0;
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.Quad) Quads++;
            else if (c.Kind == DrawKind.Text) Texts++;
        }
        var (r, g, b, a) = list.Background.ToBytes();
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        return pixels;
    }
}
