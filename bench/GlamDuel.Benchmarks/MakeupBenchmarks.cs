using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Art.Loading;
using GlamDuel.Game;
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Platform;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Hosting;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Ui;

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
    const string NextArrow = "Canvas/ButtonsHolder/ButtonArrowRight";
    const float Step = 1f / 60f;
    const int BlushStep = 5;

    static readonly Lazy<ArtLibrary> Shapes = new(() =>
    {
        var request = new ArtLoadRequest(AssetFolder.PathOf("art"));
        request.ArtIds.AddRange([MakeUpShapes.EyeShadowArt, MakeUpShapes.BlushArt, "patterns/MakeupEyeLiner1", "patterns/MakeupEyeLiner2", "patterns/MakeupEyeLiner3"]);
        return ArtLoader.LoadAsync(request).GetAwaiter().GetResult();
    });

    Engine engine = null!;
    MakeUpLogic logic = null!;
    InputFrame input = new() { ScreenWidth = 1920, ScreenHeight = 1080 };
    PaintStroke? stroke;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SetupIdle() => OpenStation();

    [GlobalSetup(Target = nameof(PaintedFrame))]
    public void SetupPainted()
    {
        OpenStation();
        var point = logic.itemPointOfAction!;
        input.Pointer = ObjectLocator.ScreenCentre(engine, HairAndMakeUpScene.ToolPath(BlushStep, "BlushHolder") + "/Picture");
        input.PointerHeld = true;
        Run(2);
        input.Pointer += new Vector2(0f, 40f);
        Run(2);
        var camera = engine.Rendering.MainCamera!;
        var head = logic.characterSetUp!.Object.Find(RigPaths.Head)!.Transform;
        var holder = ObjectLocator.Find(engine, "Canvas/DragHolder").Transform.Position;
        var tip = new Vector2(point.Transform.Position.X - holder.X, point.Transform.Position.Y - holder.Y);
        Vector2 Aim(float x, float y) => camera.WorldToScreen(head.TransformPoint(FigureSpace.Between(RigBones.JointOf(RigBones.Head), new Vector2(x, y))) - tip);
        var from = Aim(228f, 141f);
        var to = Aim(256f, 139f);
        input.Pointer = from;
        Run(4);
        var left = logic.leftBlushPaint!;
        if (!left.DrawingEnabled) throw new InvalidOperationException("The blush brush was not picked up.");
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
        engine.Dispose();
        ClassState.ResetAll();
        if (stroke is null) return;
        if (!painting) throw new InvalidOperationException("The blush brush stopped painting during the run.");
        stroke.Check("The makeup station's painted frame");
    }

    void OpenStation()
    {
        ClassState.ResetAll();
        engine = new Engine(new EngineOptions { Seed = 7, CatchComponentExceptions = false });
        Shapes.Value.PublishTo(engine.Sprites);
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(engine, templates);
        GameScenes.Register(engine.Scenes);
        GlobalVariables.InitializeMainCharacterDressUpData();
        GlobalVariables.InitializeMainCharacterMakeUpData();
        engine.Scenes.LoadScene(SceneNames.HairAndMakeUp);
        Run(180);
        logic = ObjectLocator.Find(engine, "Canvas").GetComponent<MakeUpLogic>()!;
        if (!logic.IsReady) throw new InvalidOperationException("The makeup station did not get ready.");
        for (var i = 0; i < BlushStep; i++)
        {
            ObjectLocator.Find(engine, NextArrow).GetComponent<Button>()!.Press();
            Run(70);
        }
        Run(120);
    }

    void Run(int count)
    {
        for (var i = 0; i < count; i++) engine.RunFrame(input, Step);
    }
}
