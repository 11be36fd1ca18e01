namespace GlamDuel.Platform.Ui;

public enum CanvasRenderMode
{
    /// <summary>Over the screen: the canvas's world space is screen pixels, whatever the camera does.</summary>
    ScreenSpaceOverlay,

    /// <summary>
    /// In front of the camera: the canvas's world space is the camera's world, so its elements can meet
    /// world objects (a dragged tool's trigger over a face in the world) and move with the camera's shake.
    /// </summary>
    ScreenSpaceCamera,
}
