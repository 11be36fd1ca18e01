/*
 * Lays the hearts out in reference units and converts them through ReferenceSpace, deriving all
 * movement from the clock. Each heart is added after its own shadow, which shares its size and
 * angle.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>A row of hearts that bob and sway: tinted, turned and scaled sprites of one atlas.</summary>
public sealed class ShowcaseHearts : Renderer
{
    static readonly Color[] Tints = [ShowcasePalette.Lilac, ShowcasePalette.Pink, ShowcasePalette.Peach, ShowcasePalette.Mint, ShowcasePalette.Sky];

    public ShowcaseAtlas Atlas { get; set; } = null!;

    protected override void Emit(DrawList list, Camera camera)
    {
        var space = new ReferenceSpace(Engine.Input.ScreenSize);
        var time = (float)Engine.Clock.Time;
        for (var i = 0; i < Tints.Length; i++)
        {
            var phase = time * 2.2f + i * 0.9f;
            var middle = i == Tints.Length / 2;
            var size = (middle ? 190f : 130f) * (1f + 0.05f * MathF.Sin(phase * 1.7f));
            // With five tints the centres stand at x = 460, 710, 960, 1210 and 1460. The fixed 2
            // has to match Tints.Length / 2, or the row leaves the middle.
            var reference = new Vector2(960f + (i - 2) * 250f, 450f + 22f * MathF.Sin(phase));
            var shadow = reference + new Vector2(8f, -10f);
            QuadShapes.Sprite(list, Atlas.Texture, Atlas.Heart, space.ToScreen(shadow), new Vector2(size, size) * space.Scale, 12f * MathF.Sin(phase * 0.8f), ShowcasePalette.Plum.WithAlpha(0.18f));
            QuadShapes.Sprite(list, Atlas.Texture, Atlas.Heart, space.ToScreen(reference), new Vector2(size, size) * space.Scale, 12f * MathF.Sin(phase * 0.8f), Tints[i]);
        }
    }
}
