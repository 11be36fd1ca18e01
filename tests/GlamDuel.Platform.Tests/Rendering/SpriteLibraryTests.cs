/*
 * Checks that sprites and regions handed out earlier follow a picture registered again under the
 * same name, and that the zoom a draw list notes on a sprite is handed over once.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Rendering;

public class SpriteLibraryTests
{
    [Fact]
    public void A_sprite_made_again_at_another_scale_keeps_its_world_size_and_takes_its_regions_along()
    {
        var sprites = new SpriteLibrary();
        var small = new Texture(64, 64, name: "small");
        var sharp = new Texture(512, 512, name: "sharp");
        var picture = sprites.Register("backgrounds/street", small, new RectF(8, 8, 40, 20), new Vector2(0.5f, 0.5f), 25f);
        var topRow = picture.Region(new RectF(8, 26, 40, 1), new Vector2(0.5f, 0.5f), "backgrounds/street/top");

        sprites.Register("backgrounds/street", sharp, new RectF(100, 200, 160, 80), new Vector2(0.5f, 0.5f), 100f);

        Assert.Equal(new Vector2(1.6f, 0.8f), picture.WorldSize);
        Assert.Same(sharp, topRow.Texture);
        // The region starts 18 pixels into the picture's rect (26 - 8). The new rect is 4 times as
        // large, so the region moves to 200 + 18 * 4 = 272 and becomes 4 high.
        Assert.Equal(new RectF(100, 272, 160, 4), topRow.Rect);
        Assert.Equal(100f, topRow.PixelsPerUnit);
    }

    [Fact]
    public void The_largest_zoom_since_the_last_look_is_read_once_and_only_for_what_is_on_screen()
    {
        var list = new DrawList { ScreenSize = new Vector2(100, 100) };
        var sprite = new Sprite(new Texture(64, 64), new RectF(0, 0, 10, 10), new Vector2(0.5f, 0.5f));

        list.NoteShown(sprite, new(0, 0), new(20, 0), new(20, 20), new(0, 20));
        list.NoteShown(sprite, new(0, 0), new(40, 0), new(40, 30), new(0, 30));
        list.NoteShown(sprite, new(200, 0), new(800, 0), new(800, 600), new(200, 600));
        // The 10-pixel sprite is 40 wide and 30 high in the second quad, so 4 wins over 3; the
        // third quad starts at x 200, outside the 100-wide screen.
        Assert.Equal(4f, sprite.TakeShownZoom());
        Assert.Equal(0f, sprite.TakeShownZoom());

        list.NoteShown(sprite, new(0, 0), new(30, 0), new(30, 30), new(0, 30), clip: new RectF(50, 50, 50, 50));
        Assert.Equal(0f, sprite.TakeShownZoom());
    }
}
