/*
 * Checks the rig gallery from three sides: its list of pages, its behaviour as a loaded scene, and
 * the screenshot script written for it. The scene tests call OpenGallery first, then turn pages by
 * tapping the arrows or by calling the shown RigGallery, and compare the static page state with
 * the text on the canvas. That page state is static, so it outlives a scene load, and two of the
 * tests rely on this. The script test needs no scene, as it works on plain text.
 */
using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Gallery;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Gallery;

public sealed class GalleryPagingTests : GalleryFixture
{
    [Fact]
    public void There_is_one_page_for_every_record_of_every_catalogue_list()
    {
        OpenGallery();
        // The key is the list's name with the element's index, because an index alone repeats from
        // list to list.
        var expected = new HashSet<(string, int)>();
        foreach (var list in Engine.Resources.LoadAll<DressUpItemTemplateList>(GlobalVariables.CatalogueFolder))
            for (var i = 0; i < list.elements.Count; i++) expected.Add((list.Name, i));
        foreach (var list in Engine.Resources.LoadAll<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder))
            for (var i = 0; i < list.elements.Count; i++) expected.Add((list.Name, i));

        // Guards the comparisons below: with an empty catalogue both sets would be empty and would
        // match without proving anything.
        Assert.True(expected.Count > 50, "The real catalogue is loaded.");
        Assert.Equal(expected.Count, RigGallery.PageCount);
        var seen = new HashSet<(string, int)>();
        foreach (var page in RigGallery.Pages)
        {
            // Add returns false for a pair already in the set, so a duplicate page fails here
            // under its own title.
            Assert.True(seen.Add((page.ListName, page.Index)), $"{page.Title} has two pages.");
            Assert.True(page.IsWearable, $"{page.Title} cannot be worn.");
        }
        // The sets are compared without regard to order, so this holds the gallery to the right
        // pages but not to a sequence.
        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(new[] { "next" }, 1)]
    [InlineData(new[] { "next", "next", "previous" }, 1)]
    [InlineData(new[] { "previous" }, -1)]
    [InlineData(new[] { "previous", "next", "next" }, 1)]
    public void The_arrows_turn_the_pages_and_wrap_at_both_ends(string[] taps, int expected)
    {
        OpenGallery();
        var count = RigGallery.PageCount;
        foreach (var tap in taps) Host.Tap(tap == "next" ? GalleryScene.NextButtonPath : GalleryScene.PreviousButtonPath);

        // Adding the count first keeps the remainder from going negative: with 60 pages, -1
        // becomes 59 % 60 = 59, the last page, and 1 becomes 61 % 60 = 1.
        var index = (expected + count) % count;
        Assert.Equal(index, RigGallery.PageIndex);
        Assert.Equal(RigGallery.Pages[index].Title, RigGallery.CurrentPageTitle);
        Assert.Equal(RigGallery.CurrentPageTitle, Text("Canvas/Title"));
        Assert.Equal($"Page {index + 1} of {count}", Text("Canvas/PageNumber"));
        // The caption carries only the part of the item name after the last slash.
        Assert.Equal("deep: " + RigGallery.Pages[index].ItemName.Split('/')[^1], Text("Canvas/Caption2"));
    }

    [Fact]
    public void Going_all_the_way_round_comes_back_to_the_first_page_and_a_reload_keeps_the_page()
    {
        OpenGallery();
        // As many steps as there are pages must wrap exactly once and end on page 0.
        for (var i = 0; i < RigGallery.PageCount; i++) Shown.NextPage();
        Assert.Equal(0, RigGallery.PageIndex);

        // Stepping back from page 0 lands on the last page, so a reload that reset the index to 0
        // would be noticed below.
        Shown.PreviousPage();
        var last = RigGallery.PageIndex;
        Host.LoadScene(GalleryScene.SceneName);
        Frames(1);
        Assert.Equal(last, RigGallery.PageIndex);
        Assert.Equal(RigGallery.CurrentPageTitle, Text("Canvas/Title"));
    }

    [Fact]
    public void Opened_before_the_art_is_ready_the_gallery_builds_itself_again_once_it_and_the_buttons_art_are_on_the_same_page()
    {
        // The progress must be in place before the scene opens, so that the gallery starts while
        // the art is still incomplete.
        var art = new Art();
        ArtLoading.Progress = art;
        OpenGallery();
        Shown.NextPage();
        Shown.NextPage();
        var first = Shown;
        Frames(3);
        Assert.Same(first, Shown);

        // Finished art alone must not cause a rebuild, since the button's sprite is still
        // unregistered.
        art.IsComplete = true;
        Frames(2);
        Assert.Same(first, Shown);

        // This is the second of the two conditions. The old component must now be gone, with a new
        // one standing on the same page, index 2 after the two steps above.
        Engine.Sprites.Register(GalleryScene.ButtonArt, new Texture(4, 4), new RectF(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        Frames(2);
        Assert.False(first.IsAlive());
        Assert.Equal(2, RigGallery.PageIndex);
        Assert.Equal(RigGallery.CurrentPageTitle, Text("Canvas/Title"));
        var second = Shown;
        // More frames with both conditions still true must keep the same instance, so the rebuild
        // happens once and not in a loop.
        Frames(3);
        Assert.Same(second, Shown);
    }

    sealed class Art : IArtProgress
    {
        public int Done => IsComplete ? 1 : 0;
        public int Total => 1;
        public bool IsComplete { get; set; }
    }

    [Fact]
    public void Without_a_catalogue_the_gallery_says_so_and_the_arrows_do_nothing()
    {
        OpenGallery(withCatalogue: false);
        Host.Tap(GalleryScene.NextButtonPath);

        // With no pages the index stays at 0 even after the tap, and the three girls are still
        // built.
        Assert.Equal(0, RigGallery.PageCount);
        Assert.Equal(0, RigGallery.PageIndex);
        Assert.Equal(RigGallery.NoCatalogueTitle, Text("Canvas/Title"));
        Assert.Equal(3, Shown.Girls.Count);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3440, 1000)]
    [InlineData(720, 1280)]
    public void The_camera_keeps_the_three_girls_and_their_captions_in_view_at_any_window_shape(int width, int height)
    {
        // The size is set before the scene opens, so the camera is already fitted to this shape
        // when it is measured.
        Host.SetScreenSize(width, height);
        OpenGallery();
        Frames(1);
        var camera = Platform.Rendering.Camera.Main!;
        var view = camera.WorldBounds;
        foreach (var girl in Shown.Girls)
        {
            var hip = girl.Transform.Position;
            // The girl's position is her hip, so the room she needs is measured from there: 2
            // units to each side, 3.2 down and 3.4 up.
            Assert.True(view.X <= hip.X - 2f && view.XMax >= hip.X + 2f, $"A girl at x = {hip.X} is cut off at the sides in {width} x {height}.");
            Assert.True(view.Y <= hip.Y - 3.2f && view.YMax >= hip.Y + 3.4f, $"A girl is cut off at the top or bottom in {width} x {height}.");
        }
        Assert.True(Engine.Ui.TryGetScreenRect(Host.Find("Canvas/Caption0"), out var caption));
        var feet = camera.WorldToScreen(Shown.Girls[0].Transform.Position - new System.Numerics.Vector3(0f, 2.78f, 0f));
        // Screen Y grows upwards here: the caption's top edge may pass the feet by one pixel at
        // most, and its bottom edge may not drop under 0.
        Assert.True(caption.YMax <= feet.Y + 1f && caption.Y >= 0f, "The caption sits below the girl's feet, on screen.");
        Assert.InRange(caption.Center.X, feet.X - 2f, feet.X + 2f);
    }

    [Fact]
    public void The_qa_script_shoots_every_page_once_turning_the_page_between_shots()
    {
        // Three pages need three shots but only two taps, so the last shot is followed by quit and
        // not by another turn.
        var lines = GalleryScript.For(3).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(
        [
            "# Every page of the rig gallery: 3 pages.",
            "wait-scene Gallery 120",
            "wait 6",
            "screenshot gallery-001.png",
            "tap Canvas/ButtonNext",
            "wait 0.75",
            "screenshot gallery-002.png",
            "tap Canvas/ButtonNext",
            "wait 0.75",
            "screenshot gallery-003.png",
            "quit",
        ], lines);
        // The index counts from 0 and the file name from 1, so 119 gives 120.
        Assert.Equal("gallery-120.png", GalleryScript.FileNameOf(119));
    }
}
