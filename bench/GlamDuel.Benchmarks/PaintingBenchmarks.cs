using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Platform;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Benchmarks;

/// <summary>
/// Brush stamps of the sizes the stations use, straight into a texture and through a whole engine
/// frame (ray cast, stamp, upload). Every operation alternates between two paints, so each one
/// really changes pixels; a run in which any of them changed nothing fails in the clean-up.
/// </summary>
[MemoryDiagnoser]
public class PaintingBenchmarks
{
    const int PatternSide = 128;

    static readonly Vector3[] Aims = [new(-1f, 0f, 0f), new(1f, 0f, 0f)];

    Texture target = null!;
    VectorBrush[] patterned = null!;
    VectorBrush[] additive = null!;
    VectorBrush[] plain = null!;
    Engine engine = null!;
    PaintSurface surface = null!;
    SceneObject pointOfAction = null!;
    int turn;
    int unchanged;
    int framesRun;
    int appliesBefore;

    [Params(9, 22, 33)]
    public int Radius { get; set; }

    [Params(128, 256)]
    public int TextureSize { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        target = TextureTools.GenerateColoredTexture(TextureSize, TextureSize, new Color(1f, 1f, 1f, 0f));
        var shape = Gradient(PatternSide);
        var pink = TextureTools.CombineColorAndTexture(PatternSide, PatternSide, new Color(1f, 0.4f, 0.7f, 1f), shape);
        var blue = TextureTools.FlipHorizontally(TextureTools.CombineColorAndTexture(PatternSide, PatternSide, new Color(0.2f, 0.5f, 1f, 1f), shape));
        patterned = [new VectorBrush { Size = Radius, Pattern = pink }, new VectorBrush { Size = Radius, Pattern = blue }];
        additive = [patterned[0] with { Additive = true }, patterned[1] with { Additive = true }];
        plain = [new VectorBrush { Size = Radius, Color = new Color(1f, 1f, 1f, 0f) }, new VectorBrush { Size = Radius, Color = Color.Red }];
        SetUpEngine();
        turn = 0;
        unchanged = 0;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var applies = surface.DrawingTexture!.ChangeCount - appliesBefore;
        engine.Dispose();
        if (unchanged > 0) throw new InvalidOperationException($"{unchanged} stamps changed no pixel: the benchmark measured no painting.");
        if (applies != framesRun) throw new InvalidOperationException($"{framesRun} painting frames uploaded {applies} times.");
    }

    [Benchmark]
    public bool StampPattern() => Stamp(patterned);

    [Benchmark]
    public bool StampPatternAdditive() => Stamp(additive);

    [Benchmark]
    public bool StampPlainColour() => Stamp(plain);

    /// <summary>
    /// One engine frame with the pointer held while the point of action jumps between two spots;
    /// the colour changes every second frame, so each spot is painted over in the other colour.
    /// </summary>
    [Benchmark]
    public void PaintFrame()
    {
        turn = (turn + 1) & 3;
        pointOfAction.Transform.Position = Aims[turn & 1];
        surface.SetVectorBrush(patterned[turn >> 1]);
        engine.RunFrame(new InputFrame { PointerHeld = true, ScreenWidth = 1280, ScreenHeight = 720 }, 1f / 60f);
        framesRun++;
    }

    bool Stamp(VectorBrush[] brushes)
    {
        turn ^= 1;
        var changed = BrushStamp.Stamp(target, brushes[turn], TextureSize / 2, TextureSize / 2, 0.5f);
        if (!changed) unchanged++;
        return changed;
    }

    void SetUpEngine()
    {
        engine = new Engine(new EngineOptions { CatchComponentExceptions = false });
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent(new Camera { OrthographicSize = 5f });
        var face = new SceneObject("Surface");
        face.AddComponent(new PaintSurfaceCollider { Size = new Vector2(8f, 8f) });
        surface = face.AddComponent(new PaintSurface { RayCamera = camera, AlternativeRayMode = true, DrawingEnabled = true });
        surface.SetDrawingTexture(target);
        surface.SetVectorBrush(patterned[0]);
        pointOfAction = new SceneObject("ItemPointOfAction");
        surface.RaySource = pointOfAction;
        engine.RunFrame(new InputFrame { ScreenWidth = 1280, ScreenHeight = 720 }, 1f / 60f);
        appliesBefore = surface.DrawingTexture!.ChangeCount;
        framesRun = 0;
    }

    /// <summary>A shape picture: opaque white fading to clear from the left edge to the right.</summary>
    static Texture Gradient(int side)
    {
        var t = new Texture(side, side);
        for (var y = 0; y < side; y++)
            for (var x = 0; x < side; x++)
                t.SetPixel(x, y, new Color(1f, 1f, 1f, 1f - (float)x / side));
        return t;
    }
}
