using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Saves;
using GlamDuel.Game.Testing;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Benchmarks;

/// <summary>
/// What the frame pays when the game moves on to the next scene and saves the makeover: both girls
/// fully dressed, with all twelve painted layers (as after both makeup stations) against the same
/// makeover with clear layers. The file itself is written on a pool thread.
/// </summary>
[MemoryDiagnoser]
public class MakeoverSaveBenchmarks
{
    string folder = "";
    Engine engine = null!;
    SettingsStore store = null!;
    MakeoverState painted = null!, clear = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("glam-bench-makeover-").FullName;
        engine = new Engine(StationPlay.Options());
        StationPlay.LoadCatalogue(engine);
        store = new SettingsStore(new JsonFileSettingsBackend(folder, name: "makeover"));
        painted = Makeover(paint: true);
        clear = Makeover(paint: false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void ClearLayers() => SavedMakeover.Write(store, clear, engine.Resources, engine.Sprites);

    [Benchmark]
    public void PaintedLayers() => SavedMakeover.Write(store, painted, engine.Resources, engine.Sprites);

    MakeoverState Makeover(bool paint)
    {
        var dress = CatalogueNames.TemplateRecord(engine.Resources, "Dress_3");
        return new MakeoverState
        {
            NextScene = SceneNames.Battle,
            CurrentPlayer = 0,
            ReadyToContest = false,
            Variants = [1, 2],
            Names = ["Mia", "Zoe"],
            Outfits = [new CharacterDressUpData { dressItem = dress }, new CharacterDressUpData { dressItem = dress }],
            MakeUps = [MakeUp(paint, 1), MakeUp(paint, 2)],
            Votes = [new() { ["BeautySalon"] = 57, ["EyeColor"] = 10 }, new() { ["BeautySalon"] = 61 }],
            Xp = [],
        };
    }

    /// <summary>Soft strokes over a third of each layer, the rest clear, as a child's painting leaves it.</summary>
    static CharacterMakeUpData MakeUp(bool paint, int seed)
    {
        var m = new CharacterMakeUpData();
        if (!paint) return m;
        Sprite Layer(int n)
        {
            var texture = new Texture(CharacterMakeUpData.BlankSize, CharacterMakeUpData.BlankSize, false, "Layer" + n);
            var pixels = texture.Pixels;
            for (var i = 0; i < pixels.Length; i += 4)
            {
                var x = i / 4 % texture.Width;
                if ((x + n * seed) % 3 != 0) continue;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(200 + n), (byte)(90 + x % 40), 120, (byte)(x * 2 % 256));
            }
            return Sprite.Create(texture, new Vector2(0.5f, 0.5f), 100f, texture.Name);
        }
        (m.leftEyeShadowSprite, m.rightEyeShadowSprite, m.leftEyeLinerSprite) = (Layer(0), Layer(1), Layer(2));
        (m.rightEyeLinerSprite, m.leftBlushSprite, m.rightBlushSprite) = (Layer(3), Layer(4), Layer(5));
        return m;
    }
}
