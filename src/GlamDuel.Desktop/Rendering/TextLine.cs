namespace GlamDuel.Desktop.Rendering;

/// <summary>One laid-out line: a range of the text's chars and its drawn width in pixels (trailing spaces left out).</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
