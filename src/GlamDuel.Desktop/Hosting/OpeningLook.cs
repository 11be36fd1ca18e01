using GlamDuel.Game.Flow;
using Raylib_cs;
using EngineColor = GlamDuel.Platform.Mathematics.Color;

namespace GlamDuel.Desktop.Hosting;

/// <summary>
/// The window's frames before the game has built its first scene: the splash's sky as the splash itself shows
/// it before its pictures come, drawn with a few plain gradients so that nothing but the window is waited for.
/// </summary>
public static class OpeningLook
{
    /// <summary>Draws the look on a window of <paramref name="width"/> x <paramref name="height"/> pixels, inside a frame.</summary>
    public static void Draw(int width, int height)
    {
        Raylib.ClearBackground(ToRaylib(SplashSky.Above));
        Raylib.DrawRectangle(0, height / 2, width, height - height / 2, ToRaylib(SplashSky.Below));
        // The drawing's place: the window's full width, centred on its height (rows run down here).
        var drawingHeight = SplashSky.DrawingHeight(width);
        var top = (height - drawingHeight) / 2f;
        var stops = SplashSky.Stops;
        for (var i = 1; i < stops.Length; i++)
        {
            var y0 = (int)MathF.Round(top + stops[i - 1].At * drawingHeight);
            var y1 = (int)MathF.Round(top + stops[i].At * drawingHeight);
            if (y1 > y0) Raylib.DrawRectangleGradientV(0, y0, width, y1 - y0, ToRaylib(stops[i - 1].Colour), ToRaylib(stops[i].Colour));
        }
    }

    static Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }
}
