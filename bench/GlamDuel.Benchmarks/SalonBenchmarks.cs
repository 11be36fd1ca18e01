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
/// moved over the cheek, so that the face-mask layer is stamped every frame. The
/// painted frame should cost at most one and a half idle frames.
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
    Vector2 cheekA;
    Vector2 cheekB;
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
        cheekA = camera.WorldToScreen(head.TransformPoint(new Vector2(0.35f, 0.4f)));
        cheekB = camera.WorldToScreen(head.TransformPoint(new Vector2(0.3f, 0.35f)));
        input.Pointer = cheekA;
        Run(10);
        if (!logic.paintEngineFaceMask.DrawingEnabled) throw new InvalidOperationException("The wash cream was not picked up.");
    }

    [Benchmark(Baseline = true)]
    public int IdleFrame()
    {
        engine.RunFrame(input, Step);
        frames++;
        return engine.DrawList.Count;
    }

    /// <summary>The cream moves between two places of the cheek, so each frame stamps the layer anew.</summary>
    [Benchmark]
    public int PaintedFrame()
    {
        input.Pointer = (frames & 1) == 0 ? cheekB : cheekA;
        engine.RunFrame(input, Step);
        frames++;
        return engine.DrawList.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Stamping the same cream again changes no pixel, so after the first strokes the layer is stamped but not uploaded.
        var painting = logic.paintEngineFaceMask.DrawingEnabled;
        var changes = logic.paintEngineFaceMask.DrawingTexture!.ChangeCount;
        engine.Dispose();
        ClassState.ResetAll();
        if (input.PointerHeld && (!painting || changes == 0)) throw new InvalidOperationException("The wash cream stopped painting during the run.");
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
