using System.Runtime.CompilerServices;
using GlamDuel.Platform;

namespace GlamDuel.Game.Character;

/// <summary>
/// Each variant's <see cref="EyeOutlines"/>: three mascara sizes (open and closed) and three eyeliner
/// shapes, made once per engine. The eyeliner pictures are copied from their drawings, so an asset
/// made before the art had loaded is made again once it has.
/// </summary>
public static class EyeOutlinesLibrary
{
    public const int Sizes = 3;

    static readonly ConditionalWeakTable<Engine, (EyeOutlines Asset, bool Complete)?[]> Made = [];

    public static EyeOutlines For(int variant)
    {
        var engine = Engine.Current;
        var made = Made.GetValue(engine, static _ => new (EyeOutlines, bool)?[CharacterVariant.All.Length]);
        if (made[variant] is { } existing && (existing.Complete || !AllLinersReady(engine))) return existing.Asset;
        var ready = AllLinersReady(engine);
        var asset = Create(engine, variant, ready);
        made[variant] = (asset, ready);
        return asset;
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
