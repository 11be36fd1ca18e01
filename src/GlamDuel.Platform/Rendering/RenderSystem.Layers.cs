namespace GlamDuel.Platform.Rendering;

public sealed partial class RenderSystem
{
    /// <summary>
    /// Builds into <paramref name="list"/> what the last frame drew behind the sorting layer
    /// <paramref name="layer"/>, through the view camera: the world without the menus over it when
    /// the layer is the menus' own.
    /// </summary>
    public void BuildBehindLayer(DrawList list, string layer)
    {
        list.Clear();
        var camera = ViewCamera;
        list.Background = camera.Background;
        var limit = SortingLayers.IndexOf(layer);
        for (var i = 0; i < drawn.Count; i++)
        {
            var r = drawn[i];
            if (r.IsAlive() && r.IsActiveAndEnabled && r.SortingLayerIndex < limit) r.Emit(list, camera);
        }
    }
}
