using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Game;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Ui;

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
    const string BattleOk = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonOk";
    const float Step = 1f / 60f;

    Engine engine = null!;
    BeautySalonLogic logic = null!;
    InputFrame input = new() { ScreenWidth = 1920, ScreenHeight = 1080 };
    PaintStroke? stroke;
    int frames;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => OpenSalon();

    [GlobalSetup(Target = nameof(PaintedFrame))]
    public void SetupPainted()
    {
        OpenSalon();
        input.Pointer = ObjectLocator.ScreenCentre(engine, WashPicture);
        input.PointerHeld = true;
        Run(2);
        var camera = engine.Rendering.MainCamera!;
        var head = logic.characterSetUp!.Object.Find(Game.Character.Rig.RigPaths.Head)!.Transform;
        var cheekFrom = camera.WorldToScreen(head.TransformPoint(new Vector2(0.15f, 0.45f)));
        var cheekTo = camera.WorldToScreen(head.TransformPoint(new Vector2(0.5f, 0.3f)));
        input.Pointer = cheekFrom;
        Run(10);
        if (!logic.paintEngineFaceMask.DrawingEnabled) throw new InvalidOperationException("The wash cream was not picked up.");
        stroke = new PaintStroke([logic.paintEngineFaceMask], SalonBrushes.Erase(SalonBrushes.CleansingRadius), cheekFrom, cheekTo, 40);
    }

    [Benchmark(Baseline = true)]
    public int IdleFrame()
    {
        engine.RunFrame(input, Step);
        frames++;
        return engine.DrawList.Count;
    }

    /// <summary>The cream sweeps along the cheek, so each frame paints pixels it has not painted this pass.</summary>
    [Benchmark]
    public int PaintedFrame()
    {
        input.Pointer = stroke!.NextPointer();
        engine.RunFrame(input, Step);
        stroke.CountUploads();
        frames++;
        return engine.DrawList.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var painting = logic.paintEngineFaceMask.DrawingEnabled;
        engine.Dispose();
        ClassState.ResetAll();
        if (stroke is null) return;
        if (!painting) throw new InvalidOperationException("The wash cream stopped painting during the run.");
        stroke.Check("The salon's painted frame");
    }

    void OpenSalon()
    {
        ClassState.ResetAll();
        engine = new Engine(new EngineOptions { Seed = 7, CatchComponentExceptions = false });
        GameScenes.Register(engine.Scenes);
        GlobalVariables.InitializeMainCharacterDressUpData();
        GlobalVariables.InitializeMainCharacterMakeUpData();
        engine.Scenes.LoadScene(SceneNames.BeautySalon);
        Run(120);
        ObjectLocator.Find(engine, BattleOk).GetComponent<Button>()!.Press();
        Run(120);
        logic = ObjectLocator.Find(engine, "BeautySalonLogic").GetComponent<BeautySalonLogic>()!;
        if (!logic.IsReady) throw new InvalidOperationException("The salon did not get ready.");
    }

    void Run(int count)
    {
        for (var i = 0; i < count; i++) engine.RunFrame(input, Step);
    }
}
