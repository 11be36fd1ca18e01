using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Game;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Input;
using GlamDuel.Game.Testing;

namespace GlamDuel.Benchmarks;

/// <summary>
/// One frame of a real station at 1920 x 1080, idle and while a tool is swept over her face so that each
/// frame paints (or wipes) pixels it has not touched this pass and uploads them. A station opens itself
/// and starts its stroke; the frames, the checks and the clean-up are the same for every station.
/// </summary>
[MemoryDiagnoser]
public abstract class PaintedStationBenchmarks
{
    protected const float Step = 1f / 60f;
    protected const int Width = 1920;
    protected const int Height = 1080;

    protected HeadlessHost host = null!;
    protected Engine engine = null!;
    InputFrame input;
    PaintStroke? stroke;

    /// <summary>What the failure messages call this frame ("The salon's painted frame").</summary>
    protected abstract string FrameName { get; }

    /// <summary>Opens the station on the step to paint in, its art ready.</summary>
    protected abstract void OpenStation();

    /// <summary>Picks the tool up and returns the stroke it sweeps, the pointer held where it starts.</summary>
    private protected abstract PaintStroke StartStroke();

    /// <summary>The tool is still painting: checked once the run is over.</summary>
    protected abstract bool StillPainting { get; }

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => Open();

    [GlobalSetup(Target = nameof(PaintedFrame))]
    public void SetupPainted()
    {
        Open();
        stroke = StartStroke();
        input = HeldAt(stroke.Start);
    }

    [Benchmark(Baseline = true)]
    public int IdleFrame()
    {
        engine.RunFrame(input, Step);
        return engine.DrawList.Count;
    }

    /// <summary>The tool sweeps on, so each frame paints pixels it has not painted this pass.</summary>
    [Benchmark]
    public int PaintedFrame()
    {
        input.Pointer = stroke!.NextPointer();
        engine.RunFrame(input, Step);
        stroke.CountUploads();
        return engine.DrawList.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var painting = stroke is not null && StillPainting;
        host.Dispose();
        ClassState.ResetAll();
        if (stroke is null) return;
        if (!painting) throw new InvalidOperationException($"{FrameName}: the tool stopped painting during the run.");
        stroke.Check(FrameName);
    }

    void Open()
    {
        ClassState.ResetAll();
        host = new HeadlessHost(StationPlay.Options(), Step, Width, Height);
        engine = host.Engine;
        GameScenes.Register(engine.Scenes);
        OpenStation();
        input = HeldAt(host.Input.Pointer, held: false);
    }

    /// <summary>The benchmark's own frames go straight to the engine, from where the host's input left off.</summary>
    static InputFrame HeldAt(Vector2 pointer, bool held = true) => new() { Pointer = pointer, PointerHeld = held, ScreenWidth = Width, ScreenHeight = Height };
}
