using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Desktop.Scripting;

/// <summary>Finds where an object is on screen: the first of its components that can tell.</summary>
public static class ScreenRects
{
    public static bool TryGet(SceneObject obj, out RectF rect)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IHasScreenRect { } source && components[i].IsActiveAndEnabled && source.TryGetTapRect(out rect))
                return true;
        rect = default;
        return false;
    }
}
