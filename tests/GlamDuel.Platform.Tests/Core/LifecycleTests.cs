/*
 * Pins down the order in which the engine calls component handlers, and when it leaves them out.
 * Recorder components write each call they get to one list, and the tests compare that list with
 * an exact sequence. LoadScene in the fixture already runs one frame, so a test about later
 * behaviour clears the list first. The last test covers lookups of objects and components instead
 * of the call order.
 */
namespace GlamDuel.Platform.Tests.Core;

public sealed class LifecycleTests : EngineFixture
{
    readonly List<string> log = [];

    [Fact]
    public void A_loaded_scene_creates_every_object_before_enabling_any_then_starts_before_the_first_update()
    {
        LoadScene("S", () =>
        {
            new SceneObject("A").AddComponent(new Recorder { Log = log });
            new SceneObject("B").AddComponent(new Recorder { Log = log });
        });
        // Each phase runs through both objects before the next phase begins, so OnEnable can rely
        // on the other object having had its OnCreate.
        Assert.Equal(["A:Create", "B:Create", "A:Enable", "B:Enable", "A:Start", "B:Start", "A:Update", "B:Update", "A:LateUpdate", "B:LateUpdate"], log);
    }

    [Fact]
    public void A_component_spawned_during_a_frame_starts_at_the_next_frame_before_its_first_update()
    {
        Recorder? spawned = null;
        LoadScene("S", () => new SceneObject("Spawner").AddComponent(new SpawnOnce(() =>
            spawned = new SceneObject("New").AddComponent(new Recorder { Log = log }))));
        // Create and Enable ran inside AddComponent, in the middle of the update, but the newcomer
        // gets no Start, Update or LateUpdate in that frame.
        Assert.Equal(["New:Create", "New:Enable"], log);
        Frames();
        Assert.Equal(["New:Create", "New:Enable", "New:Start", "New:Update", "New:LateUpdate"], log);
        Assert.True(spawned.IsAlive());
    }

    [Fact]
    public void Hidden_objects_and_disabled_components_get_no_frame_calls_and_each_change_calls_its_handler_once()
    {
        Recorder r = null!;
        SceneObject parent = null!;
        LoadScene("S", () =>
        {
            parent = new SceneObject("P");
            r = new SceneObject("C", parent).AddComponent(new Recorder { Log = log });
        });
        log.Clear();
        parent.SetActive(false);
        // The second call changes nothing, so it must not log another Disable.
        parent.SetActive(false);
        Frames();
        Assert.Equal(["C:Disable"], log);
        Assert.False(r.Object.ActiveInHierarchy);
        // Hiding a parent leaves the child's own flag alone; only the combined state turns false.
        Assert.True(r.Object.ActiveSelf);

        log.Clear();
        // Disabling while hidden logs nothing, since OnDisable already ran when the parent was
        // hidden. Showing the parent then logs nothing either, because the component itself is
        // still off.
        r.Enabled = false;
        parent.SetActive(true);
        Frames();
        Assert.Empty(log);

        r.Enabled = true;
        Frames();
        // Start is missing because it ran during the load and is not repeated on enabling.
        Assert.Equal(["C:Enable", "C:Update", "C:LateUpdate"], log);
    }

    [Fact]
    public void An_object_created_hidden_is_created_only_when_first_shown()
    {
        SceneObject o = null!;
        LoadScene("S", () =>
        {
            o = new SceneObject("H");
            // Hidden before the component is added, so the component has not been visible at any
            // moment before SetActive(true).
            o.SetActive(false);
            o.AddComponent(new Recorder { Log = log });
        });
        Assert.Empty(log);
        o.SetActive(true);
        // No frame runs in between: SetActive itself calls both handlers.
        Assert.Equal(["H:Create", "H:Enable"], log);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_DestroyNow_does_not_and_handlers_run_once()
    {
        SceneObject a = null!, b = null!;
        LoadScene("S", () =>
        {
            a = new SceneObject("A");
            a.AddComponent(new Recorder { Log = log });
            new SceneObject("A1", a).AddComponent(new Recorder { Log = log });
            b = new SceneObject("B");
            b.AddComponent(new Recorder { Log = log });
        });
        log.Clear();
        SceneObject.Destroy(a);
        // Asking twice for the same object must still give one Disable and one Destroy.
        SceneObject.Destroy(a);
        Assert.True(a.IsAlive());
        SceneObject.DestroyNow(b);
        Assert.False(b.IsAlive());
        // DestroyNow has called both handlers by the time it returns, while A, asked earlier, has
        // logged nothing yet.
        Assert.Equal(["B:Disable", "B:Destroy"], log);
        log.Clear();
        Frames();
        Assert.False(a.IsAlive());
        // A still gets its full last frame. Then the whole subtree is disabled before any of it is
        // destroyed, parent ahead of child in both passes.
        Assert.Equal(["A:Update", "A1:Update", "A:LateUpdate", "A1:LateUpdate", "A:Disable", "A1:Disable", "A:Destroy", "A1:Destroy"], log);
        Assert.Null(SceneObject.Find("A"));
    }

    [Fact]
    public void Pause_resume_and_quit_reach_every_created_component_once()
    {
        LoadScene("S", () => new SceneObject("A").AddComponent(new Recorder { Log = log }));
        log.Clear();
        Engine.SetPaused(true);
        Engine.SetPaused(true);
        // No Update appears in the expected list: a paused engine runs frames without calling the
        // components' frame handlers.
        Frames();
        Engine.SetPaused(false);
        Engine.Quit();
        Engine.Quit();
        Assert.Equal(["A:PauseTrue", "A:PauseFalse", "A:Quit"], log);
    }

    [Fact]
    public void Components_are_found_on_the_object_its_children_its_parents_and_scene_wide()
    {
        SceneObject root = null!, leaf = null!;
        LoadScene("S", () =>
        {
            root = new SceneObject("Root");
            root.AddComponent(new Recorder { Label = "root" });
            var mid = new SceneObject("Mid", root);
            leaf = new SceneObject("Leaf", mid);
            leaf.AddComponent(new Recorder { Label = "leaf" });
            var hidden = new SceneObject("Hidden", mid);
            hidden.SetActive(false);
            hidden.AddComponent(new Recorder { Label = "hidden" });
        });
        Assert.Equal("leaf", leaf.GetComponent<Recorder>()!.Label);
        // The search upwards begins at the object itself; from Mid, which has no recorder, it
        // climbs to Root.
        Assert.Equal("leaf", leaf.GetComponentInParent<Recorder>()!.Label);
        Assert.Equal("root", root.Find("Mid")!.GetComponentInParent<Recorder>()!.Label);
        // Root and Leaf count; the one on Hidden is added when hidden objects are included.
        Assert.Equal(2, root.GetComponentsInChildren<Recorder>().Count);
        Assert.Equal(3, root.GetComponentsInChildren<Recorder>(includeHidden: true).Count);
        Assert.Same(leaf, SceneObject.Find("Root/Mid/Leaf"));
        // A bare name finds an object at any depth, and a path with slashes is followed from the
        // root.
        Assert.Same(leaf, SceneObject.Find("Leaf"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.NotNull(SceneObject.Find("Hidden", includeHidden: true));
        // Find on an object also returns hidden children, unlike the static Find without its flag.
        Assert.NotNull(root.Find("Mid/Hidden"));
    }

    sealed class SpawnOnce(Action spawn) : Behaviour
    {
        bool done;

        protected internal override void OnUpdate()
        {
            if (done) return;
            // Set before the call, so later frames do not spawn a second recorder, which would add
            // lines to the log.
            done = true;
            spawn();
        }
    }
}
