using System.Diagnostics;
using System.Runtime.ExceptionServices;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Platform.Scenes;

/// <summary>
/// The registry of scene builders by name and build index, and scene switching. A switch happens
/// at a frame boundary: the old scene's objects are disabled and destroyed, the new scene is built,
/// then every new component is created, then enabled.
/// </summary>
public sealed class SceneManager
{
    readonly Engine engine;
    readonly Dictionary<string, (int Index, Action Build)> byName = new(StringComparer.Ordinal);
    readonly SortedDictionary<int, string> byIndex = [];
    string? pendingLoad;
    SceneLoadOperation? background;

    internal SceneManager(Engine engine)
    {
        this.engine = engine;
        KeptScene = new Scene("KeptAcrossLoads", -1) { IsLoaded = true };
        Active = new Scene("Untitled", -1) { IsLoaded = true };
    }

    /// <summary>The scene that is running now.</summary>
    public Scene Active { get; private set; }

    /// <summary>Objects kept across scene loads live here.</summary>
    public Scene KeptScene { get; }

    internal Scene? Building { get; private set; }

    /// <summary>Holds template prototypes: never loaded, so nothing in it is created, updated or drawn.</summary>
    readonly Scene outsideScenes = new("Prototypes", -2);

    internal SceneObject BuildOutsideScenes(Func<SceneObject> build)
    {
        var previous = Building;
        Building = outsideScenes;
        engine.Lifecycle.BeginBatch();
        try
        {
            return build();
        }
        finally
        {
            engine.Lifecycle.EndBatch(create: false);
            Building = previous;
        }
    }

    public IEnumerable<string> RegisteredNames => byIndex.Values;

    /// <summary>Registers a builder that creates the scene's objects, components and field values.</summary>
    public void Register(string name, int buildIndex, Action build)
    {
        if (byIndex.TryGetValue(buildIndex, out var other) && other != name)
            throw new InvalidOperationException($"Build index {buildIndex} is already taken by '{other}'.");
        byName[name] = (buildIndex, build);
        byIndex[buildIndex] = name;
    }

    public bool IsRegistered(string name) => byName.ContainsKey(name);

    public string? NameOfBuildIndex(int index) => byIndex.TryGetValue(index, out var n) ? n : null;

    /// <summary>Asks for a switch at the next frame boundary. Throws <see cref="SceneNotFoundException"/> for an unknown name; the current scene stays.</summary>
    public void LoadScene(string name)
    {
        if (!byName.ContainsKey(name)) throw new SceneNotFoundException(name);
        pendingLoad = name;
        Abandon(background);
        background = null;
    }

    public void LoadScene(int buildIndex) => LoadScene(NameOfBuildIndex(buildIndex) ?? throw new SceneNotFoundException("#" + buildIndex));

