/*
 * Lays out the title, its shadow and the subtitle in reference units and converts them with the
 * screen size read on each emit, so a resize needs no other call.
 */
using GlamDuel.Desktop.Rendering;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>The game's name in the title font with a soft shadow, and a line of text below it.</summary>
public sealed class ShowcaseTitle : Renderer
{
    public string Title { get; set; } = "Glam Duel";
    public string Subtitle { get; set; } = "";

    protected override void Emit(DrawList list, Camera camera)
    {
        var space = new ReferenceSpace(Engine.Input.ScreenSize);
        var s = space.Scale;
        var titleBox = space.ToScreen(new RectF(160f, 690f, 1600f, 280f));
        // The box is already in screen units, so the offset must be scaled by hand: at scale 0.5
        // it is 3.5 and 4.5.
        var shadowBox = new RectF(titleBox.X + 7f * s, titleBox.Y - 9f * s, titleBox.Width, titleBox.Height);
        list.AddText(Title, FontLibrary.TitleId, 210f * s, shadowBox, TextAlign.Center, false, ShowcasePalette.Plum.WithAlpha(0.35f));
        list.AddText(Title, FontLibrary.TitleId, 210f * s, titleBox, TextAlign.Center, false, ShowcasePalette.Pink);
        // Both boxes centre on x = 960, and this one ends at 580 + 110 = 690, where the title's
        // begins.
        list.AddText(Subtitle, FontLibrary.TextId, 50f * s, space.ToScreen(new RectF(260f, 580f, 1400f, 110f)), TextAlign.Center, true, ShowcasePalette.Plum);
    }
}
