using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// Something a canvas draws in its element's rectangle, and that the pointer can hit when
/// <see cref="RaycastTarget"/> is set. A hit goes to the frontmost raycast target under the pointer.
/// </summary>
public abstract class Graphic : Component, IColored
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointer hits (and so blocks whatever lies behind it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Adds this graphic's drawing for the element's layout of this frame.</summary>
    internal abstract void Emit(DrawList list, in UiNode node);

    /// <summary>The colour with the canvas groups' alpha applied.</summary>
    internal Color TintFor(in UiNode node) => node.Alpha >= 1f ? Color : Color.WithAlpha(Color.A * node.Alpha);
}
