/*
 * Compares the size of the corner buttons in tall or square windows with their size at 1280 x 720,
 * for a station and for the home screen. Sizes opens the scene afresh at the given window, checks
 * that each button is on screen, clear of the advert strip and clear of the others, and returns
 * its size relative to the shorter side. The test calls it twice and compares the two results path
 * by path.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.Home;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Tests.Stations.Salon;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Tests.ButtonBar;

/// <summary>The top corners' buttons are as large to a finger in a tall window as in a landscape one, on screen, clear of the advert strip and of each other.</summary>
public sealed class TopBarSizeTests : SalonFixture
{
    const string Bar = "Canvas/ButtonsHolder";

    static readonly string[] StationButtons =
    [
        Bar + "/ButtonsMenuHolder/ButtonMenu/Button", Bar + "/ButtonArrowLeft", Bar + "/ButtonArrowRight", Bar + "/" + LevelBar.ObjectName,
    ];

    static readonly string[] HomeButtons = ["Canvas/" + HomeScreenBuilder.SoundButtonName];

    /// <summary>Each button's side as a share of the screen's shorter side.</summary>
    Dictionary<string, float> Sizes(int width, int height, bool home)
    {
        Host.SetScreenSize(width, height);
        if (home) Open(SceneNames.HomeScreen);
        else
        {
            OpenSalon();
            // The previous arrow shows from the second step on.
            Game.Testing.StationPlay.Forward(Host, 1);
        }
        Frames(2);
        // The strip scales by the tighter of the two directions: at 1080 x 1920 that is
        // min(0.5625, 1.78) = 0.5625.
        var strip = TestBannerAd.StripSize * MathF.Min(width / 1920f, height / 1080f);
        // Y grows upwards, so height - strip.Y places the strip along the top edge, centred across
        // the width.
        var stripRect = new RectF((width - strip.X) * 0.5f, height - strip.Y, strip.X, strip.Y);
        var sizes = new Dictionary<string, float>();
        var rects = new List<(string Path, RectF Rect)>();
        foreach (var path in home ? HomeButtons : StationButtons)
        {
            Assert.True(Engine.Ui.TryGetScreenRect(Find(path), out var rect), path);
            Assert.True(rect.X >= 0f && rect.Y >= 0f && rect.XMax <= width && rect.YMax <= height, $"{path} at {rect} leaves the {width} x {height} screen");
            Assert.False(Overlap(rect, stripRect), $"{path} at {rect} lies under the advert strip at {stripRect}");
            // Each button is compared with those already accepted and added afterwards, so a pair
            // is tested once and no button meets itself.
            foreach (var (other, otherRect) in rects) Assert.False(Overlap(rect, otherRect), $"{path} touches {other}");
            rects.Add((path, rect));
            sizes[path] = MathF.Min(rect.Width, rect.Height) / MathF.Min(width, height);
        }
        return sizes;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not count as
    /// overlapping.
    /// </summary>
    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(1080, 1920, true)]
    public void In_a_tall_window_the_corner_buttons_keep_their_landscape_size_by_the_shorter_side(int width, int height, bool home)
    {
        var landscape = Sizes(1280, 720, home);
        var tall = Sizes(width, height, home);
        // Two per cent of shrinkage is allowed: a button with a share of 0.100 in landscape needs
        // at least 0.098 here. Larger passes.
        foreach (var (path, share) in landscape)
            Assert.True(tall[path] >= share * 0.98f, $"{path} is {tall[path]:0.000} of the shorter side at {width} x {height}, {share:0.000} at 1280 x 720");
    }
}
