using System.Runtime.CompilerServices;
using GlamDuel.Platform;

namespace GlamDuel.Game.Character;

/// <summary>
/// Each variant's <see cref="EyeOutlines"/>: three mascara sizes (open and closed) and three eyeliner
/// shapes, made once per engine. The eyeliner pictures are copied from their drawings: an asset made
/// before the art had loaded is filled in where it stands once it has.
/// </summary>
public static class EyeOutlinesLibrary
{
    public const int Sizes = 3;

    static readonly ConditionalWeakTable<Engine, (EyeOutlines Asset, bool Complete)?[]> Made = [];

    public static EyeOutlines For(int variant)
    {
        var engine = Engine.Current;
        var made = Made.GetValue(engine, static _ => new (EyeOutlines, bool)?[CharacterVariant.All.Length]);
        var ready = AllLinersReady(engine);
        if (made[variant] is { } existing)
        {
            if (existing.Complete || !ready) return existing.Asset;
            for (var i = 0; i < Sizes; i++) PatternTexture.Fill(existing.Asset.eyeLiner[i], engine.Sprites.Get(LinerId(i)));
            made[variant] = (existing.Asset, true);
            return existing.Asset;
        }
        var asset = Create(engine, variant, ready);
        made[variant] = (asset, ready);
        return asset;
    }

    /// <summary>Fills in the eyeliner pictures of every variant made so far, once their art has loaded.</summary>
    public static void CompleteLoaded()
    {
        if (!Made.TryGetValue(Engine.Current, out var made)) return;
        for (var variant = 0; variant < made.Length; variant++)
            if (made[variant] is { Complete: false }) For(variant);
    }

    static string LinerId(int i) => "patterns/MakeupEyeLiner" + (i + 1);

    static bool AllLinersReady(Engine engine)
    {
        for (var i = 0; i < Sizes; i++)
            if (!engine.Sprites.IsReady(LinerId(i))) return false;
        return true;
    }

    static EyeOutlines Create(Engine engine, int variant, bool ready)
    {
        var outlines = new EyeOutlines { Name = "EyeOutlines" + variant };
        for (var i = 1; i <= Sizes; i++)
        {
            outlines.eyeOutlinesOpen.Add(engine.Sprites.Get("character/face/EyeOutlineOpen" + i + "_L"));
            outlines.eyeOutlinesClosed.Add(engine.Sprites.Get("character/face/EyeOutlineClosed" + i + "_L"));
        }
        for (var i = 0; i < Sizes; i++) outlines.eyeLiner.Add(PatternTexture.FromSprite(engine.Sprites.Get(LinerId(i)), ready));
        return outlines;
    }
}
