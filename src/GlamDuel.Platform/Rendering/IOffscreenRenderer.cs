namespace GlamDuel.Platform.Rendering;

/// <summary>Draws a draw list into an image instead of the window; a host that can draw offers one.</summary>
public interface IOffscreenRenderer
{
    /// <summary>The list drawn at <paramref name="width"/> x <paramref name="height"/> pixels as RGBA bytes, top row first; null when it could not be drawn.</summary>
    byte[]? Render(DrawList list, int width, int height);
}
