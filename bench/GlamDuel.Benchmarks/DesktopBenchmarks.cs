using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Desktop.Hosting;
using GlamDuel.Desktop.Rendering;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using EngineColor = GlamDuel.Platform.Mathematics.Color;
using EngineTexture = GlamDuel.Platform.Rendering.Texture;

namespace GlamDuel.Benchmarks;

/// <summary>
/// The desktop renderer against raw raylib calls, in a hidden window (run under a display, for
/// example xvfb-run): 2,000 sprites from one atlas, the same sprites spread over four textures,
/// and a screen of texts. Each run is a whole frame, buffer swap included. The raw calls draw the
/// very GPU texture the engine draws, with its filtering, so both fill the same pixels the same way.
/// The sprites are small so that filling pixels (in software under xvfb) does not drown the cost of
/// issuing them. Checked at the end: the texture switches of the engine's frames (one for the atlas,
/// far fewer than one a sprite for the four textures), and that a steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 5, iterationCount: 30)]
public class DesktopBenchmarks
{
    const int SpriteCount = 2000;
    const int Width = 1280, Height = 720;
    const float Half = 8f;

    readonly DrawList atlasFrame = new();
    readonly DrawList mixedFrame = new();
    readonly DrawList textFrame = new();
    readonly EngineTexture[] textures = new EngineTexture[4];
    readonly Rectangle[] sources = new Rectangle[SpriteCount];
    readonly Rectangle[] targets = new Rectangle[SpriteCount];
    readonly float[] angles = new float[SpriteCount];
    FontLibrary fonts = null!;
    RaylibRenderer renderer = null!;
    Texture2D rawAtlas;

    [GlobalSetup]
    public void Setup()
    {
        if (DisplayCheck.Problem() is { } noDisplay) throw new InvalidOperationException(DisplayCheck.NoDisplayMessage(noDisplay));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "Benchmark");
        fonts = FontLibrary.StartLoading(AssetFolder.PathOf("fonts")).Finish();
        renderer = new RaylibRenderer(fonts);
        for (var i = 0; i < textures.Length; i++)
        {
            textures[i] = new EngineTexture(512, 512, name: $"Atlas{i}");
            textures[i].Fill(new EngineColor(1f, 0.5f + i * 0.1f, 0.8f, 1f));
            textures[i].Apply();
        }
        rawAtlas = new Texture2D { Id = renderer.Textures.Get(textures[0]).Id, Width = 512, Height = 512, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

        // The same sprites as the engine would list them: 64 x 64 cells of a 512 x 512 atlas, turned and tinted.
        for (var i = 0; i < SpriteCount; i++)
        {
            var cell = new RectF(i % 8 * 64, i / 8 % 8 * 64, 64, 64);
            var centre = new Vector2(i * 37 % Width, i * 53 % Height);
            var angle = i * 7 % 360;
            sources[i] = new Rectangle(cell.X, cell.Y, cell.Width, cell.Height);
            targets[i] = new Rectangle(centre.X, Height - centre.Y, 2 * Half, 2 * Half);
            angles[i] = angle;
            var uv = new RectF(cell.X / 512f, cell.Y / 512f, 0.125f, 0.125f);
            AddSprite(atlasFrame, textures[0], uv, centre, angle);
            AddSprite(mixedFrame, textures[i % textures.Length], uv, centre, angle);
        }
        for (var row = 0; row < 30; row++)
            textFrame.AddText("Chloé’s lipstick ★ makes the punk girl smile — “Wow!”", row % 2 == 0 ? FontLibrary.TitleId : FontLibrary.TextId,
                20f, new RectF(0, row * 24f, Width, 24f), TextAlign.Left, true, EngineColor.White);
    }

    static void AddSprite(DrawList list, EngineTexture texture, RectF uv, Vector2 centre, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var rx = new Vector2(cos, sin) * Half;
        var ry = new Vector2(-sin, cos) * Half;
        list.AddQuad(texture, centre - rx - ry, centre + rx - ry, centre + rx + ry, centre - rx + ry, uv, new EngineColor(1f, 0.9f, 0.95f, 1f));
    }

    int atlasSwitches = -1, fourTextureSwitches = -1;
    Action? measured;

    [Benchmark(Baseline = true, Description = "2,000 sprites, raw DrawTexturePro")]
    public void RawRaylib()
    {
        measured ??= RawRaylib;
        Raylib.BeginDrawing();
        var tint = new Color(255, 230, 242, 255);
        for (var i = 0; i < SpriteCount; i++)
            Raylib.DrawTexturePro(rawAtlas, sources[i], targets[i], new Vector2(Half, Half), angles[i], tint);
        Raylib.EndDrawing();
    }

    [Benchmark(Description = "2,000 sprites of one atlas, engine draw list")]
    public int EngineAtlas()
    {
        measured ??= () => EngineAtlas();
        Raylib.BeginDrawing();
        renderer.Draw(atlasFrame, Width, Height);
        Raylib.EndDrawing();
        return atlasSwitches = renderer.TextureSwitches;
    }

    [Benchmark(Description = "2,000 sprites over 4 textures, engine draw list")]
    public int EngineFourTextures()
    {
        measured ??= () => EngineFourTextures();
        Raylib.BeginDrawing();
        renderer.Draw(mixedFrame, Width, Height);
        Raylib.EndDrawing();
        return fourTextureSwitches = renderer.TextureSwitches;
    }

    [Benchmark(Description = "30 wrapped lines of text")]
    public void Texts()
    {
        measured ??= Texts;
        Raylib.BeginDrawing();
        renderer.Draw(textFrame, Width, Height);
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Each benchmark runs in a process of its own: only the one that ran has a figure.
        if (atlasSwitches >= 0 && atlasSwitches != 1)
            throw new InvalidOperationException($"2,000 sprites of one atlas took {atlasSwitches} texture switches, not 1.");
        if (fourTextureSwitches >= 0 && (fourTextureSwitches < textures.Length || fourTextureSwitches > SpriteCount / 4))
            throw new InvalidOperationException($"2,000 sprites over four textures took {fourTextureSwitches} texture switches; grouping them should leave a few hundred at most.");
        if (measured is not null) SteadyFrames.AllocateNothing("The desktop frame", measured);
        renderer.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
