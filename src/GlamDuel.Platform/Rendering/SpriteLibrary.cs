using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// Sprites by art id ("ui/button_round", "ui/button_round#mint"). Data and scenes may ask for
/// a sprite before the art loader has finished: they get a transparent stand-in that turns into the
/// real picture when the art is registered, so nothing needs to ask twice.
/// </summary>
public sealed class SpriteLibrary
{
    /// <summary>The clear texture of the stand-ins: a renderer may skip what draws from it.</summary>
    public static Texture Pending { get; } = new(1, 1, false, "pending");

    readonly object gate = new();
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    readonly HashSet<string> ready = new(StringComparer.Ordinal);
    readonly List<string> requested = [];

    /// <summary>How many ids have real art.</summary>
    public int ReadyCount
    {
        get { lock (gate) return ready.Count; }
    }

    /// <summary>The sprite for an id; a stand-in until the art is registered.</summary>
    public Sprite Get(string id)
    {
        lock (gate)
        {
            if (sprites.TryGetValue(id, out var s)) return s;
            s = new Sprite(Pending, new RectF(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f, id);
            sprites[id] = s;
            requested.Add(id);
            return s;
        }
    }

    /// <summary>True when <paramref name="sprite"/> is the library's own sprite for its id, not a picture made elsewhere under that name.</summary>
    public bool Holds(Sprite sprite)
    {
        lock (gate) return sprites.TryGetValue(sprite.Name, out var s) && ReferenceEquals(s, sprite);
    }

    public bool IsReady(string id)
    {
        lock (gate) return ready.Contains(id);
    }

    /// <summary>
    /// The id has art, or can have it soon: it is ready, or it recolours a drawing that is ready
    /// ("ui/button_pill#mint" when "ui/button_pill" is loaded), which the host makes on demand.
    /// </summary>
    public bool HasArt(string id)
    {
        lock (gate)
        {
            if (ready.Contains(id)) return true;
            var hash = id.IndexOf('#');
            return hash > 0 && ready.Contains(id[..hash]);
        }
    }

    /// <summary>Registers the art of an id, filling in the stand-in handed out before.</summary>
    public Sprite Register(string id, Texture texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        lock (gate)
        {
            if (sprites.TryGetValue(id, out var s)) s.Bind(texture, rect, pivot, pixelsPerUnit);
            else sprites[id] = s = new Sprite(texture, rect, pivot, pixelsPerUnit, id);
            ready.Add(id);
            return s;
        }
    }

    /// <summary>
    /// Moves the ids first asked for since the last call into <paramref name="into"/>; a host polls this
    /// each frame and makes their art. Allocates nothing when nothing new was asked for.
    /// </summary>
    public bool TakeRequests(List<string> into)
    {
        lock (gate)
        {
            if (requested.Count == 0) return false;
            foreach (var id in requested)
                if (!ready.Contains(id)) into.Add(id);
            requested.Clear();
            return true;
        }
    }

    /// <summary>Every sprite handed out or registered, into <paramref name="into"/> (cleared first); allocates nothing once it has grown.</summary>
    public void CopySprites(List<Sprite> into)
    {
        into.Clear();
        lock (gate)
        {
            foreach (var s in sprites.Values) into.Add(s);
        }
    }

    /// <summary>Ids that were asked for but never got art, in ordinal order (for asset checks).</summary>
    public List<string> MissingIds()
    {
        lock (gate)
        {
            var list = new List<string>();
            foreach (var id in sprites.Keys)
                if (!ready.Contains(id)) list.Add(id);
            list.Sort(StringComparer.Ordinal);
            return list;
        }
    }
}
