/*
 * Decides which camera the scenes are seen through and caches the answer. Cameras report to
 * CameraEnabled and CameraDisabled, which keep the list and drop the cached answer. MainCamera
 * searches again only after such a report or when the hierarchy version or the active scene has
 * changed.
 */
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Platform.Rendering;

public sealed partial class RenderSystem
{
    readonly List<Camera> enabledCameras = [];
    Camera? main;
    /// <summary>
    /// Kept apart from main because null is a valid cached answer: no camera was found.
    /// </summary>
    bool mainKnown;
    int mainHierarchyVersion;
    Scene? mainActiveScene;
    Camera? fallback;

    /// <summary>The first shown, enabled camera of the loaded scenes, in hierarchy order; null when there is none.</summary>
    public Camera? MainCamera
    {
        get
        {
            if (!mainKnown || mainHierarchyVersion != Engine.HierarchyVersion || mainActiveScene != Engine.Scenes.Active)
            {
                main = FindMainCamera();
                mainKnown = true;
                mainHierarchyVersion = Engine.HierarchyVersion;
                mainActiveScene = Engine.Scenes.Active;
            }
            return main;
        }
    }

    /// <summary>The camera renderers are drawn through: the main camera, or a default view from the origin when the scenes have none.</summary>
    public Camera ViewCamera => MainCamera ?? Fallback;

    /// <summary>
    /// Built on first need and then reused.
    /// </summary>
    Camera Fallback => fallback ??= Engine.Scenes.BuildOutsideScenes(static () => new SceneObject("DefaultView")).AddComponent<Camera>();

    internal void CameraEnabled(Camera camera)
    {
        if (!enabledCameras.Contains(camera)) enabledCameras.Add(camera);
        mainKnown = false;
    }

    internal void CameraDisabled(Camera camera)
    {
        enabledCameras.Remove(camera);
        mainKnown = false;
    }

    Camera? FindMainCamera()
    {
        Camera? only = null;
        var loaded = 0;
        foreach (var c in enabledCameras)
        {
            if (!c.IsActiveAndEnabled || c.Object.Scene is not { IsLoaded: true }) continue;
            only = c;
            loaded++;
        }
        // With at most one candidate the hierarchy need not be walked. With more, their order
        // decides, and the active scene goes before the kept one.
        if (loaded <= 1) return only;
        return FirstCamera(Engine.Scenes.Active) ?? FirstCamera(Engine.Scenes.KeptScene);
    }

    static Camera? FirstCamera(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FirstCamera(roots[i]);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Searches depth first: an object's own camera wins over its children's, and an earlier
    /// child's whole subtree over a later child.
    /// </summary>
    static Camera? FirstCamera(SceneObject obj)
    {
        // An inactive object rules out everything below it, so the subtree is skipped.
        if (!obj.ActiveInHierarchy) return null;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Camera { IsActiveAndEnabled: true } c) return c;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FirstCamera(children[i].Object);
            if (found is not null) return found;
        }
        return null;
    }
}