    /// <summary>Builds the scene over the next frame while the current one keeps running, then switches.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!byName.ContainsKey(name)) throw new SceneNotFoundException(name);
        var op = new SceneLoadOperation(name);
        Abandon(background);
        background = op;
        return op;
    }

    /// <summary>
    /// A background load given up for another: a scene it has built goes without ever having been created,
    /// so its components leave the engine's lists instead of waiting there for a switch that never comes.
    /// </summary>
    void Abandon(SceneLoadOperation? op)
    {
        if (op is null) return;
        if (op.Slices is { IsFinished: false } slices)
        {
            // A builder cannot be stopped halfway: it finishes now, and what it built goes like any staged scene.
            slices.RunSlice(null, SetBuilding);
            op.Staged = slices.Scene;
        }
        op.Slices = null;
        if (op.Staged is not { } staged) return;
        foreach (var root in staged.RootObjects.ToArray()) engine.Lifecycle.DestroyNow(root);
        op.Staged = null;
        op.StagedComponents = null;
    }

    /// <summary>
    /// Milliseconds of a frame a background load may spend building its scene; the build then goes on in
    /// the next frame. None (the default, and what tests use) builds the whole scene in one frame.
    /// </summary>
    public double? BuildSliceMilliseconds { get; set; }

    /// <summary>Milliseconds this frame spent building a scene's objects (0 in a frame that built none).</summary>
    public double BuildMilliseconds { get; private set; }

    /// <summary>
    /// Milliseconds this frame spent switching a built scene in: the old scene's objects disabled and
    /// destroyed, the new one's created and enabled (0 in a frame without a switch).
    /// </summary>
    public double SwitchMilliseconds { get; private set; }

    /// <summary>Frame step 1: applies a pending switch, or advances a background load.</summary>
    internal void ApplyPending()
    {
        BuildMilliseconds = 0;
        SwitchMilliseconds = 0;
        if (pendingLoad is not null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            var (scene, comps) = Build(name);
            SwitchTo(scene, comps);
            return;
        }
        if (background is null) return;
        if (background.Staged is null)
        {
            if (BuildSliceMilliseconds is null)
            {
                var (scene, comps) = Build(background.SceneName);
                Staged(background, scene, comps);
            }
            else BuildSlice(background, BuildSliceMilliseconds.Value);
            return;
        }
        if (!background.AllowSceneActivation) return;
        var op = background;
        background = null;
        SwitchTo(op.Staged!, op.StagedComponents!);
        op.Progress = 1f;
        op.IsDone = true;
    }

    static void Staged(SceneLoadOperation op, Scene scene, List<Component> components)
    {
        op.Staged = scene;
        op.StagedComponents = components;
        op.Progress = 0.9f;
    }

    (Scene, List<Component>) Build(string name)
    {
        var started = Stopwatch.GetTimestamp();
        var (index, build) = byName[name];
        var scene = new Scene(name, index);
        Building = scene;
        engine.Lifecycle.BeginBatch();
        try
        {
            build();
        }
        catch (Exception e)
        {
            BuildFailed(name, e);
        }
        finally
        {
            Building = null;
            BuildMilliseconds += Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        return (scene, engine.Lifecycle.EndBatch(create: false));
    }

    /// <summary>One frame's slice of a background build; the scene is staged once its builder is done.</summary>
    void BuildSlice(SceneLoadOperation op, double milliseconds)
    {
        var started = Stopwatch.GetTimestamp();
        if (op.Slices is null)
        {
            var (index, build) = byName[op.SceneName];
            op.Slices = new SlicedBuild(new Scene(op.SceneName, index), build, engine.Lifecycle);
        }
        var slices = op.Slices;
        try
        {
            slices.RunSlice(milliseconds, SetBuilding);
        }
        finally
        {
            BuildMilliseconds += Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        if (!slices.IsFinished) return;
        op.Slices = null;
        Staged(op, slices.Scene, slices.Components);
        if (slices.Failure is { } failure) BuildFailed(op.SceneName, failure);
    }

    Scene? SetBuilding(Scene? scene)
    {
        var before = Building;
        Building = scene;
        return before;
    }

    void BuildFailed(string name, Exception e)
    {
        DebugLog.Error($"Building scene '{name}' failed: {e}");
        if (!engine.CatchComponentExceptions) ExceptionDispatchInfo.Throw(e);
    }

    void SwitchTo(Scene scene, List<Component> components)
    {
        var started = Stopwatch.GetTimestamp();
        var old = Active;
        var oldRoots = old.RootObjects.ToArray();
        foreach (var root in oldRoots) engine.Lifecycle.DestroyNow(root);
        old.IsLoaded = false;
        Active = scene;
        scene.IsLoaded = true;
        engine.OnSceneSwitched(old, scene);
        engine.Lifecycle.CreateAll(components);
        SwitchMilliseconds += Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    /// <summary>The first object with this name (or at this path from a root) in the loaded scenes.</summary>
    internal SceneObject? FindObject(string nameOrPath, bool includeHidden)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            var rest = nameOrPath[(slash + 1)..];
            foreach (var scene in LoadedScenes())
                foreach (var root in scene.RootObjects)
                {
                    if (root.Name != rootName || root.IsDestroyed) continue;
                    var found = root.Find(rest);
                    if (found is not null && (includeHidden || found.ActiveInHierarchy)) return found;
                }
            return null;
        }
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = FindByName(root, nameOrPath, includeHidden);
                if (found is not null) return found;
            }
        return null;
    }

    /// <summary>The active scene first, then the kept objects.</summary>
    public IEnumerable<Scene> LoadedScenes()
    {
        yield return Active;
        yield return KeptScene;
    }

    static SceneObject? FindByName(SceneObject obj, string name, bool includeHidden)
    {
        if (obj.IsDestroyed || (!includeHidden && !obj.ActiveInHierarchy)) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
        {
            var found = FindByName(child.Object, name, includeHidden);
            if (found is not null) return found;
        }
        return null;
    }
}
