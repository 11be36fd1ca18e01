using System.Numerics;
using GlamDuel.Art.Atlas;
using GlamDuel.Art.Loading;
using GlamDuel.Art.Svg;
using GlamDuel.Art.Tests.Support;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Art.Tests;

public sealed class SceneArtTests : IDisposable
{
    const int Screen = 1920;

    readonly TempArtFolder folder = new TempArtFolder()
        .Add("ui/chip", Svgs.Square("#FF00FF", 120))
        .Add("ui/star", Svgs.Detailed("#FFE08A"))
        .Add("backgrounds/sky", Svgs.Square("#9FE3CB", 400))
        .Add("character/hair/Hair1_Front", Svgs.Square("#FF00FF", 120))
        .Add("character/hair/Hair2_Front", Svgs.Square("#FF00FF", 120))
        .Add("ui/card_a", Svgs.Square("#E0B0FF", 120))
        .Add("ui/card_b", Svgs.Square("#B0E0FF", 120));

    readonly SpriteLibrary sprites = new();
    readonly object salon = new(), makeup = new();
    readonly List<AtlasPage> released = [];
    double now;
    SceneArt art = null!;

    SceneArt Start(int pageSize = 4096, long aheadBudget = 64L << 20, int sharedPageSize = 0, params ThumbnailSpec[] thumbnails)
    {
        var request = new ArtLoadRequest(folder.Root) { PageSize = pageSize, SharedPageSize = sharedPageSize }.AddAllDrawings();
        request.AddColourway(new Colourway("mint", Color.FromBytes(0x9F, 0xE3, 0xCB), Color.White, Color.White));
        request.Thumbnails.AddRange(thumbnails);
        art = new SceneArt(request, sprites, hostUploads: false) { AheadBudget = aheadBudget };
        Settle(salon);
        return art;
    }

    /// <summary>Frames go by (a scan each) until nothing is being made.</summary>
    void Settle(object scene)
    {
        for (var i = 0; i < 2000 && (!art.IsReady || art.IsBusy || i < 2); i++)
        {
            art.Update(scene, Screen, now, scan: true);
            art.TakeReleased(released);
            Thread.Sleep(1);
        }
        Assert.True(art.IsReady && !art.IsBusy, "the art did not settle");
    }

    /// <summary>Draws the sprite as a square <paramref name="zoom"/> screen pixels per texture pixel, as the renderer would, at that place in the frame.</summary>
    static void Show(Sprite sprite, float zoom, int drawIndex = 0) =>
        sprite.NoteShown(Vector2.Zero, new Vector2(sprite.Rect.Width * zoom, 0f), new Vector2(0f, sprite.Rect.Height * zoom), drawIndex);

    [Fact]
    public void Every_drawing_first_gets_a_small_picture_then_the_scale_it_is_shown_at()
    {
        Start();
        var chip = sprites.Get("ui/chip");
        Assert.Equal(new Vector2(30, 30), chip.Rect.Size);
        Assert.Equal(SceneArt.BaseScale * 100f, chip.PixelsPerUnit);
        var worldSize = chip.WorldSize;

        // Shown at 3.9 screen pixels per pixel: 0.975 times the art's own size, made at the next step up, 1.
        Show(chip, 3.9f);
        Settle(salon);

        Assert.Equal(100f, chip.PixelsPerUnit);
        Assert.Equal(new Vector2(120, 120), chip.Rect.Size);
        Assert.Equal(worldSize, chip.WorldSize);
        Assert.Equal(SvgRasterizer.Rasterize(File.ReadAllText(Path.Combine(folder.Root, "ui/chip.svg")), 1f).Pixels, SpritePixels.Of(chip));
        // What was not shown larger stays small.
        Assert.Equal(SceneArt.BaseScale * 100f, sprites.Get("ui/star").PixelsPerUnit);
    }

    [Fact]
    public void Nothing_is_made_with_more_pixels_than_the_screen_shows()
    {
        Start();
        var sky = sprites.Get("backgrounds/sky");

        Show(sky, 100f);
        Settle(salon);

        Assert.InRange(sky.Rect.Width, Screen, Screen * 1.25f + 1);
    }

