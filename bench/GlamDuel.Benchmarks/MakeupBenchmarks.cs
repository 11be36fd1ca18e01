using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Game;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Platform;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Input;
using GlamDuel.Game.Testing;

namespace GlamDuel.Benchmarks;

/// <summary>
/// One frame of the real hair and makeup station at 1920 x 1080 on its blush step: idle, and while
/// the blush brush is held and swept across her cheek, blending colour in on one pass and wiping it
/// on the next, so that the cheek's layer gets new pixels and is uploaded every frame. (The blush keeps
/// her eyes open and her idle animation running, as the idle frame has them; the eyeshadow brush would
/// shut her eyes and hold the animation, which makes its frames cheaper than idle ones.) The painted
/// frame should cost at most 1.2 idle frames.
/// </summary>
[MemoryDiagnoser]
public class MakeupBenchmarks
{
    const float Step = 1f / 60f;
    const int BlushStep = 5;

    HeadlessHost host = null!;
    Engine engine = null!;
    MakeUpLogic logic = null!;
    InputFrame input;
    PaintStroke? stroke;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => OpenStation();

    [GlobalSetup(Target = nameof(PaintedFrame))]
    public void SetupPainted()
    {
        OpenStation();
        var point = logic.itemPointOfAction!;
        var head = logic.characterSetUp!.Object.Find(RigPaths.Head)!.Transform;
        Vector2 Cheek(float x, float y) => head.TransformPoint(FigureSpace.Between(RigBones.JointOf(RigBones.Head), new Vector2(x, y)));
        StationPlay.HoldOver(host, HairAndMakeUpScene.ToolPath(BlushStep, "BlushHolder") + "/Picture", Cheek(228f, 141f));
        var from = StationPlay.PointerFor(Cheek(228f, 141f));
        var to = StationPlay.PointerFor(Cheek(256f, 139f));
        host.Move(from);
        host.RunFrames(3);
        var left = logic.leftBlushPaint!;
        if (!left.DrawingEnabled) throw new InvalidOperationException("The blush brush was not picked up.");
        input = HeldAt(from);
        // The eraser is as wide as the brush, so it reaches new painted pixels all along the pass, up to its end.
        stroke = new PaintStroke([left], MakeUpBrushes.Remover with { Size = MakeUpBrushes.BlushSize }, from, to, 40);
    }

    [Benchmark(Baseline = true)]
    public int IdleFrame()
    {
        engine.RunFrame(input, Step);
        return engine.DrawList.Count;
    }

    /// <summary>The brush sweeps across the cheek, so each frame paints pixels it has not painted this pass.</summary>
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
        var painting = logic.leftBlushPaint!.DrawingEnabled;
        host.Dispose();
        ClassState.ResetAll();
        if (stroke is null) return;
        if (!painting) throw new InvalidOperationException("The blush brush stopped painting during the run.");
        stroke.Check("The makeup station's painted frame");
    }

    void OpenStation()
    {
        ClassState.ResetAll();
        host = new HeadlessHost(StationPlay.Options(), Step, 1920, 1080);
        engine = host.Engine;
        StationPlay.LoadCatalogue(engine);
        GameScenes.Register(engine.Scenes);
        logic = StationPlay.OpenMakeUpReady(host);
        StationPlay.Forward(host, BlushStep);
        host.RunFrames(120);
        input = HeldAt(host.Input.Pointer, held: false);
    }

    /// <summary>The benchmark's own frames go straight to the engine, from where the host's input left off.</summary>
    InputFrame HeldAt(Vector2 pointer, bool held = true) => new() { Pointer = pointer, PointerHeld = held, ScreenWidth = 1920, ScreenHeight = 1080 };
}
