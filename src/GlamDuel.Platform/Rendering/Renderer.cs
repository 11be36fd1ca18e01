using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// Something that draws. The render system orders renderers by sorting layer, then order in layer,
/// then hierarchy order, and asks each to add its commands to the draw list. A canvas is one
/// renderer that draws all its elements, in hierarchy order, as one block.
/// </summary>
public abstract class Renderer : Component
{
    string sortingLayer = SortingLayers.Default;
    int layerIndex;
    int layerVersion = -1;

    /// <summary>A layer name from <see cref="SortingLayers"/>; unknown names sort as "Default".</summary>
    public string SortingLayer
    {
        get => sortingLayer;
        set
        {
            sortingLayer = value ?? SortingLayers.Default;
            layerVersion = -1;
        }
    }

    /// <summary>The place of <see cref="SortingLayer"/> in the layer order, looked up once per change of either.</summary>
    public int SortingLayerIndex
    {
        get
        {
            if (layerVersion != SortingLayers.Version)
            {
                layerIndex = SortingLayers.IndexOf(sortingLayer);
                layerVersion = SortingLayers.Version;
            }
            return layerIndex;
        }
    }

    public int OrderInLayer { get; set; }

    /// <summary>Adds this renderer's drawing to the list, in screen pixels (origin bottom left).</summary>
    protected internal abstract void Emit(DrawList list, Camera camera);

    /// <summary>The screen rectangle (pixels, origin bottom left) that holds this renderer's drawing, for hit testing; false when it has none.</summary>
    public virtual bool TryGetScreenRect(Camera camera, out RectF rect)
    {
        rect = default;
        return false;
    }

    /// <summary>The screen rectangle as the render system's camera sees it.</summary>
    public bool TryGetScreenRect(out RectF rect) => TryGetScreenRect(Engine.Rendering.ViewCamera, out rect);
}