    [Fact]
    public void A_new_scene_makes_its_own_copy_of_what_it_shows_and_the_old_scene_art_goes_back_to_the_base()
    {
        Start();
        var chip = sprites.Get("ui/chip");
        var star = sprites.Get("ui/star");
        Show(chip, 4f);
        Show(star, 4f);
        Settle(salon);
        var salonChip = chip.Texture;
        Assert.NotEqual(SceneArt.BaseScale * 100f, star.PixelsPerUnit);

        // The next scene shows the chip only: it gets a page of the new scene's own, at once.
        art.Update(makeup, Screen, now, scan: false);
        Show(chip, 1f);
        Settle(makeup);
        Assert.NotSame(salonChip, chip.Texture);
        Assert.Equal(100f, chip.PixelsPerUnit);
        Assert.NotEqual(SceneArt.BaseScale * 100f, star.PixelsPerUnit);

        // After the grace time the star, not shown here, is small again and no sharp page of the salon is left.
        now += SceneArt.GraceSeconds + 0.1;
        Show(chip, 1f);
        Settle(makeup);
        Assert.Equal(SceneArt.BaseScale * 100f, star.PixelsPerUnit);
        Assert.Contains(released, p => ReferenceEquals(p.Texture, salonChip));
        Assert.Equal(art.Base!.AtlasPages.Count + 1, art.PageCount);
    }

    [Fact]
    public void What_a_scene_showed_over_several_loads_is_packed_onto_the_pages_it_fills_once_the_loads_settle()
    {
        Start();
        var chip = sprites.Get("ui/chip");
        var star = sprites.Get("ui/star");
        var sky = sprites.Get("backgrounds/sky");
        // Three steps of a scene, each showing something new: three loads, three pages.
        Show(chip, 4f);
        Settle(salon);
        Show(star, 4f);
        Settle(salon);
        Show(sky, 4f);
        Settle(salon);
        var before = new[] { chip.Texture, star.Texture, sky.Texture };
        Assert.Equal(3, before.Distinct().Count());

        // A second without a new load, but the older scenes' art is not swept yet: packing waits for the
        // textures the sweep leaves behind.
        now += SceneArt.PackAfterSeconds + 0.1;
        Settle(salon);
        Assert.Equal(3, new[] { chip.Texture, star.Texture, sky.Texture }.Distinct().Count());

        // Once it is: all three, which one page holds, are made again onto one.
        now += SceneArt.GraceSeconds;
        Settle(salon);

        Assert.Same(chip.Texture, star.Texture);
        Assert.Same(chip.Texture, sky.Texture);
        Assert.All(before, t => Assert.Contains(released, p => ReferenceEquals(p.Texture, t)));
        Assert.Equal(new Vector2(120, 120), chip.Rect.Size);
        Assert.Equal(SvgRasterizer.Rasterize(File.ReadAllText(Path.Combine(folder.Root, "ui/chip.svg")), 1f).Pixels, SpritePixels.Of(chip));

        // Packed once, they stay: later settles make nothing again.
        var loads = art.SharpLoads;
        now += SceneArt.PackAfterSeconds + 0.1;
        Settle(salon);
        Assert.Equal(loads, art.SharpLoads);
    }

    [Fact]
    public void A_scene_arriving_gets_small_shared_pages_and_packing_puts_what_it_shows_on_a_whole_page()
    {
        // Shared pages of 130 pixels hold the 120-pixel chip or the star, not both.
        Start(sharedPageSize: 130);
        var chip = sprites.Get("ui/chip");
        var star = sprites.Get("ui/star");
        Show(chip, 4f, drawIndex: 0);
        Show(star, 4f, drawIndex: 1);
        Settle(salon);
        Assert.NotSame(chip.Texture, star.Texture);
        Assert.All(new[] { chip.Texture, star.Texture }, t => Assert.True(t.Width <= 130 && t.Height <= 130, $"{t.Width} x {t.Height}"));

        now += SceneArt.GraceSeconds + 0.1;
        Settle(salon);
        Assert.Same(chip.Texture, star.Texture);
        Assert.True(chip.Texture.Width > 130, "packing made a page no larger than a shared one");
    }

    /// <summary>Frames with nothing new shown: enough scans for a scene's art to count as settled.</summary>
    void Idle(object scene, int frames = 8)
    {
        for (var i = 0; i < frames; i++) art.Update(scene, Screen, now, scan: true);
    }

    [Fact]
    public void The_art_goes_quiet_once_for_each_burst_of_work_after_the_old_scene_is_swept_and_the_new_one_packed()
    {
        Start();
        var chip = sprites.Get("ui/chip");
        var star = sprites.Get("ui/star");
        Show(chip, 4f);
        Show(star, 4f);
        Settle(salon);
        Idle(salon);
        // Sharp, but within the grace time: the sweep and the packing are still to come.
        Assert.Equal(0, art.QuietSpells);

        now += SceneArt.GraceSeconds + 0.1;
        Settle(salon);
        Idle(salon);
        Assert.Equal(1, art.QuietSpells);
        Idle(salon, 30);
        Assert.Equal(1, art.QuietSpells);

        // A tap shows something new: its load, and the packing after it, make a second burst.
        Show(sprites.Get("backgrounds/sky"), 4f);
        Settle(salon);
        Idle(salon);
        now += SceneArt.PackAfterSeconds + 0.1;
        Settle(salon);
        Idle(salon);
        Assert.Equal(2, art.QuietSpells);

        // The next scene is quiet only once the salon's art has been swept.
        art.Update(makeup, Screen, now, scan: false);
        Show(chip, 1f);
        Settle(makeup);
        Idle(makeup);
        Assert.Equal(2, art.QuietSpells);
        now += SceneArt.GraceSeconds + 0.1;
        Settle(makeup);
        Idle(makeup);
        Assert.Equal(3, art.QuietSpells);
    }

