/*
 * Tests how scenes are registered, switched, built in the background and given up. A load is a
 * request that later frames carry out, so the tests ask for it, run frames and then look at the
 * active scene and the log of handler calls. A background load first builds its scene out of sight
 * and then waits for permission to switch, which the tests withhold to inspect the state in
 * between. Setting the build slice to zero milliseconds spreads that build over many frames.
 */
using GlamDuel.Platform.Scenes;

namespace GlamDuel.Platform.Tests.Core;

public sealed class SceneTests : EngineFixture
{
    readonly List<string> log = [];

    /// <summary>
    /// The root object is named after the scene, so a log line such as "FirstRoot:Destroy" tells
    /// which scene it came from.
    /// </summary>
    void Register(string name, int index) =>
        Engine.Scenes.Register(name, index, () => new SceneObject(name + "Root").AddComponent(new Recorder { Log = log }));

    [Fact]
    public void Load_switches_at_the_next_frame_boundary_and_reports_name_and_index()
    {
        Register("First", 0);
        Register("Second", 1);
        Engine.Scenes.LoadScene("First");
        Frames();
        log.Clear();
        Engine.Scenes.LoadScene("Second");
        // The request alone changes nothing; the switch happens inside the next frame.
        Assert.Equal("First", Engine.Scenes.Active.Name);
        Frames();
        Assert.Equal("Second", Engine.Scenes.Active.Name);
        Assert.Equal(1, Engine.Scenes.Active.BuildIndex);
        // The old scene is fully torn down before the first handler of the new one runs, and the
        // new one still gets its first update in that same frame.
        Assert.Equal(["FirstRoot:Disable", "FirstRoot:Destroy", "SecondRoot:Create", "SecondRoot:Enable", "SecondRoot:Start", "SecondRoot:Update", "SecondRoot:LateUpdate"], log);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_the_caller_can_catch_and_the_current_scene_stays()
    {
        Register("First", 0);
        Engine.Scenes.LoadScene("First");
        Frames();
        // Both calls throw at once, not in a later frame, so the caller can catch the error where
        // it asked for the scene.
        Assert.Throws<SceneNotFoundException>(() => Engine.Scenes.LoadScene("Nowhere"));
        Assert.Throws<SceneNotFoundException>(() => Engine.Scenes.LoadSceneAsync("Nowhere"));
        Frames();
        Assert.Equal("First", Engine.Scenes.Active.Name);
        Assert.NotNull(SceneObject.Find("FirstRoot"));
    }

    [Fact]
    public void A_background_load_keeps_the_old_scene_running_until_the_new_one_is_built()
    {
        Register("First", 0);
        Register("Second", 1);
        Engine.Scenes.LoadScene("First");
        Frames();
        log.Clear();
        var op = Engine.Scenes.LoadSceneAsync("Second");
        // Without permission to activate, the load stops after building, and the frames below can
        // look at that state.
        op.AllowSceneActivation = false;
        Frames();
        // The frame statistics see which frame built the scene and which switched it in.
        Assert.True(Engine.Scenes.BuildMilliseconds > 0);
        Assert.Equal(0, Engine.Scenes.SwitchMilliseconds);
        Frames(2);
        // The figures belong to the latest frame and return to zero when it neither built nor
        // switched.
        Assert.Equal((0.0, 0.0), (Engine.Scenes.BuildMilliseconds, Engine.Scenes.SwitchMilliseconds));
        Assert.Equal("First", Engine.Scenes.Active.Name);
        // 0.9 means built and waiting for activation; the rest comes with the switch.
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        // Building runs no handlers: Create of the staged scene has not been logged, although its
        // objects exist.
        Assert.Equal(["FirstRoot:Update", "FirstRoot:LateUpdate"], log.Distinct());
        Assert.Null(SceneObject.Find("SecondRoot"));
        op.AllowSceneActivation = true;
        Frames();
        Assert.True(Engine.Scenes.SwitchMilliseconds > 0);
        Assert.True(op.IsDone);
        Assert.Equal("Second", Engine.Scenes.Active.Name);
        Assert.False(log.Contains("SecondRoot:Create") && log.IndexOf("SecondRoot:Create") < log.IndexOf("FirstRoot:Destroy"));
    }

    /// <summary>
    /// Covers both ways to give up a load: asking for another in the background, or asking for a
    /// direct one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_background_load_given_up_for_another_leaves_nothing_of_its_built_scene_behind(bool forAnotherBackgroundLoad)
    {
        Register("First", 0);
        Register("Third", 2);
        // Weak references let the test watch the staged components without keeping them in memory
        // itself.
        var staged = new List<WeakReference>();
        Engine.Scenes.Register("Second", 1, () => staged.Add(new WeakReference(new SceneObject("SecondRoot").AddComponent(new Recorder { Log = log }))));
        Engine.Scenes.LoadScene("First");
        Frames();
        var op = Engine.Scenes.LoadSceneAsync("Second");
        op.AllowSceneActivation = false;
        // The build is finished by now and waits for activation, so the abandoned scene is a
        // complete one.
        Frames(2);
        log.Clear();

        if (forAnotherBackgroundLoad) Engine.Scenes.LoadSceneAsync("Third");
        else Engine.Scenes.LoadScene("Third");
        Frames(3);

        Assert.Equal("Third", Engine.Scenes.Active.Name);
        Assert.DoesNotContain(log, l => l.StartsWith("SecondRoot", StringComparison.Ordinal));
        // A forced collection makes the check below meaningful: a component that survives it must
        // still be referenced from somewhere.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Assert.Single also shows that the builder ran just once.
        Assert.False(Assert.Single(staged).IsAlive, "The abandoned scene's components are still held by the engine.");
    }

    /// <summary>A scene of many objects, each with a recorder, built in slices so small that each object is one.</summary>
    void RegisterLarge(string name, int index, int objects) =>
        Engine.Scenes.Register(name, index, () =>
        {
            var root = new SceneObject(name + "Root");
            root.AddComponent(new Recorder { Log = log });
            for (var i = 0; i < objects; i++)
            {
                var child = new SceneObject("Child" + i, root);
                // Makes measurable time pass for each child, so that a build limited by time has
                // something to divide.
                Thread.Sleep(1);
                // A builder may make objects in batches of its own (a template spawned); they stay its own too.
                Engine.BuildBatch(() => new SceneObject("Part", child).AddComponent(new Recorder { Log = log, Label = "Part" + i }));
            }
        });

    [Fact]
    public void A_background_build_in_slices_spreads_over_frames_and_the_old_scene_runs_and_builds_in_between()
    {
        Register("First", 0);
        RegisterLarge("Second", 1, objects: 5);
        Engine.Scenes.LoadScene("First");
        Frames();
        // Set after "First" is up, so it governs the build of "Second".
        Engine.Scenes.BuildSliceMilliseconds = 0;
        log.Clear();
        var op = Engine.Scenes.LoadSceneAsync("Second");
        op.AllowSceneActivation = false;
        var framesBuilding = 0;
        // 0.9 marks the end of the build. The limit of 100 frames keeps a build that makes no
        // progress from hanging the test.
        while (op.Progress < 0.9f && framesBuilding < 100)
        {
            Frames();
            framesBuilding++;
            // What the running scene makes between two slices is its own, never part of the scene being built.
            new SceneObject("MadeByFirst").AddComponent(new Recorder { Log = log });
            Assert.Equal("First", Engine.Scenes.Active.Name);
        }

        // Five children need at least five frames, and a count below 100 proves that the loop
        // ended through progress and not through its limit.
        Assert.InRange(framesBuilding, 5, 99);
        // The running scene got exactly one update for each frame of building, so slices neither
        // skip nor repeat its frames.
        Assert.Equal(framesBuilding, log.Count(l => l == "FirstRoot:Update"));
        Assert.DoesNotContain(log, l => l.StartsWith("Part", StringComparison.Ordinal) || l.StartsWith("SecondRoot", StringComparison.Ordinal));
        // These objects are created at once, as in any running scene, instead of being staged with
        // "Second".
        Assert.Equal(framesBuilding, log.Count(l => l == "MadeByFirst:Create"));
        op.AllowSceneActivation = true;
        Frames();
        Assert.Equal("Second", Engine.Scenes.Active.Name);
        // Objects made between slices belonged to "First" and went away with it.
        Assert.Null(SceneObject.Find("MadeByFirst"));
        // Single proves that neither the batch-made parts nor the objects of "First" ended up as
        // roots of the new scene.
        Assert.Equal(5, Engine.Scenes.Active.RootObjects.Single().Transform.ChildCount);
        // Starts come in the order the builder made the parts, Part0 to Part4, even though they
        // were built in different frames.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => $"Part{i}:Start"), log.Where(l => l.StartsWith("Part", StringComparison.Ordinal) && l.EndsWith(":Start", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_build_in_slices_given_up_halfway_finishes_and_leaves_nothing_behind(bool forAnotherBackgroundLoad)
    {
        Register("First", 0);
        Register("Third", 2);
        // Twenty children are too many for the three frames below, so the load is given up while
        // its builder is still running.
        RegisterLarge("Second", 1, objects: 20);
        Engine.Scenes.LoadScene("First");
        Frames();
        Engine.Scenes.BuildSliceMilliseconds = 0;
        var op = Engine.Scenes.LoadSceneAsync("Second");
        Frames(3);
        Assert.True(op.Progress < 0.9f);
        log.Clear();

        if (forAnotherBackgroundLoad) Engine.Scenes.LoadSceneAsync("Third");
        else Engine.Scenes.LoadScene("Third");
        // The abandoned build may need further frames before "Third" can take over, so this waits
        // for the name, up to 100 frames, instead of a fixed number.
        for (var i = 0; i < 100 && Engine.Scenes.Active.Name != "Third"; i++) Frames();

        Assert.Equal("Third", Engine.Scenes.Active.Name);
        // An abandoned load does not report itself as done, so code waiting on this operation must
        // not expect it to finish.
        Assert.False(op.IsDone);
        Assert.DoesNotContain(log, l => l.StartsWith("Part", StringComparison.Ordinal) || l.StartsWith("SecondRoot", StringComparison.Ordinal));
    }

    [Fact]
    public void A_builder_that_fails_in_a_slice_fails_on_the_main_thread_as_a_whole_build_would()
    {
        Register("First", 0);
        Engine.Scenes.Register("Broken", 1, () =>
        {
            // Two objects come before the failure, so the builder has already been at work when it
            // throws.
            new SceneObject("Made");
            new SceneObject("Then");
            throw new InvalidOperationException("no such art");
        });
        Engine.Scenes.LoadScene("First");
        Frames();
        Engine.Scenes.BuildSliceMilliseconds = 0;
        Engine.Scenes.LoadSceneAsync("Broken");
        // The exception leaves RunFrame itself, with its type and message kept, so it can be
        // caught around the frames. LoadSceneAsync returned normally, since the builder had not
        // failed by then.
        var thrown = Record.Exception(() => Frames(10));
        Assert.Equal("no such art", Assert.IsType<InvalidOperationException>(thrown).Message);
        // The failed build does not disturb the active scene.
        Assert.Equal("First", Engine.Scenes.Active.Name);
    }

    [Fact]
    public void Kept_objects_survive_loads_and_references_to_unloaded_objects_count_as_none()
    {
        SceneObject kept = null!;
        SceneObject gone = null!;
        Engine.Scenes.Register("First", 0, () =>
        {
            kept = new SceneObject("Manager");
            new SceneObject("Child", kept);
            gone = new SceneObject("Plain");
        });
        Register("Second", 1);
        Engine.Scenes.LoadScene("First");
        Frames();
        // Called after the scene has loaded, on the parent alone; its child is kept along with it.
        kept.KeepAcrossLoads();
        Engine.Scenes.LoadScene("Second");
        Frames();
        Assert.True(kept.IsAlive());
        Assert.NotNull(kept.Find("Child"));
        Assert.Same(kept, SceneObject.Find("Manager"));
        // The variable still holds an object, so a null check would not reveal that it is gone;
        // IsAlive does.
        Assert.False(gone.IsAlive());
    }

    [Fact]
    public void A_build_index_belongs_to_one_scene()
    {
        Register("First", 0);
        // The clash is reported on registering, before any load, and "First" keeps the index, as
        // loading by number then shows.
        Assert.Throws<InvalidOperationException>(() => Register("Other", 0));
        Engine.Scenes.LoadScene(0);
        Frames();
        Assert.Equal("First", Engine.Scenes.Active.Name);
    }
}
