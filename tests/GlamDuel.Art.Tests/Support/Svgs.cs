using System.Globalization;

namespace GlamDuel.Art.Tests.Support;

/// <summary>Small drawings for tests.</summary>
public static class Svgs
{
    public static string Square(string fill, int size = 100, string pivot = "0.5 0.5") =>
        string.Create(CultureInfo.InvariantCulture, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size} {size}" data-pivot="{pivot}"><rect width="{size}" height="{size}" fill="{fill}"/></svg>""");

    /// <summary>Red in the top half, blue in the bottom half, as the file reads.</summary>
    public const string TopRedBottomBlue = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 40">
          <rect width="20" height="20" fill="#FF0000"/>
          <rect y="20" width="20" height="20" fill="#0000FF"/>
        </svg>
        """;

    /// <summary>A drawing with detail everywhere (gradients, strokes, soft edges), so pixel comparisons mean something.</summary>
    public static string Detailed(string hue) => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 90 60" data-pivot="0.25 0.75">
          <defs><linearGradient id="g" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="{hue}"/><stop offset="1" stop-color="#FFFFFF" stop-opacity="0.3"/></linearGradient></defs>
          <rect x="0" y="0" width="90" height="60" rx="12" fill="url(#g)"/>
          <circle cx="30" cy="30" r="21" fill="none" stroke="#3A1B2E" stroke-width="2.5"/>
          <path d="M50 10 C70 10 80 30 70 50" fill="none" stroke="{hue}" stroke-width="3" stroke-linecap="round"/>
        </svg>
        """;

    /// <summary>Large enough to be drawn in several bands, with slanted edges and gradients across them.</summary>
    public const string Large = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1200 900" data-pivot="0.5 1">
          <defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#CFC2F2"/><stop offset="1" stop-color="#FFE6D2"/></linearGradient></defs>
          <rect width="1200" height="900" fill="url(#sky)"/>
          <path d="M0 700 C300 100 900 800 1200 150 V900 H0 Z" fill="#A9DDC6" stroke="#77B199" stroke-width="3"/>
          <circle cx="600" cy="450" r="333" fill="none" stroke="#C06A8C" stroke-width="2.5" stroke-opacity="0.7"/>
        </svg>
        """;
}
