/*
 * Drives the start-up loading of art against a real engine and a small art folder on disk.
 * ArtStartup.Begin starts the full load, Update looks for sprites shown larger than they were
 * made, and Finish brings outstanding work to its end so the results can be asserted. StartFirst
 * and PublishFirst make a few pictures ahead of that load, and StartupArt chains the two stages.
 * Throughout, a sprite handed out early must stay the same object while its picture is filled in
 * or replaced.
 */
using System.Numerics;
using GlamDuel.Art;
using GlamDuel.Art.Loading;
using GlamDuel.Art.Thumbnails;
using GlamDuel.Desktop.Artwork;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Desktop.Tests.Artwork;

public sealed class ArtStartupTests : IDisposable
{
    /// <summary>
    /// The 120 by 60 view box is the base of the sizes asserted below: 30 by 15 in the first small
    /// pictures, 120 by 60 at scale 1 and 240 by 120 when made again at double size.
    /// </summary>
    const string Recolourable = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 60" data-pivot="0.5 0"><rect width="120" height="60" rx="20" fill="#FF00FF"/></svg>""";

    readonly string folder = Directory.CreateTempSubdirectory("glam-art-").FullName;
    readonly Engine engine = new();

    string ArtRoot => Path.Combine(folder, "art");

    static readonly Colourway[] Colourways =
    [
        new("mint", new Color(0.6f, 0.9f, 0.8f), new Color(0.3f, 0.6f, 0.5f), Color.White),
        new("blush", new Color(1f, 0.7f, 0.8f), new Color(0.8f, 0.4f, 0.5f), Color.White),
    ];

    /// <summary>
    /// xUnit builds a new instance for every test case, so each starts with its own folder and
    /// engine. The second file breaks off inside an attribute and cannot be parsed, which makes it
    /// the drawing that must fall back to the placeholder.
    /// </summary>
    public ArtStartupTests()
    {
        Directory.CreateDirectory(Path.Combine(ArtRoot, "ui"));
        File.WriteAllText(Path.Combine(ArtRoot, "ui", "pill.svg"), Recolourable);
        File.WriteAllText(Path.Combine(ArtRoot, "ui", "broken.svg"), "<svg viewBox='0 0 10");
    }

    [Fact]
    public void Every_drawing_and_every_recoloured_id_asked_for_before_or_after_the_load_gets_its_art()
    {
        // Asked for before any load exists, so this sprite has to be filled in later rather than
        // replaced; the Same check below holds the engine to that.
        var early = engine.Sprites.Get("ui/pill#mint");
        var art = ArtStartup.Begin(engine, ArtRoot, Colourways,
            [new ThumbnailSpec("thumbnails/pill", [new ThumbnailPart("ui/pill#blush", Vector2.Zero)], 64f)]);
        art.Finish();
        Assert.True(art.IsComplete);
        Assert.Equal(art.Total, art.Done);

        // The first pictures are small; the scenes sharpen what they show.
        Assert.Equal(new Vector2(30, 15), early.Rect.Size);
        // A quarter of the pixels goes with a quarter of the pixels per unit: 30 / 25 and 120 /
        // 100 are both 1.2 units, so the sprite keeps its size in the scene. The thumbnail's box
        // of 64 shrinks to 16 in the same way.
        Assert.Equal(SceneArt.BaseScale * 100f, early.PixelsPerUnit);
        Assert.Equal(new Vector2(16, 16), engine.Sprites.Get("thumbnails/pill").Rect.Size);
        var placeholder = engine.Sprites.Get("ui/broken");
        Assert.True(engine.Sprites.IsReady("ui/broken"));
        // A broken drawing still counts as ready; its picture is known as the placeholder only by
        // a size other than the drawing's.
        Assert.NotEqual(new Vector2(30, 15), placeholder.Rect.Size);

        var late = engine.Sprites.Get("ui/pill#mint");
        var lateBlush = engine.Sprites.Get("ui/pill#blush");
        var unknownColourway = engine.Sprites.Get("ui/pill#rose");
        var unknownDrawing = engine.Sprites.Get("ui/nothing#mint");
        // Ids first asked for after the load need another Finish. An unknown colourway and an
        // unknown drawing both settle on the placeholder, so no id stays missing.
        art.Finish();
        Assert.Empty(engine.Sprites.MissingIds());
        Assert.Same(early, late);
        Assert.Equal(new Vector2(30, 15), lateBlush.Rect.Size);
        Assert.Equal(placeholder.Rect.Size, unknownColourway.Rect.Size);
        Assert.Equal(placeholder.Rect.Size, unknownDrawing.Rect.Size);
    }

