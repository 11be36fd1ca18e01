namespace GlamDuel.Platform.Ui;

/// <summary>Clips the drawing and the pointer hits of everything below its element to the element's rectangle.</summary>
public sealed class RectMask : Component
{
}
