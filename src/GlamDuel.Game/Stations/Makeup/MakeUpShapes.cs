using System.Runtime.CompilerServices;
using GlamDuel.Game.Character;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// The painted areas' shape pictures and the eyeshadow's lock mask, readable 128-pixel copies of their
/// drawings, made once per engine. They are copied from the art, so a set made before the art had
/// loaded is made again once it has.
/// </summary>
public static class MakeUpShapes
{
    public const string EyeShadowArt = "patterns/MakeupEyeShadow";
    public const string BlushArt = "patterns/MakeupBlush";

    /// <summary>The eyelid without the open eye: eyeshadow stays on the lid and never tints the eye itself.</summary>
    public const string EyeShadowLidArt = "patterns/MakeupEyeShadowLid";

    public sealed record Set(Texture EyeShadow, Texture Blush, Texture EyeShadowLid);

    static readonly string[] Ids = [EyeShadowArt, BlushArt, EyeShadowLidArt];
    static readonly ConditionalWeakTable<Engine, Tuple<Set, bool>> Made = [];

    public static Set Current
    {
        get
        {
            var engine = Engine.Current;
            var ready = AllReady(engine);
            if (Made.TryGetValue(engine, out var made) && (made.Item2 || !ready)) return made.Item1;
            var set = new Set(Shape(engine, EyeShadowArt, ready), Shape(engine, BlushArt, ready), Shape(engine, EyeShadowLidArt, ready));
            Made.AddOrUpdate(engine, Tuple.Create(set, ready));
            return set;
        }
    }

    static bool AllReady(Engine engine)
    {
        foreach (var id in Ids)
            if (!engine.Sprites.IsReady(id)) return false;
        return true;
    }

    static Texture Shape(Engine engine, string id, bool ready) => PatternTexture.FromSprite(engine.Sprites.Get(id), ready);
}
