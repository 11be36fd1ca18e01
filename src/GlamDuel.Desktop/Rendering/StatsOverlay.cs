using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// The frame statistics in a dark box at the top left, in raylib's own font, above everything else. The
/// text is turned into native bytes and measured only when it changes, so a frame allocates nothing.
/// </summary>
public sealed unsafe class StatsOverlay : IDisposable
{
    string shown = "";
    byte* utf8;
    int lines;
    int size;
    int width;

    /// <summary>Draws the text; returns the texture switches that costs (raylib's white texture for the box, its font for the text).</summary>
    public int Draw(string text, int screenWidth, int screenHeight)
    {
        if (text.Length == 0) return 0;
        // Sized as for a wide window of this width at most, so an upright window's lines still fit across it.
        var wanted = Math.Max(12, Math.Min(screenHeight, screenWidth * 9 / 16) / 45);
        if (!ReferenceEquals(text, shown) || wanted != size) Prepare(text, wanted);
        Raylib.DrawRectangle(0, 0, width + size, lines * (size + size / 2) + size / 2, new Color(0, 0, 0, 170));
        Raylib.DrawText((sbyte*)utf8, size / 2, size / 4, size, Color.White);
        return 2;
    }

    void Prepare(string text, int fontSize)
    {
        Free();
        shown = text;
        size = fontSize;
        var bytes = Encoding.UTF8.GetBytes(text);
        utf8 = (byte*)NativeMemory.Alloc((nuint)bytes.Length + 1);
        bytes.CopyTo(new Span<byte>(utf8, bytes.Length));
        utf8[bytes.Length] = 0;
        lines = 1 + text.Count(static c => c == '\n');
        width = Raylib.MeasureText((sbyte*)utf8, size);
    }

    void Free()
    {
        if (utf8 is null) return;
        NativeMemory.Free(utf8);
        utf8 = null;
    }

    public void Dispose() => Free();
}