    [Fact]
    public void A_drawing_shown_larger_than_it_was_made_is_made_again_at_that_size()
    {
        var art = ArtStartup.Begin(engine, ArtRoot, []);
        art.Finish();
        var pill = engine.Sprites.Get("ui/pill");

        // Eight screen pixels per pixel of the small picture: twice the art's own size.
        pill.NoteShown(Vector2.Zero, new Vector2(pill.Rect.Width * 8f, 0f), new Vector2(0f, pill.Rect.Height * 8f));
        // Update scans only once in ScanEveryFrames frames, so that many calls are needed for the
        // noted size to be seen. The 30 by 15 picture was shown at 240 by 120, and 240 / 200 is
        // again 1.2 units.
        for (var frame = 0; frame < ArtStartup.ScanEveryFrames; frame++) art.Update(screenSide: 1920);
        art.Finish();

        Assert.Equal(new Vector2(240, 120), pill.Rect.Size);
        Assert.Equal(200f, pill.PixelsPerUnit);
    }

    [Fact]
    public void The_first_scenes_pictures_are_made_at_once_and_the_full_load_takes_them_over()
    {
        ArtStartup.PublishFirst(engine, ArtStartup.StartFirst(ArtRoot, 1f, Colourways, ["ui/pill#blush"]));
        var early = engine.Sprites.Get("ui/pill#blush");
        Assert.True(engine.Sprites.IsReady("ui/pill#blush"));
        Assert.Equal(new Vector2(120, 60), early.Rect.Size);
        Assert.True(early.Texture.HasPixels, "The window draws them before any page upload.");

        var art = ArtStartup.Begin(engine, ArtRoot, Colourways);
        art.Finish();
        // The full load must adopt the published sprite, since a scene may already hold it.
        Assert.Same(early, engine.Sprites.Get("ui/pill#blush"));
        Assert.True(art.IsComplete);
    }

    [Fact]
    public async Task A_window_starts_the_full_load_only_once_the_first_scenes_pictures_are_in_and_the_splash_waits_for_the_fonts_too()
    {
        // A task completed by hand lets the test stop at the moment when the first pictures are
        // still being made.
        var first = new TaskCompletionSource<ArtLibrary>();
        var begun = 0;
        var startup = new StartupArt(engine, first.Task, () =>
        {
            begun++;
            return ArtStartup.Begin(engine, ArtRoot, Colourways);
        });
        var sprite = engine.Sprites.Get("ui/pill#blush");

        startup.Update(screenSide: 1280);
        Assert.Equal(0, begun);
        Assert.False(startup.IsComplete);
        Assert.False(startup.FirstSceneReady);
        Assert.Equal(0, startup.Done);

        first.SetResult(await ArtStartup.StartFirst(ArtRoot, 1f, Colourways, ["ui/pill#blush"]));
        // The finished task is noticed in Update, which publishes its pictures and then calls the
        // delegate. The counter shows that later updates do not start a second load.
        startup.Update(screenSide: 1280);
        Assert.Equal(1, begun);
        Assert.Equal(new Vector2(120, 60), sprite.Rect.Size);
        Assert.False(startup.FirstSceneReady, "the texts' fonts are not in yet");

        startup.FontsReady = true;
        Assert.True(startup.FirstSceneReady);
        startup.Loading!.Finish();
        startup.Update(screenSide: 1280);
        Assert.True(startup.IsComplete);
        Assert.Equal(1, begun);
    }

    public void Dispose()
    {
        engine.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
