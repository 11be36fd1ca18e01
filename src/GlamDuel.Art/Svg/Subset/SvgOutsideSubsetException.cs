namespace GlamDuel.Art.Svg.Subset;

/// <summary>The drawing uses something the lean reader does not draw; the full SVG package draws it instead.</summary>
internal sealed class SvgOutsideSubsetException(string message) : Exception(message);
