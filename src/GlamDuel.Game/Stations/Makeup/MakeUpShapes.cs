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

    /// <summary>The lid from the lash line to just under the brow, soft at its edges: where eyeshadow may go.</summary>
    public const string EyeShadowMaskArt = "patterns/MakeupEyeShadowMask";

    public sealed record Set(Texture EyeShadow, Texture Blush, Texture EyeShadowMask);

    public static readonly string[] Ids = [EyeShadowArt, BlushArt, EyeShadowMaskArt];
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
                PatternTexture.Fill(made.Item1.EyeShadowMask, engine.Sprites.Get(EyeShadowMaskArt));
                SoftenEdges(made.Item1.EyeShadowMask);
                Made.AddOrUpdate(engine, Tuple.Create(made.Item1, true));
                return made.Item1;
            }
            var set = new Set(Shape(engine, EyeShadowArt, ready), Shape(engine, BlushArt, ready), Shape(engine, EyeShadowMaskArt, ready));
            if (ready) SoftenEdges(set.EyeShadowMask);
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

    /// <summary>How far (in pattern pixels) a mask's edge fades out, so a stroke that runs over it has no step.</summary>
    public const int MaskFade = 3;

    /// <summary>Blurs the mask's alpha by <see cref="MaskFade"/> pixels each way (a box blur across, then along).</summary>
    static void SoftenEdges(Texture mask)
    {
        int w = mask.Width, h = mask.Height;
        var alpha = new int[w * h];
        var pixels = mask.Pixels;
        for (var i = 0; i < alpha.Length; i++) alpha[i] = pixels[i * 4 + 3];
        var across = BoxBlur(alpha, w, h, 1, w);
        var both = BoxBlur(across, h, w, w, 1);
        for (var i = 0; i < alpha.Length; i++) pixels[i * 4 + 3] = (byte)both[i];
        mask.Apply();
    }

    /// <summary>A box blur of <see cref="MaskFade"/> along lines of <paramref name="length"/> values <paramref name="step"/> apart, lines <paramref name="lineStep"/> apart.</summary>
    static int[] BoxBlur(int[] values, int length, int lines, int step, int lineStep)
    {
        var result = new int[values.Length];
        const int span = 2 * MaskFade + 1;
        for (var line = 0; line < lines; line++)
        {
            var first = line * lineStep;
            for (var i = 0; i < length; i++)
            {
                var sum = 0;
                for (var k = -MaskFade; k <= MaskFade; k++) sum += values[first + Math.Clamp(i + k, 0, length - 1) * step];
                result[first + i * step] = sum / span;
            }
        }
        return result;
    }
}
