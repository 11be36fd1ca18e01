using System.Runtime.CompilerServices;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Painting;

/// <summary>Casts paint rays against the enabled paint colliders of an engine's loaded scenes.</summary>
public static class PaintRaycast
{
    static readonly ConditionalWeakTable<Engine, List<PaintSurfaceCollider>> EnabledByEngine = new();

    /// <summary>
    /// The nearest enabled collider on a layer of <paramref name="layerMask"/> that the ray meets,
    /// at any distance ahead of its origin. Of colliders at the same distance, the one enabled
    /// first wins.
    /// </summary>
    public static bool Cast(Engine engine, in Ray ray, out PaintHit hit, int layerMask = PaintSurfaceCollider.AllLayers)
    {
        hit = default;
        if (!EnabledByEngine.TryGetValue(engine, out var colliders)) return false;
        var found = false;
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((c.LayerBit & layerMask) == 0) continue;
            if (!c.Raycast(ray, out var distance, out var uv) || distance >= nearest) continue;
            nearest = distance;
            hit = new PaintHit(c, uv, distance);
            found = true;
        }
        return found;
    }

    internal static void Register(PaintSurfaceCollider collider)
    {
        var list = EnabledByEngine.GetValue(collider.Engine, static _ => []);
        if (!list.Contains(collider)) list.Add(collider);
    }

    internal static void Unregister(PaintSurfaceCollider collider)
    {
        if (EnabledByEngine.TryGetValue(collider.Engine, out var list)) list.Remove(collider);
    }
}
