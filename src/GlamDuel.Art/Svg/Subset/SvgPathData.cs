using System.Globalization;
using SkiaSharp;

// The path is built in place: a path builder would hand out a new path object for every shape.
#pragma warning disable CS0618

namespace GlamDuel.Art.Svg.Subset;

/// <summary>
/// Reads SVG path data into a path the caller reuses, point for point as Skia's own reader builds it
/// (numbers read as doubles and rounded to floats, relative steps from the command's start, arcs ending
/// where Skia's arc ends), so that every shape of a drawing is built into the one outline the painter
/// keeps rather than into a new path of its own. Data this reader is not sure of is left to Skia's.
/// </summary>
internal static class SvgPathData
{
    /// <summary>Builds <paramref name="data"/> into the empty <paramref name="path"/>; false when Skia's reader must read it.</summary>
    public static bool TryRead(string data, SKPath path)
    {
        var at = 0;
        SKPoint first = default, current = default, lastControl = default;
        Span<SKPoint> points = stackalloc SKPoint[3];
        var op = '\0';
        var previousOp = '\0';
        var relative = false;
        while (true)
        {
            at = SkipSpace(data, at);
            if (at == data.Length) return true;
            var ch = data[at];
            if (char.IsAsciiDigit(ch) || ch is '-' or '+' or '.')
            {
                if (op is '\0' or 'Z') return false;
            }
            else if (ch == ',')
            {
                at = SkipSeparators(data, at);
            }
            else
            {
                relative = char.IsAsciiLetterLower(ch);
                op = char.ToUpperInvariant(ch);
                at = SkipSeparators(data, at + 1);
            }
            switch (op)
            {
                case 'M':
                    if (!Points(data, ref at, points[..1], relative, current)) return false;
                    path.MoveTo(points[0]);
                    previousOp = '\0';
                    op = 'L';
                    current = points[0];
                    break;
                case 'L':
                    if (!Points(data, ref at, points[..1], relative, current)) return false;
                    path.LineTo(points[0]);
                    current = points[0];
                    break;
                case 'H':
                    if (!Scalar(data, ref at, out var x, relative, current.X)) return false;
                    path.LineTo(x, current.Y);
                    current.X = x;
                    break;
                case 'V':
                    if (!Scalar(data, ref at, out var y, relative, current.Y)) return false;
                    path.LineTo(current.X, y);
                    current.Y = y;
                    break;
                case 'C' or 'S':
                    if (op == 'C')
                    {
                        if (!Points(data, ref at, points, relative, current)) return false;
                    }
                    else
                    {
                        if (!Points(data, ref at, points[1..], relative, current)) return false;
                        points[0] = previousOp is 'C' or 'S' ? Reflect(current, lastControl) : current;
                    }
                    path.CubicTo(points[0], points[1], points[2]);
                    lastControl = points[1];
                    current = points[2];
                    break;
                case 'Q' or 'T':
                    if (op == 'Q')
                    {
                        if (!Points(data, ref at, points[..2], relative, current)) return false;
                    }
                    else
                    {
                        if (!Points(data, ref at, points[1..2], relative, current)) return false;
                        points[0] = previousOp is 'Q' or 'T' ? Reflect(current, lastControl) : current;
                    }
                    path.QuadTo(points[0], points[1]);
                    lastControl = points[0];
                    current = points[1];
                    break;
                case 'A':
                    if (!Points(data, ref at, points[..1], false, default)) return false;
                    var radii = points[0];
                    at = SkipSeparators(data, at);
                    if (!Scalar(data, ref at, out var angle, false, 0f) || !Flag(data, ref at, out var largeArc) || !Flag(data, ref at, out var sweep)) return false;
                    if (!Points(data, ref at, points[..1], relative, current)) return false;
                    path.ArcTo(radii, angle, largeArc ? SKPathArcSize.Large : SKPathArcSize.Small,
                        sweep ? SKPathDirection.Clockwise : SKPathDirection.CounterClockwise, points[0]);
                    current = path.LastPoint;
                    break;
                case 'Z':
                    path.Close();
                    current = first;
                    break;
                default:
                    return false;
            }
            if (previousOp == '\0') first = current;
            previousOp = op;
        }
    }

    /// <summary>The control point of a smooth curve: the last one mirrored through the current point, in Skia's float steps.</summary>
    static SKPoint Reflect(SKPoint current, SKPoint lastControl) =>
        new(current.X - (lastControl.X - current.X), current.Y - (lastControl.Y - current.Y));

    static bool Points(string data, ref int at, Span<SKPoint> points, bool relative, SKPoint from)
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (i > 0) at = SkipSeparators(data, at);
            if (!Number(data, ref at, out var x)) return false;
            at = SkipSeparators(data, at);
            if (!Number(data, ref at, out var y)) return false;
            points[i] = new SKPoint(x, y);
        }
        if (relative)
        {
            for (var i = 0; i < points.Length; i++) points[i] = new SKPoint(points[i].X + from.X, points[i].Y + from.Y);
        }
        return true;
    }

    static bool Scalar(string data, ref int at, out float value, bool relative, float from)
    {
        if (!Number(data, ref at, out value)) return false;
        if (relative) value += from;
        at = SkipSeparators(data, at);
        return true;
    }

    static bool Flag(string data, ref int at, out bool value)
    {
        value = false;
        if (at >= data.Length || data[at] is not ('0' or '1')) return false;
        value = data[at] == '1';
        at = SkipSeparators(data, at + 1);
        return true;
    }

    /// <summary>
    /// A plain decimal number, read as a double and then rounded to a float as Skia reads it. Anything a C
    /// number reader takes beyond plain decimals (hexadecimal, infinities) is not read here.
    /// </summary>
    static bool Number(string data, ref int at, out float value)
    {
        value = 0f;
        at = SkipSpace(data, at);
        var start = at;
        var i = at;
        if (i < data.Length && data[i] is '+' or '-') i++;
        var digits = 0;
        while (i < data.Length && char.IsAsciiDigit(data[i])) (i, digits) = (i + 1, digits + 1);
        if (i < data.Length && data[i] == '.')
        {
            i++;
            while (i < data.Length && char.IsAsciiDigit(data[i])) (i, digits) = (i + 1, digits + 1);
        }
        if (digits == 0) return false;
        if (i < data.Length && data[i] is 'e' or 'E')
        {
            var e = i + 1;
            if (e < data.Length && data[e] is '+' or '-') e++;
            var exponentStart = e;
            while (e < data.Length && char.IsAsciiDigit(data[e])) e++;
            if (e > exponentStart) i = e;
        }
        // "0x" would be read as hexadecimal by a C reader.
        if (i < data.Length && data[i] is 'x' or 'X') return false;
        if (!double.TryParse(data.AsSpan(start, i - start), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return false;
        value = (float)number;
        if (!float.IsFinite(value)) return false;
        at = i;
        return true;
    }

    static int SkipSpace(string data, int at)
    {
        while (at < data.Length && data[at] is >= '\x01' and <= ' ') at++;
        return at;
    }

    static int SkipSeparators(string data, int at)
    {
        while (at < data.Length && (data[at] is >= '\x01' and <= ' ' or ',')) at++;
        return at;
    }
}
