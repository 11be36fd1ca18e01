using System.Diagnostics;

namespace GlamDuel.Platform.Scenes;

/// <summary>
/// A scene built in the background a slice of time per frame, so that building a large scene never
/// freezes the frames of the one still shown. The builder runs on a helper thread, but only while the
/// main thread waits for it: the two take turns and never run side by side, so the builder may touch
/// the engine as freely as on the main thread. Each new object is a point where the builder gives the
/// frame back once its slice is spent; the engine's building state (the scene being built, the creation
/// batches) is set aside while the frame runs and put back for the next slice. Builders therefore make no
/// objects while holding a lock or inside a lazily made value that a frame could wait for.
/// </summary>
internal sealed class SlicedBuild
{
    /// <summary>The build whose helper thread this is; none on every other thread.</summary>
    [ThreadStatic] static SlicedBuild? current;

    readonly SemaphoreSlim resume = new(0), paused = new(0);
    readonly Action build;
    readonly Lifecycle lifecycle;
    Thread? thread;
    long sliceStart;
    long sliceTicks;
    List<List<Component>> batches = [];
    Scene? building;

    public SlicedBuild(Scene scene, Action build, Lifecycle lifecycle)
    {
        Scene = scene;
        this.build = build;
        this.lifecycle = lifecycle;
        building = scene;
    }

    /// <summary>The scene being built.</summary>
    public Scene Scene { get; }

    public bool IsFinished { get; private set; }

    /// <summary>What the builder threw, to be reported on the main thread.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The components of the built scene, not created yet, once <see cref="IsFinished"/>.</summary>
    public List<Component> Components { get; private set; } = [];

    /// <summary>Slices spent so far.</summary>
    public int Slices { get; private set; }

    /// <summary>
    /// Main thread: lets the builder run for about <paramref name="milliseconds"/> (to the end with none)
    /// and waits until it gives the frame back or is done. <paramref name="setBuilding"/> points the engine
    /// at the scene under construction (or back at none).
    /// </summary>
    public void RunSlice(double? milliseconds, Func<Scene?, Scene?> setBuilding)
    {
        if (IsFinished) return;
        Slices++;
        sliceTicks = milliseconds is { } ms ? (long)(ms * Stopwatch.Frequency / 1000.0) : long.MaxValue;
        var before = setBuilding(building);
        var depth = lifecycle.AttachBatches(batches);
        sliceStart = Stopwatch.GetTimestamp();
        if (thread is null)
        {
            thread = new Thread(Run) { IsBackground = true, Name = "Scene build: " + Scene.Name };
            thread.Start();
        }
        else resume.Release();
        paused.Wait();
        batches = lifecycle.DetachBatches(depth);
        building = setBuilding(before);
    }

    /// <summary>Called as each object is made: on a build's helper thread, gives the frame back once the slice is spent.</summary>
    public static void Checkpoint() => current?.PauseIfSpent();

    void PauseIfSpent()
    {
        if (Stopwatch.GetTimestamp() - sliceStart < sliceTicks) return;
        paused.Release();
        resume.Wait();
    }

    void Run()
    {
        current = this;
        try
        {
            lifecycle.BeginBatch();
            try
            {
                build();
            }
            finally
            {
                Components = lifecycle.EndBatch(create: false);
            }
        }
        catch (Exception e)
        {
            Failure = e;
        }
        finally
        {
            current = null;
            IsFinished = true;
            paused.Release();
        }
    }
}
