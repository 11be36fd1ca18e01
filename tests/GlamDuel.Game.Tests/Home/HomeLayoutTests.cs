/*
 * Measures where the home screen's parts land on screen in windows of different shapes. Each test
 * opens the home screen, runs a frame and then reads screen rectangles from the UI; the window
 * tests set the size before opening. World positions are turned into screen points through the
 * main camera, so girls and UI can be compared in pixels.
 */
using GlamDuel.Game.Home;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Home;

public sealed class HomeLayoutTests : HomeFixture
{
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(3440, 720, false)]
    [InlineData(720, 1600, true)]
    [InlineData(1024, 768, false)]
    public void Each_girl_stands_in_her_stand_over_her_banner_at_any_window_shape(int width, int height, bool titleInTheSky)
    {
        Host.SetScreenSize(width, height);
        OpenHome();
        Host.RunFrame();
        var camera = Camera.Main!;

        for (var variant = 0; variant < 3; variant++)
        {
            Assert.True(Engine.Ui.TryGetScreenRect(Find(HomeScreenBuilder.GirlButtonPath(variant)), out var stand));
            Assert.True(Engine.Ui.TryGetScreenRect(Find(HomeScreenBuilder.BannerPath(variant)), out var banner));
            var hip = camera.WorldToScreen(Girl(0, variant).Transform.Position);
            Assert.True(stand.Contains(hip), $"Girl {variant} at {hip} is not in her stand {stand} in a {width} x {height} window.");
            // Only the banner's centre has to lie within the stand's width, so a banner may be
            // wider than its stand.
            Assert.InRange(banner.Center.X, stand.X, stand.XMax);
            // The banner's top may overlap the lowest tenth of the stand: for a stand 300 px high,
            // by up to 30 px.
            Assert.True(banner.YMax <= stand.Y + stand.Height * 0.1f, "The banner hangs under the stand.");
            Assert.True(banner.Y >= 0f && banner.XMax <= width && banner.X >= 0f, "The banner is on screen.");
        }
        Assert.Equal(titleInTheSky, Find("Canvas/SpareSky/Logo").ActiveSelf);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1600)]
    [InlineData(600, 2000)]
    [InlineData(1024, 768)]
    public void A_tall_window_shows_the_near_side_of_the_street_under_the_stands_and_the_pavement_under_that(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenHome();
        Host.RunFrame();
        const string canvas = StreetBackdrop.CanvasName + "/";

        Assert.True(Engine.Ui.TryGetScreenRect(Find(canvas + "Street"), out var street));
        Assert.True(Engine.Ui.TryGetScreenRect(Find(canvas + "StreetFront"), out var front));
        Assert.True(Engine.Ui.TryGetScreenRect(Find(canvas + "PavementBelow"), out var pavement));
        // Y grows upwards, so the street's bottom edge has to meet the top edge of the near side,
        // to within half a pixel.
        Assert.Equal(street.Y, front.YMax, 0.5f);
        Assert.Equal(street.X, front.X, 0.5f);
        Assert.Equal(street.Width, front.Width, 0.5f);
        Assert.Equal(0f, front.X, 0.5f);
        Assert.Equal(width, front.XMax, 0.5f);
        Assert.Equal(width, pavement.Width, 0.5f);
        // A near side that ends above the window's bottom leaves a gap, which the pavement must
        // join without a seam. Otherwise the pavement has to stay below the screen.
        if (front.Y > 0f) Assert.Equal(front.Y, pavement.YMax, 0.5f);
        else Assert.True(pavement.YMax <= 0.5f, "A window that ends inside the near side shows no plain pavement.");
    }

    [Fact]
    public void The_sound_off_slash_lies_inside_the_round_face_of_its_button()
    {
        OpenHome();
        var button = Find("Canvas/" + HomeScreenBuilder.SoundButtonName);
        Host.Tap("Canvas/" + HomeScreenBuilder.SoundButtonName);
        Host.RunFrame();

        Assert.True(Engine.Ui.TryGetScreenRect(button, out var face));
        Assert.True(Engine.Ui.TryGetScreenRect(button.Find(Game.Flow.SoundToggle.OffMarkName)!, out var mark));
        // The face is a circle of 70 in the 160-wide drawing; the slash runs corner to corner of its square.
        var reach = System.Numerics.Vector2.Distance(mark.Center, mark.Max);
        // Centre to corner is half the mark's diagonal. For a button 80 px wide the limit is 80 *
        // 70 / 160 = 35 px.
        Assert.True(reach <= face.Width * 70f / 160f, $"The slash reaches {reach:0} px from the centre of a face {face.Width * 70f / 160f:0} px in radius.");
    }
}
