namespace GlamDuel.Platform.Rendering;

/// <summary>
/// Something that draws. The render system orders renderers by sorting layer, then order in layer,
/// then hierarchy order, and asks each to add its commands to the draw list. A canvas is one
/// renderer that draws all its elements, in hierarchy order, as one block.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>A layer name from <see cref="SortingLayers"/>; unknown names sort as "Default".</summary>
    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int OrderInLayer { get; set; }

    /// <summary>Adds this renderer's drawing to the list, in screen pixels (origin bottom left).</summary>
    protected internal abstract void Emit(DrawList list, Camera camera);
}
