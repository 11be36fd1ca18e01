using System.Runtime.CompilerServices;
using GlamDuel.Game.Character;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// The painted areas' shape pictures, readable 128-pixel copies of their drawings, made once per
/// engine. They are copied from the art: a set made before the art had loaded is filled in where it
/// stands once it has, so a station that opened early paints with the real shapes from then on.
/// </summary>
public static class MakeUpShapes
{
    public const string EyeShadowArt = "patterns/MakeupEyeShadow";
    public const string BlushArt = "patterns/MakeupBlush";

    public sealed record Set(Texture EyeShadow, Texture Blush);

    static readonly string[] Ids = [EyeShadowArt, BlushArt];
    static readonly ConditionalWeakTable<Engine, Tuple<Set, bool>> Made = [];

    public static Set Current
    {
        get
        {
            var engine = Engine.Current;
            var ready = AllReady(engine);
            if (Made.TryGetValue(engine, out var made))
            {
                if (made.Item2 || !ready) return made.Item1;
                PatternTexture.Fill(made.Item1.EyeShadow, engine.Sprites.Get(EyeShadowArt));
                PatternTexture.Fill(made.Item1.Blush, engine.Sprites.Get(BlushArt));
                Made.AddOrUpdate(engine, Tuple.Create(made.Item1, true));
                return made.Item1;
            }
            var set = new Set(Shape(engine, EyeShadowArt, ready), Shape(engine, BlushArt, ready));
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
