namespace GlamDuel.Platform.Scenes;

/// <summary>A background load: the current scene keeps running until the new one is built and allowed to switch in.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 until the scene is built, 0.9 when built and waiting for activation, 1 when switched in.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false, the built scene waits until this is set.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal Scene? Staged { get; set; }
    internal List<Component>? StagedComponents { get; set; }

    /// <summary>The build under way when the scene is built a slice per frame.</summary>
    internal SlicedBuild? Slices { get; set; }
}
