using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Platform;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Benchmarks;

/// <summary>
/// One steady-state frame (updates, then the sorted draw list) of a scene of 2,000 sprites on three
/// layers, 100 of which are turned each frame by a component that overrides the per-frame update.
/// Checked at the end: every sprite was drawn, every updater ran, and a steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    const int SpriteCount = 2000;
    const int UpdaterCount = 100;

    static readonly string[] Layers = ["Background", SortingLayers.Default, "Character"];
    static readonly InputFrame Input = new() { ScreenWidth = 1920, ScreenHeight = 1080 };

    Engine engine = null!;
    long updatesBefore;
    int frames;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Seed = 7, CatchComponentExceptions = false });
        engine.Scenes.Register("Bench", 0, BuildScene);
        engine.Scenes.LoadScene("Bench");
        for (var i = 0; i < 10; i++) engine.RunFrame(Input, 1f / 60f);
        updatesBefore = Spinner.Updates;
    }

    static void BuildScene()
    {
        new SceneObject("Main Camera").AddComponent(new Camera { OrthographicSize = 10f });
        var atlas = new Texture(256, 256, name: "atlas");
        var sprites = new Sprite[4];
        for (var i = 0; i < sprites.Length; i++)
            sprites[i] = new Sprite(atlas, new RectF(i * 64, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f);
        var root = new SceneObject("Sprites");
        for (var i = 0; i < SpriteCount; i++)
        {
            var holder = i % 10 == 0 ? root : root.Transform.Child(root.Transform.ChildCount - 1).Object;
            var obj = new SceneObject("Sprite" + i, holder);
            obj.Transform.LocalPosition = new Vector3(i % 50 * 0.4f - 10f, i / 50 * 0.5f - 10f, 0f);
            obj.AddComponent(new SpriteRenderer
            {
                Sprite = sprites[i % sprites.Length],
                SortingLayer = Layers[i % Layers.Length],
                OrderInLayer = i % 7,
            });
            if (i % (SpriteCount / UpdaterCount) == 0) obj.AddComponent<Spinner>();
        }
    }

    [Benchmark]
    public int Frame()
    {
        engine.RunFrame(Input, 1f / 60f);
        frames++;
        return engine.DrawList.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The measured frames really drew every sprite and really ran every updater.
        if (engine.DrawList.Count != SpriteCount)
            throw new InvalidOperationException($"The draw list holds {engine.DrawList.Count} quads, not {SpriteCount}.");
        var updates = Spinner.Updates - updatesBefore;
        if (updates != (long)frames * UpdaterCount)
            throw new InvalidOperationException($"{updates} updates ran in {frames} frames; {UpdaterCount} a frame were expected.");
        SteadyFrames.AllocateNothing("An engine frame of 2,000 sprites", () => engine.RunFrame(Input, 1f / 60f));
        engine.Dispose();
    }

    sealed class Spinner : Component
    {
        public static long Updates;

        protected internal override void OnUpdate()
        {
            Updates++;
            Transform.LocalRotation += 1f;
        }
    }
}
