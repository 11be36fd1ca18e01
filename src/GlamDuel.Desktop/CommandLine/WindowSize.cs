/*
 * Turns text such as "1280x720" into a width and height within fixed limits, which only the
 * parsing checks, and formats a size back into that form.
 */
using System.Globalization;

namespace GlamDuel.Desktop.CommandLine;

/// <summary>A window size in screen pixels, written "WIDTHxHEIGHT" on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>Smallest and largest side a window may ask for.</summary>
    public const int MinSide = 160, MaxSide = 16384;

    public static bool TryParse(string? text, out WindowSize size, out string error)
    {
        size = default;
        error = "";
        // Trimming and lowercasing let " 1280X720 " through; NumberStyles.None then refuses signs
        // and inner spaces, so "-1280x720" and "1280 x 720" fail as badly written, not as out of
        // range.
        var parts = (text ?? "").Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            error = $"'{text}' is not a window size; write it as WIDTHxHEIGHT, for example 1280x720.";
            return false;
        }
        // Both limits are inclusive: 160x16384 passes, 159x720 does not.
        if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
        {
            error = $"A window side must be between {MinSide} and {MaxSide} pixels, not {w}x{h}.";
            return false;
        }
        size = new WindowSize(w, h);
        return true;
    }

    /// <summary>
    /// Replaces the record's generated text, so TryParse can read an in-range size back.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