    /// <summary>Frames a tenth of a second apart for <paramref name="seconds"/>, each drawing <paramref name="shown"/>.</summary>
    void Play(object scene, double seconds, params Sprite[] shown)
    {
        for (var t = 0.0; t < seconds; t += 0.1)
        {
            now += 0.1;
            foreach (var sprite in shown) Show(sprite, 4f);
            art.Update(scene, Screen, now, scan: true);
            art.TakeReleased(released);
        }
    }

    [Fact]
    public void A_drawing_the_scene_stops_showing_is_small_again_after_a_while_of_drawn_frames_and_its_page_goes()
    {
        Start();
        var chip = sprites.Get("ui/chip");
        var star = sprites.Get("ui/star");
        Show(chip, 4f);
        Settle(salon);
        Show(star, 4f);
        Settle(salon);
        var sharpStar = star.Texture;
        Assert.NotSame(chip.Texture, sharpStar);

        // A step without the star, not quite long enough, then a long time with nothing drawn (the window
        // minimised): the star stays sharp.
        Play(salon, SceneArt.UnshownSeconds - 1, chip);
        Assert.Equal(100f, star.PixelsPerUnit);
        now += 60;
        for (var i = 0; i < 10; i++) art.Update(salon, Screen, now, scan: true);
        Assert.Equal(100f, star.PixelsPerUnit);

        Play(salon, 2, chip);
        Assert.Equal(SceneArt.BaseScale * 100f, star.PixelsPerUnit);
        Assert.Contains(released, p => ReferenceEquals(p.Texture, sharpStar));
        Assert.Equal(100f, chip.PixelsPerUnit);

        // Shown again, it is made sharp again.
        Show(star, 4f);
        Settle(salon);
        Assert.Equal(100f, star.PixelsPerUnit);
    }

    [Fact]
    public void A_drawing_left_alone_on_a_large_page_moves_to_a_page_of_its_size_and_the_large_page_goes()
    {
        folder.Add("backgrounds/wall", Svgs.Square("#F4C2C2", 1200));
        Start();
        var wall = sprites.Get("backgrounds/wall");
        var chip = sprites.Get("ui/chip");
        Show(wall, 4f);
        Show(chip, 4f);
        Settle(salon);
        var shared = chip.Texture;
        Assert.Same(shared, wall.Texture);
        var sharedBytes = art.PageBytes;

        // A step shows only the chip, as large as it is made: the wall goes small, and the chip, still shown, is
        // made again on a small page.
        void ChipAlone(double seconds)
        {
            for (var t = 0.0; t < seconds; t += 0.1)
            {
                now += 0.1;
                Show(chip, 1f);
                art.Update(salon, Screen, now, scan: true);
                art.TakeReleased(released);
                Thread.Sleep(1);
            }
            Show(chip, 1f);
            Settle(salon);
        }
        ChipAlone(SceneArt.UnshownSeconds + 2);

        Assert.Equal(SceneArt.BaseScale * 100f, wall.PixelsPerUnit);
        Assert.Equal(100f, chip.PixelsPerUnit);
        Assert.NotSame(shared, chip.Texture);
        Assert.Contains(released, p => ReferenceEquals(p.Texture, shared));
        Assert.True(chip.Texture.Width * chip.Texture.Height < 200 * 200, $"the chip's page is {chip.Texture.Width} x {chip.Texture.Height}");
        Assert.True(art.PageBytes < sharedBytes - (4L << 20), $"{art.PageBytes} bytes of pages, against {sharedBytes} with the wall");

        // Its new page is not thin for it: nothing more is made.
        var loads = art.SharpLoads;
        ChipAlone(3);
        Assert.Equal(loads, art.SharpLoads);
    }

    [Fact]
    public void Drawings_drawn_one_after_another_share_a_page_so_a_frame_binds_each_page_once()
    {
        // Pages of 256 pixels hold two 120-pixel drawings with room to spare, not three.
        Start(pageSize: 256);
        string[] inDrawOrder = ["ui/card_b", "ui/chip", "ui/card_a", "ui/star"];
        var shown = Array.ConvertAll(inDrawOrder, sprites.Get);
        // Listed out of order: the pages follow the order they are drawn in, not the order they were asked for.
        foreach (var i in new[] { 2, 0, 3, 1 }) Show(shown[i], 4f, drawIndex: i);
        Settle(salon);

        Assert.All(shown, s => Assert.Equal(100f, s.PixelsPerUnit));
        Assert.Same(shown[0].Texture, shown[1].Texture);
        Assert.Same(shown[2].Texture, shown[3].Texture);
        Assert.NotSame(shown[1].Texture, shown[2].Texture);
    }

