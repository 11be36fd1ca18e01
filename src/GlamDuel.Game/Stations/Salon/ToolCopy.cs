using GlamDuel.Platform;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>Tells the face's treatment targets which tool touches them.</summary>
static class ToolCopy
{
    /// <summary>
    /// The copy of the dragged tool when <paramref name="touching"/> is the point of action: the first
    /// child of its parent, the drag holder. None when the touching collider has no such sibling.
    /// </summary>
    public static SceneObject? Of(Collider2D touching)
    {
        var holder = touching.Object.Parent;
        return holder is { Transform.ChildCount: > 0 } ? holder.Child(0) : null;
    }

    /// <summary>Whether the copy touching is one of the tool named <paramref name="kind"/> (a case-sensitive part of its name).</summary>
    public static bool Is(SceneObject? copy, string kind) => copy is not null && copy.Name.Contains(kind, StringComparison.Ordinal);
}
