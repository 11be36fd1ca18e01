using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Contest;

public sealed partial class ContestManager
{
    /// <summary>
    /// Moves all drawing of <paramref name="prnt"/>'s tree, hidden parts included, to the sorting layer
    /// <paramref name="sortingLayerName"/>, in front of the layers the tree used. A tree drawn on more
    /// than one layer keeps its own order: its back layer becomes the named one and each layer in front
    /// of it a layer of its own just in front of that, so a girl's face still draws over her body.
    /// </summary>
    public static void ChangeSortingLayer(SceneObject prnt, string sortingLayerName)
    {
        var renderers = prnt.GetComponentsInChildren<Renderer>(includeHidden: true);
        var layers = new List<string>();
        foreach (var r in renderers)
            if (!layers.Contains(r.SortingLayer)) layers.Add(r.SortingLayer);
        layers.Sort(static (a, b) => SortingLayers.IndexOf(a).CompareTo(SortingLayers.IndexOf(b)));
        if (layers.Count == 0) return;

        var behind = layers[^1];
        var targets = new Dictionary<string, string>();
        for (var i = 0; i < layers.Count; i++)
        {
            var target = i == 0 ? sortingLayerName : sortingLayerName + "/" + layers[i];
            SortingLayers.Add(target, behind);
            behind = target;
            targets[layers[i]] = target;
        }
        foreach (var r in renderers) r.SortingLayer = targets[r.SortingLayer];
        DebugLog.Log("Sorting layer changed");
    }
}
