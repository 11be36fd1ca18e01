using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow.StationBar;

/// <summary>
/// Marks a tool button as the chosen one when the pointer goes down on it: its mark (the first child
/// of its first child) is shown and the mark shown before is hidden, so one mark at most is shown.
/// </summary>
public sealed class SelectObject : Component, IPointerDownHandler
{
    /// <summary>
    /// The selection mark shown now, class-wide like the makeup station's own record of it; a mark of
    /// a scene that was unloaded counts as none.
    /// </summary>
    public static SceneObject? lastObject;

    void IPointerDownHandler.OnPointerDown(PointerEventData data)
    {
        if (lastObject.IsAlive()) lastObject!.SetActive(false);
        DebugLog.Log(Object.Name);
        if (Transform.ChildCount == 0 || Transform.Child(0).ChildCount == 0)
        {
            DebugLog.Warning($"'{Object.Path}' has no selection mark (the first child of its first child).");
            return;
        }
        var mark = Transform.Child(0).Child(0).Object;
        mark.SetActive(true);
        lastObject = mark;
    }

    /// <summary>A fresh run has no mark shown.</summary>
    internal static void ResetClassState() => lastObject = null;
}
