namespace GlamDuel.Desktop.Rendering;

/// <summary>How far the pen moves for a code point, in pixels for a font size of one pixel.</summary>
public interface IGlyphMetrics
{
    float Advance(int codePoint);
}