    [Fact]
    public void Ids_asked_for_after_the_start_are_made_in_their_colourway_and_unknown_ones_show_the_placeholder()
    {
        Start();
        var mint = sprites.Get("ui/chip#mint");
        var missing = sprites.Get("ui/no_such_drawing");

        Settle(salon);

        Assert.True(sprites.IsReady("ui/chip#mint"));
        Assert.True(sprites.IsReady("ui/no_such_drawing"));
        Assert.Equal(Color.FromBytes(0x9F, 0xE3, 0xCB), mint.Texture.GetPixel((int)mint.Rect.Center.X, (int)mint.Rect.Center.Y));
        Assert.Equal(art.Base!.Placeholder.Rect.Size, missing.Rect.Size);
        Assert.Empty(sprites.MissingIds());
    }

    [Fact]
    public void An_id_asked_for_after_the_start_goes_back_to_small_when_a_later_scene_does_not_show_it_and_its_sharp_page_goes()
    {
        Start();
        var mint = sprites.Get("ui/chip#mint");
        var star = sprites.Get("ui/star");
        Settle(salon);
        Show(mint, 4f);
        Settle(salon);
        Assert.True(mint.PixelsPerUnit > SceneArt.BaseScale * 100f);
        var sharpPage = mint.Texture;

        // The makeup station shows only the star: after the grace time the chip in mint is small again.
        Show(star, 1f);
        Settle(makeup);
        now += SceneArt.GraceSeconds + 0.1;
        Show(star, 1f);
        Settle(makeup);

        Assert.Equal(SceneArt.BaseScale * 100f, mint.PixelsPerUnit);
        Assert.Equal(Color.FromBytes(0x9F, 0xE3, 0xCB), mint.Texture.GetPixel((int)mint.Rect.Center.X, (int)mint.Rect.Center.Y));
        Assert.Contains(released, p => ReferenceEquals(p.Texture, sharpPage));
    }

    [Fact]
    public void A_hair_style_a_scene_can_switch_to_is_sharp_the_first_time_it_shows_in_any_colourway()
    {
        Start();
        var worn = sprites.Get("character/hair/Hair1_Front");
        var other = sprites.Get("character/hair/Hair2_Front");
        Show(worn, 4f);
        Settle(salon);

        // The style not yet shown was made ahead at the scale its sibling is shown at.
        Assert.Equal(100f, worn.PixelsPerUnit);
        Assert.Equal(100f, other.PixelsPerUnit);

        // A style picked in a colourway nobody asked for before is first made at that scale, not the base's.
        var picked = sprites.Get("character/hair/Hair2_Front#mint");
        for (var i = 0; i < 2000 && !sprites.IsReady(picked.Name); i++)
        {
            Show(worn, 4f);
            art.Update(salon, Screen, now, scan: i % 6 == 0);
            Thread.Sleep(1);
        }
        Assert.Equal(100f, picked.PixelsPerUnit);
    }

    [Fact]
    public void The_drawings_item_buttons_show_in_a_new_colourway_are_made_small_and_then_ahead_only_while_the_budget_lasts()
    {
        // Two buttons of hair styles in a colourway nobody has asked for; the budget holds one of them sharp.
        string[] parts = ["character/hair/Hair1_Front#mint", "character/hair/Hair2_Front#mint"];
        Start(aheadBudget: 140L << 10, thumbnails:
        [
            new ThumbnailSpec("thumbnails/Hair1Mint", [new ThumbnailPart(parts[0], Vector2.Zero)]),
            new ThumbnailSpec("thumbnails/Hair2Mint", [new ThumbnailPart(parts[1], Vector2.Zero)]),
        ]);
        var worn = sprites.Get("character/hair/Hair1_Front");
        var buttons = new[] { sprites.Get("thumbnails/Hair1Mint"), sprites.Get("thumbnails/Hair2Mint") };
        Show(worn, 4f);
        Settle(salon);
        for (var i = 0; i < 4; i++)
        {
            Show(worn, 1f);
            foreach (var button in buttons) Show(button, 1f);
            Settle(salon);
        }

        Assert.Equal(100f, worn.PixelsPerUnit);
        var made = Array.ConvertAll(parts, id => sprites.Get(id).PixelsPerUnit);
        Assert.True(Array.TrueForAll(parts, sprites.IsReady), "the buttons' drawings were not made");
        Assert.Equal([SceneArt.BaseScale * 100f, 100f], made.Order());
    }

    public void Dispose() => folder.Dispose();
}
