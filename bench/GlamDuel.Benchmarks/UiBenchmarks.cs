using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Platform;
using GlamDuel.Platform.Input;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Benchmarks;

/// <summary>
/// One frame of a station-sized canvas: 240 item buttons in a scrolling grid, each with a mark and a
/// label, while the pointer sweeps over them (hover changes every frame) and presses now and then;
/// the frame lays the canvas out, hit-tests it and draws it (through the render system). Steady-state
/// frames should allocate nothing. At the end the frames are checked: the presses clicked buttons, and
/// every frame drew the whole grid.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    Engine engine = null!;
    int frame;
    int clicks;
    int smallestDrawList = int.MaxValue;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Seed = 1 });
        engine.Scenes.Register("Bench", 0, Build);
        engine.Scenes.LoadScene("Bench");
        for (var i = 0; i < 10; i++) RunFrame();
    }

    void Build()
    {
        new SceneObject("Main Camera").AddComponent(new Camera());
        var root = new SceneObject("Canvas");
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { SortingLayer = "UI" });
        var view = Element(root, "ItemsScroll", new Vector2(600, 900));
        view.AddComponent(new Image());
        var content = Element(view, "Content", new Vector2(600, 0));
        content.GetComponent<RectTransform>()!.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        content.AddComponent(new GridLayout { CellSize = new Vector2(140, 140), Spacing = new Vector2(10, 10), FitHeight = true });
        view.AddComponent(new ScrollList { Content = content.GetComponent<RectTransform>() });
        for (var i = 0; i < 240; i++)
        {
            var slot = Element(content, "Dress_" + i, new Vector2(140, 140));
            slot.AddComponent(new Image());
            var button = slot.AddComponent(new Button());
            button.AddListener(() => clicks++);
            var mark = Element(slot, "Worn", new Vector2(40, 40));
            mark.AddComponent(new Image { Fill = ImageFill.Radial360, FillAmount = 0.6f });
            var label = Element(slot, "Name", new Vector2(140, 30));
            label.AddComponent(new Text { Content = "Dress " + i });
        }
    }

    static SceneObject Element(SceneObject parent, string name, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new RectTransform()).SizeDelta = size;
        return obj;
    }

    [Benchmark]
    public int RunFrame()
    {
        frame++;
        var x = 700f + frame % 500;
        var input = new InputFrame { Pointer = new Vector2(x, 540f), ScreenWidth = 1920, ScreenHeight = 1080, PointerHeld = frame % 60 < 20 };
        engine.RunFrame(input, 1f / 60f);
        smallestDrawList = Math.Min(smallestDrawList, engine.DrawList.Count);
        return engine.DrawList.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The view shows part of the grid: a few dozen slots, each with its image, mark and label.
        if (smallestDrawList < 3 * 24)
            throw new InvalidOperationException($"A frame drew only {smallestDrawList} commands; the grid was not drawn.");
        if (frame > 120 && clicks == 0) throw new InvalidOperationException($"{frame} frames pressed and released the pointer over the buttons, and none was clicked.");
        engine.Dispose();
    }
}
