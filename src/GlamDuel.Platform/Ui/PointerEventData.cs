using System.Numerics;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// What the pointer is doing, handed to every pointer and drag handler. One instance is reused for
/// every event, so a handler that wants to keep a value copies it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, or none.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The object whose press handlers took the current press, or none.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object being dragged, or none.</summary>
    public SceneObject? Dragged { get; internal set; }

    /// <summary>A drag has begun for the current press.</summary>
    public bool IsDragging { get; internal set; }
}
