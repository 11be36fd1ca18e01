/*
 * Feeds single quads to DrawList.NoteShown and reads from the sprite whether they counted as
 * shown. What matters is the part left after cutting by the screen and the optional clip: two
 * visible rows of a larger quad are too few, three columns are enough, and a quad only two pixels
 * thin still counts when it is wholly visible.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Rendering;

public sealed class DrawListTests
{
    // A 200 x 100 screen; quads by their bottom-left and top-right corners.
    public static TheoryData<string, Vector2, Vector2, RectF?, bool> Quads => new()
    {
        { "wholly on screen", new(20, 20), new(60, 40), null, true },
        { "mostly off screen, a band of it on", new(-500, -10), new(500, 10), null, true },
        { "wholly off screen", new(0, 120), new(200, 300), null, false },
        { "hanging above, overlapping the screen by two rows", new(0, 98), new(200, 2098), null, false },
        { "hanging beside, overlapping the screen by three columns", new(-1000, 0), new(3, 100), null, true },
        { "inside a clip that shows two rows of it", new(20, 20), new(60, 40), new RectF(0, 38, 200, 50), false },
        { "inside a clip that shows it", new(20, 20), new(60, 40), new RectF(0, 0, 100, 100), true },
        { "a line two pixels thin, wholly on screen", new(10, 50), new(190, 52), null, true },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void Only_more_than_a_sliver_of_a_sprite_on_screen_counts_as_shown(string name, Vector2 min, Vector2 max, RectF? clip, bool shown)
    {
        var sprite = new Sprite(new Texture(4, 4), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: name);
        var list = new DrawList { ScreenSize = new Vector2(200, 100) };

        // The corners go round the quad: bottom-left, bottom-right, top-right, top-left.
        list.NoteShown(sprite, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), clip);

        // A zoom of zero means that nothing was noted as shown.
        Assert.Equal(shown, sprite.TakeShownZoom() > 0f);
    }
}
