using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Game;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Input;
using GlamDuel.Game.Testing;

namespace GlamDuel.Benchmarks;

/// <summary>
/// One frame of the real beauty salon at 1920 x 1080: idle, and while the wash cream is held and
/// swept over the cheek, painting foam on one pass and wiping it on the next, so that the face-mask
/// layer gets new pixels and is uploaded every frame. The painted frame should cost at most 1.2 idle frames.
/// </summary>
[MemoryDiagnoser]
public class SalonBenchmarks
{
    const string WashPicture = "Canvas/BeautySalon/AnimationHolder/ToolsHolder/AnimationHolder/Scene1/ToolsCard/FacialWashCreamHolder/Picture";
    const float Step = 1f / 60f;

    HeadlessHost host = null!;
    Engine engine = null!;
    BeautySalonLogic logic = null!;
    InputFrame input;
    PaintStroke? stroke;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => OpenSalon();

    [GlobalSetup(Target = nameof(PaintedFrame))]
    public void SetupPainted()
    {
        OpenSalon();
        var camera = engine.Rendering.MainCamera!;
        var head = logic.characterSetUp!.Object.Find(Game.Character.Rig.RigPaths.Head)!.Transform;
        var cheekFrom = camera.WorldToScreen(head.TransformPoint(new Vector2(0.15f, 0.45f)));
        var cheekTo = camera.WorldToScreen(head.TransformPoint(new Vector2(0.5f, 0.3f)));
        host.Press(host.ScreenPointOf(WashPicture));
        host.RunFrames(1);
        host.Move(cheekFrom);
        host.RunFrames(9);
        if (!logic.paintEngineFaceMask.DrawingEnabled) throw new InvalidOperationException("The wash cream was not picked up.");
        input = new InputFrame { Pointer = cheekFrom, PointerHeld = true, ScreenWidth = 1920, ScreenHeight = 1080 };
        stroke = new PaintStroke([logic.paintEngineFaceMask], SalonBrushes.Erase(SalonBrushes.CleansingRadius), cheekFrom, cheekTo, 40);
    }

    [Benchmark(Baseline = true)]
    public int IdleFrame()
    {
        engine.RunFrame(input, Step);
        return engine.DrawList.Count;
    }

    /// <summary>The cream sweeps along the cheek, so each frame paints pixels it has not painted this pass.</summary>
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
        var painting = logic.paintEngineFaceMask.DrawingEnabled;
        host.Dispose();
        ClassState.ResetAll();
        if (stroke is null) return;
        if (!painting) throw new InvalidOperationException("The wash cream stopped painting during the run.");
        stroke.Check("The salon's painted frame");
    }

    void OpenSalon()
    {
        ClassState.ResetAll();
        host = new HeadlessHost(StationPlay.Options(), Step, 1920, 1080);
        engine = host.Engine;
        GameScenes.Register(engine.Scenes);
        logic = StationPlay.OpenSalon(host);
        host.RunFrames(60);
        input = new InputFrame { Pointer = host.Input.Pointer, ScreenWidth = 1920, ScreenHeight = 1080 };
    }
}
