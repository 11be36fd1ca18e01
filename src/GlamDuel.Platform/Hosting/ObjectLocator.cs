using System.Numerics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Platform.Hosting;

/// <summary>Finds objects by path for hosts and scripts, and where they are on screen; every miss is an error that names the path.</summary>
public static class ObjectLocator
{
    /// <summary>
    /// The object at a slash-separated path whose first name is a root of a loaded scene (the active
    /// scene first, then the kept objects), for example "Canvas/PopUps/PopUpDialog". Hidden objects are found too.
    /// </summary>
    /// <exception cref="InvalidOperationException">No object lies at the path; the message says how far the path led.</exception>
    public static SceneObject Find(Engine engine, string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        SceneObject? best = null;
        var bestDepth = 0;
        foreach (var scene in engine.Scenes.LoadedScenes())
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.IsDestroyed || root.Name != names[0]) continue;
                var (found, depth) = Walk(root, names);
                if (depth == names.Length) return found;
                if (depth > bestDepth) (best, bestDepth) = (found, depth);
            }
        }
        if (best is null) throw new InvalidOperationException($"No object at '{path}': no loaded scene has a root named '{names[0]}'.");
        throw new InvalidOperationException($"No object at '{path}': '{best.Path}' has no child named '{names[bestDepth]}'.");
    }

    /// <summary>
    /// The screen point a tap on the object aims at: the centre of its rectangle for a UI element, the
    /// main camera's view of its position for a world object.
    /// </summary>
    /// <exception cref="InvalidOperationException">The object is hidden, or a world object with no main camera.</exception>
    public static Vector2 ScreenCentre(Engine engine, SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException($"'{obj.Path}' is hidden, so it cannot be reached on screen.");
        if (obj.GetComponent<RectTransform>() is not null && Canvas.Of(obj) is not null)
        {
            if (engine.Ui.TryGetScreenRect(obj, out var rect)) return rect.Center;
            throw new InvalidOperationException($"'{obj.Path}' is not on an enabled canvas, so it cannot be reached on screen.");
        }
        var camera = engine.Rendering.MainCamera ?? throw new InvalidOperationException($"'{obj.Path}' is a world object and there is no main camera to see it.");
        return camera.WorldToScreen(obj.Transform.Position);
    }

    public static Vector2 ScreenCentre(Engine engine, string path) => ScreenCentre(engine, Find(engine, path));

    /// <summary>
    /// Scrolls every list the object lies in until it is in view, as a player would before tapping an
    /// entry further down; the object must be shown. Its centre is then where a tap reaches it.
    /// </summary>
    public static void BringIntoView(Engine engine, string path)
    {
        var obj = Find(engine, path);
        if (!obj.ActiveInHierarchy) return;
        for (var o = obj.Parent; o is not null; o = o.Parent)
            o.GetComponent<ScrollList>()?.ScrollIntoView(obj);
    }

    static (SceneObject Found, int Depth) Walk(SceneObject root, string[] names)
    {
        var current = root;
        for (var i = 1; i < names.Length; i++)
        {
            var next = current.Transform.Find(names[i])?.Object;
            if (next is null) return (current, i);
            current = next;
        }
        return (current, names.Length);
    }
}
