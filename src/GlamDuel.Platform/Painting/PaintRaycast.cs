using System.Runtime.CompilerServices;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Painting;

/// <summary>Casts paint rays against the enabled paint colliders of an engine's loaded scenes.</summary>
public static class PaintRaycast
{
    static readonly ConditionalWeakTable<Engine, List<PaintSurfaceCollider>> EnabledByEngine = new();

    /// <summary>
    /// The last cast of a frame: the two surfaces of a face area aim the same ray through the same point
    /// of action each frame, and each cast walks every collider's bone chain, so the second is answered
    /// from the first. Any change of the enabled colliders forgets it.
    /// </summary>
    sealed class LastCast
    {
        public int Frame = -1;
        public Ray Ray;
        public int LayerMask;
        public bool Found;
        public PaintHit Hit;
    }

    static readonly ConditionalWeakTable<Engine, LastCast> LastCasts = new();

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

    /// <summary>
    /// <see cref="Cast"/> for the surfaces' own rays, after every object has moved this frame: a ray cast
    /// again in the same frame is answered from the last cast.
    /// </summary>
    internal static bool CastOncePerFrame(Engine engine, in Ray ray, out PaintHit hit, int layerMask)
    {
        var last = LastCasts.GetValue(engine, static _ => new LastCast());
        var frame = engine.Clock.FrameCount;
        if (last.Frame == frame && last.Ray == ray && last.LayerMask == layerMask)
        {
            hit = last.Hit;
            return last.Found;
        }
        var found = Cast(engine, ray, out hit, layerMask);
        (last.Frame, last.Ray, last.LayerMask, last.Found, last.Hit) = (frame, ray, layerMask, found, hit);
        return found;
    }

    internal static void Register(PaintSurfaceCollider collider)
    {
        var list = EnabledByEngine.GetValue(collider.Engine, static _ => []);
        if (!list.Contains(collider)) list.Add(collider);
        Forget(collider.Engine);
    }

    internal static void Unregister(PaintSurfaceCollider collider)
    {
        if (EnabledByEngine.TryGetValue(collider.Engine, out var list)) list.Remove(collider);
        Forget(collider.Engine);
    }

    static void Forget(Engine engine)
    {
        if (LastCasts.TryGetValue(engine, out var last)) last.Frame = -1;
    }
}
