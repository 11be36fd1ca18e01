/*
 * Opens the contest at several window shapes and measures in screen pixels where the boards,
 * buttons, result pop-up and faces land. Rectangles of UI objects come from OnScreen, those of the
 * girls from the main camera, and the two are compared directly, with Y growing upwards. Each test
 * sets the size and lets frames run before it measures. Tests that compare two shapes take a
 * landscape measurement first and hold the other shape to a share of it.
 */
using GlamDuel.Game.Contest;
using GlamDuel.Game.Tests.Screens;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Contest;

/// <summary>The stage at every window shape: the boards and buttons on screen clear of the edges, and the girls as large in a tall window as in a wide one.</summary>
public sealed class StageLayoutTests : ContestFixture
{
    /// <summary>
    /// Cuts the trailing "/Points" off the points path to get the board that holds it. Only the
    /// length is used, so the path has to end in that suffix.
    /// </summary>
    static string Board(int girl) => ContestScene.PointsPath(girl)[..^"/Points".Length];

    RectF OnScreen(string path)
    {
        // An object without a layout fails here with its path, not later as a puzzling comparison
        // of numbers.
        Assert.True(Engine.Ui.TryGetScreenRect(Find(path), out var rect), $"'{path}' is not laid out");
        return rect;
    }

    [Theory]
    [InlineData(2520, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(1080, 1920)]
    [InlineData(1600, 1200)]
    [InlineData(1280, 1024)]
    public void Boards_and_buttons_stay_clear_of_the_edges_and_of_each_other(int width, int height)
    {
        // The size is set before the contest opens, so the scene is built at this shape and not
        // resized into it.
        Host.SetScreenSize(width, height);
        OpenContest();
        Host.RunFrames(2);
        string[] paths = [ContestScene.EditButtonPaths[0], Board(0), ContestScene.BattleButtonPath, Board(1), ContestScene.EditButtonPaths[1]];
        var rects = paths.Select(OnScreen).ToArray();
        // The side margin is 2% of the width, so 50.4 px at 2520 and 21.6 px at 1080. Above and
        // below, only the window's own edges count.
        var margin = 0.02f * width;
        foreach (var r in rects)
            Assert.True(r.X >= margin && r.XMax <= width - margin && r.Y >= 0f && r.YMax <= height, $"{r} leaves the {width}x{height} screen");
        // Starting j after i checks each pair once, ten pairs for five rectangles. The comparisons
        // are strict, so rectangles that merely touch do not overlap.
        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].X < rects[j].XMax && rects[j].X < rects[i].XMax && rects[i].Y < rects[j].YMax && rects[j].Y < rects[i].YMax, $"'{paths[i]}' overlaps '{paths[j]}'");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(1080, 1920)]
    public void The_result_leaves_the_faces_the_crown_and_the_scores_in_sight(int width, int height)
    {
        ScreenArt.Publish(Engine);
        Host.SetScreenSize(width, height);
        OpenContest();
        Battle();
        ScreenArt.RunFrames(Host, 60);

        var result = OnScreen("Canvas/PopUps/PopUpBattle/AnimationHolder/Body");
        Assert.True(result.YMax <= height, $"the result {result} runs off the top of the {width}x{height} screen");
        // A quarter of the shorter side is the least height: 180 px at 1280x720, 270 px at
        // 1080x1920.
        Assert.True(result.Height >= 0.25f * MathF.Min(width, height), $"the result {result} is too small to read on the {width}x{height} screen");
        for (var girl = 0; girl < 2; girl++)
        {
            var board = OnScreen(Board(girl));
            Assert.False(result.X < board.XMax && board.X < result.XMax && result.Y < board.YMax && board.Y < result.YMax, $"the result {result} covers girl {girl}'s board {board}");
            // First throws when a girl has no renderer named "Head", so renaming that object
            // breaks this test.
            var head = Manager.standsHolder[girl].GetComponentsInChildren<Renderer>().First(r => r.Object.Name == "Head");
            Assert.True(head.TryGetScreenRect(Camera.Main!, out var face));
            // Y grows upwards, so face.Y is the lower edge of the face. The result may reach into
            // the lowest 2% of the face's height and no further.
            Assert.True(result.YMax <= face.Y + 0.02f * face.Height, $"the result {result} covers girl {girl}'s face {face}");
            // A crown that is not active is skipped. For an active one only its position is
            // projected, a single point and not its outline.
            if (Manager.crowns[girl].ActiveSelf)
                Assert.True(Camera.Main!.WorldToScreen(Manager.crowns[girl].Transform.Position).Y > result.YMax, $"the result {result} covers girl {girl}'s crown");
        }
    }

    [Fact]
    public void A_tall_window_shows_the_stage_as_large_as_a_wide_one_of_the_same_shorter_side()
    {
        Host.SetScreenSize(1920, 1080);
        OpenContest();
        Host.RunFrames(2);
        var wide = OnScreen(Board(0)).Width;
        // The contest stays open across this change, so the second measurement shows that the
        // layout follows a live resize.
        Host.SetScreenSize(1080, 1920);
        Host.RunFrames(2);
        var tall = OnScreen(Board(0)).Width;
        // Both windows have a shorter side of 1080, so the pixel widths compare without scaling.
        Assert.True(tall >= 0.8f * wide, $"the board is {tall} px wide at 1080x1920 against {wide} px at 1920x1080");
    }

    /// <summary>How much of the window's height a girl stands in, from her soles to the top of her hair.</summary>
    float GirlHeightShare(int girl, int height)
    {
        // Hidden parts and parts without a screen rectangle are dropped first, as they would
        // stretch the extent. The rectangle is then asked for again because the filter discards
        // it. Max and Min throw if nothing is left.
        var parts = Manager.standsHolder[girl].GetComponentsInChildren<Renderer>()
            .Where(part => part.Enabled && part.Object.ActiveInHierarchy && part.TryGetScreenRect(Camera.Main!, out _))
            .Select(part => { part.TryGetScreenRect(Camera.Main!, out var rect); return rect; }).ToList();
        return (parts.Max(rect => rect.YMax) - parts.Min(rect => rect.Y)) / height;
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    [InlineData(1000, 1000)]
    public void In_a_tall_window_the_girls_stand_as_tall_against_it_as_at_16_9_clear_of_its_sides(int width, int height)
    {
        Host.SetScreenSize(1280, 720);
        OpenContest();
        Host.RunFrames(2);
        // Girl 0 at 1280x720 is the reference for both girls. Shares of the height are compared,
        // not pixels, because the windows differ in height.
        var wide = GirlHeightShare(0, 720);
        Host.SetScreenSize(width, height);
        Host.RunFrames(2);
        for (var girl = 0; girl < 2; girl++)
        {
            var share = GirlHeightShare(girl, height);
            Assert.True(share >= 0.8f * wide, $"girl {girl} stands in {share:P0} of the {width}x{height} window's height against {wide:P0} at 1280x720");
            var head = Manager.standsHolder[girl].GetComponentsInChildren<Renderer>().First(r => r.Object.Name == "Head");
            Assert.True(head.TryGetScreenRect(Camera.Main!, out var face));
            // The sides and the top are checked. The lower edge of the face is left out.
            Assert.True(face.X >= 0f && face.XMax <= width && face.YMax <= height, $"girl {girl}'s face {face} leaves the {width}x{height} window");
        }
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(720, 1280)]
    public void In_a_tall_window_the_camera_button_keeps_its_landscape_size_by_the_shorter_side(int width, int height)
    {
        // Opens the contest afresh at the given size and returns the button's shorter side over
        // the window's shorter side. A 72 px button in a 1280x720 window would give 0.1.
        float Share(int w, int h)
        {
            Host.SetScreenSize(w, h);
            OpenContest();
            Frames(2);
            var rect = OnScreen(ContestScene.PhotoButtonPath);
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.XMax <= w && rect.YMax <= h, $"the camera button at {rect} leaves the {w} x {h} screen");
            return MathF.Min(rect.Width, rect.Height) / MathF.Min(w, h);
        }

        var landscape = Share(1280, 720);
        var tall = Share(width, height);
        // The button may be at most 2% smaller than in landscape, and there is no upper limit
        // here.
        Assert.True(tall >= landscape * 0.98f, $"the camera button is {tall:0.000} of the shorter side at {width} x {height}, {landscape:0.000} at 1280 x 720");
    }
}
