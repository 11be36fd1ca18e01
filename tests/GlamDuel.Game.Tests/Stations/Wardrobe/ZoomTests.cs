/*
 * Drives the wardrobe's zoom by tapping its button or calling ChangeZoomIcon, then compares where
 * the girl and the backdrop stand with an expected Framing. GlobalVariables.ZoomedIn turns at
 * once, while the transforms ease to their goal over later frames, so the flag can be checked
 * straight away but positions need WaitForMove first. Now() reads the live framing for the
 * position tests, and Face() measures screen pixels for the window-shape tests. The button is live
 * only for a category with a close-up or while zoomed in, so a category is normally shown before
 * the tap.
 */
using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>The zoom onto the shown category's body part, and the moves between framings.</summary>
public sealed class ZoomTests : WardrobeFixture
{
    const string ZoomButton = Icons + "/../ZoomButton";

    /// <summary>
    /// Packs the live transforms into the record the wardrobe's own framings use, so one assert
    /// compares the whole view. Positions are local, and the scale is read from X alone.
    /// </summary>
    Framing Now()
    {
        var girl = Manager.character!.Transform;
        var backdrop = Manager.background!.Transform;
        return new Framing(girl.LocalPosition, girl.LocalScale.X, backdrop.LocalPosition, backdrop.LocalScale.X);
    }

    /// <summary>
    /// The tolerances follow the size of the numbers: the girl stands within a few units and must
    /// match to 0.0001, while the backdrop moves by hundreds (538 for category 7) and may differ by
    /// 0.05. No hash function is supplied, so this comparer serves equality checks but not hashed
    /// collections.
    /// </summary>
    static readonly IEqualityComparer<Framing> Close = EqualityComparer<Framing>.Create((a, b) =>
        Vector3.Distance(a.GirlPosition, b.GirlPosition) < 1e-4f && MathF.Abs(a.GirlScale - b.GirlScale) < 1e-5f
        && Vector3.Distance(a.BackgroundPosition, b.BackgroundPosition) < 0.05f && MathF.Abs(a.BackgroundScale - b.BackgroundScale) < 1e-5f);

    const string ZoomButtonPath = DressUpScene.ContentPath + "/CategoriesLeftHolder/ZoomButton";

    void TapZoom() => Host.Tap(Find(ZoomButtonPath).Path);

    bool ZoomButtonLive() => Find(ZoomButtonPath).GetComponent<GlamDuel.Platform.Ui.Button>()!.IsInteractable;

    /// <summary>Long enough for the slowest move to end.</summary>
    void WaitForMove() => Seconds(2f);

    /// <summary>
    /// A row holds the index in WardrobeCategories.All, then X, Y and scale for the girl, then the
    /// same for the backdrop, matching the theory's parameter order. Several categories share a
    /// framing: 1, 4 and 6 are alike, so are 2, 5 and 8, and so are 0 and 9; only 3 and 7 have
    /// their own.
    /// </summary>
    public static TheoryData<int, float, float, float, float, float, float> Framings() => new()
    {
        { 0, -0.22f, 0.18f, 0.6f, 0f, 0f, 1f },
        { 1, -0.22f, -2.2f, 1.1f, 0f, -460f, 1.85f },
        { 2, -0.22f, 1.5f, 1f, 0f, 252f, 1.77f },
        { 3, -0.32f, 1.2f, 0.87f, -10f, 190f, 1.54f },
        { 4, -0.22f, -2.2f, 1.1f, 0f, -460f, 1.85f },
        { 5, -0.22f, 1.5f, 1f, 0f, 252f, 1.77f },
        { 6, -0.22f, -2.2f, 1.1f, 0f, -460f, 1.85f },
        { 7, -0.38f, 3f, 1.14f, -21f, 538f, 2.02f },
        { 8, -0.22f, 1.5f, 1f, 0f, 252f, 1.77f },
        { 9, -0.22f, 0.18f, 0.6f, 0f, 0f, 1f },
    };

    [Theory]
    [MemberData(nameof(Framings))]
    public void Zooming_in_lands_exactly_on_the_shown_categorys_framing_and_zooming_out_exactly_on_the_whole_girl(
        int category, float girlX, float girlY, float girlScale, float backgroundX, float backgroundY, float backgroundScale)
    {
        OpenWardrobe();
        ShowCategory(WardrobeCategories.All[category].ListName);
        Assert.Equal(Framing.Unzoomed, Now());

        // The whole-girl categories fade the button (tested below), so the zoom is asked for as its tap would.
        Manager.ChangeZoomIcon();
        Assert.True(GlobalVariables.ZoomedIn, "the flag turns at the tap");
        WaitForMove();

        // The window may move the close-up up or down by up to about her face's height (below), the girl and the room together.
        var now = Now();
        // The shift is measured on the girl alone and then applied to the whole expected framing,
        // so the comparison still fails if the backdrop did not move with her. With category 7, a
        // girl at Y 3.2 gives a shift of 0.2.
        var shift = now.GirlPosition.Y - girlY;
        Assert.InRange(shift, -1.2f, 1.2f);
        Assert.Equal(new Framing(new Vector3(girlX, girlY, 0f), girlScale, new Vector3(backgroundX, backgroundY, 0f), backgroundScale).Raised(shift), now, Close);
        Seconds(0.5f);
        Assert.True(Find(DressUpScene.ContentPath + "/CategoriesLeftHolder/ZoomButton/ZoomOut").ActiveSelf, "the icon offers zooming out");
        Assert.True(ZoomButtonLive(), "zoomed in, the button always takes her back out");
        TapZoom();
        WaitForMove();
        // Compared without a tolerance, so the move must finish on the goal itself and not on an
        // eased value just short of it.
        Assert.Equal(Framing.Unzoomed, Now());
        Assert.False(GlobalVariables.ZoomedIn);
    }

    [Fact]
    public void The_move_is_eased_over_several_frames_not_a_jump()
    {
        OpenWardrobe();
        ShowCategory("Shoes");

        TapZoom();
        Host.RunFrames(3);

        var y = Manager.character!.Transform.LocalPosition.Y;
        // The bounds lie just inside the two ends, 0.18 for the whole girl and 3 for the shoes, so
        // after three frames she must have left the start without having arrived.
        Assert.InRange(y, 0.19f, 2.99f);
    }

    [Fact]
    public void Zooming_before_any_category_moves_nothing_until_a_category_is_shown()
    {
        OpenWardrobe();

        // Called directly because the button refuses taps while no category is shown. The flag
        // turns all the same, and ShowCategory later acts on it with no second zoom request.
        Manager.ChangeZoomIcon();
        WaitForMove();
        Assert.True(GlobalVariables.ZoomedIn);
        Assert.Equal(Framing.Unzoomed, Now());

        ShowCategory("Shoes");
        WaitForMove();
        Assert.Equal(Framing.Zoomed(7), Now());
    }

    [Fact]
    public void Showing_a_category_while_not_zoomed_changes_the_panel_but_not_the_framing()
    {
        OpenWardrobe();

        ShowCategory("Skirts");
        // Waits as long as a zoom would take, so that a move started by mistake would have time to
        // show.
        WaitForMove();

        Assert.Equal(Framing.Unzoomed, Now());
        Assert.True(Find(PanelPath("Skirts")).ActiveSelf);
    }

    [Fact]
    public void A_category_tapped_mid_zoom_takes_over_from_where_the_zoom_had_got_to()
    {
        OpenWardrobe();
        ShowCategory("Shoes");
        TapZoom();
        Host.RunFrames(6);
        var between = Now().GirlPosition.Y;
        Assert.True(between > Framing.Unzoomed.GirlPosition.Y, "the zoom has begun to move her up toward the feet");

        // Taps the icon directly because ShowCategory would wait 0.6 seconds and run past the
        // moment of takeover.
        Host.Tap($"{Icons}/CategoryShirts");
        // Read afresh after the tap, so that movement during the tap itself is not mistaken for
        // the new heading.
        var atTap = Now().GirlPosition.Y;
        Host.RunFrames(3);
        Assert.True(Now().GirlPosition.Y < atTap, "the girl now heads down toward the tops' framing, from where the zoom left her");
        WaitForMove();
        Assert.Equal(Framing.Zoomed(1), Now());
    }

    /// <summary>
    /// Where a zoom would frame the whole girl anyway (nothing shown, the dresses, the bag), the button
    /// fades and refuses the tap instead of flipping its icon over an unchanged view.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("Dress", false)]
    [InlineData("Bags", false)]
    [InlineData("Shoes", true)]
    [InlineData("Shirts", true)]
    public void The_zoom_button_takes_taps_only_where_the_shown_category_has_a_close_up(string? listName, bool live)
    {
        OpenWardrobe();
        if (listName is not null) ShowCategory(listName);

        Assert.Equal(live, ZoomButtonLive());
        // The tap is made even where the button is faded: there it must leave the flag false and
        // the ZoomIn icon showing, while for Shoes the flag turns true and that icon goes.
        TapZoom();
        Assert.Equal(live, GlobalVariables.ZoomedIn);
        Seconds(0.5f);
        Assert.Equal(!live, Find(ZoomButtonPath + "/ZoomIn").ActiveSelf);
    }

    [Fact]
    public void Zoomed_in_then_turned_to_the_dresses_the_button_still_zooms_out_and_then_fades()
    {
        OpenWardrobe();
        ShowCategory("Shoes");
        TapZoom();
        WaitForMove();
        ShowCategory("Dress");
        WaitForMove();
        // The dresses have no close-up, but the button must stay live while she is zoomed in, or
        // the player could not zoom out from here. It fades only once the flag is off.
        Assert.True(ZoomButtonLive());

        TapZoom();
        WaitForMove();

        Assert.False(GlobalVariables.ZoomedIn);
        Assert.False(ZoomButtonLive());
        Assert.Equal(Framing.Unzoomed, Now());
    }

    /// <summary>The top and bottom (screen pixels, y up) of what is drawn of her eyes and her mouth.</summary>
    (float Top, float Bottom) Face()
    {
        // Starts as an inverted range so the first drawn part sets both ends. If nothing is drawn,
        // top stays below bottom and the assert fails, where empty figures might otherwise pass
        // the callers' checks.
        var (top, bottom) = (float.MinValue, float.MaxValue);
        foreach (var part in new[] { RigPaths.FaceSprites + "/" + RigPaths.LeftEye, RigPaths.FaceSprites + "/" + RigPaths.RightEye, RigPaths.UpperLip, RigPaths.LowerLip })
            foreach (var drawn in Manager.character!.Find(part)!.GetComponentsInChildren<Renderer>())
                if (drawn.TryGetScreenRect(out var rect))
                    (top, bottom) = (MathF.Max(top, rect.YMax), MathF.Min(bottom, rect.Y));
        Assert.True(top > bottom, "her eyes and mouth are drawn");
        return (top, bottom);
    }

    /// <summary>
    /// Zoomed in, at every window shape, her eyes and mouth are wholly below the banner's strip at the top,
    /// or the close-up starts below her chin: the banner never covers her face and the window's edge never cuts it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1600, 1200)]
    [InlineData(1000, 1000)]
    [InlineData(1440, 1920)]
    [InlineData(1080, 1920)]
    public void Zoomed_in_at_any_window_shape_her_face_is_below_the_banner_or_wholly_out_of_view(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenWardrobe();
        // The lower edge of the banner's strip, in pixels from the window's bottom. The strip
        // scales with the smaller ratio to 1920 by 1080: at 1280x720 both give 2/3, while at
        // 1080x1920 the width decides with 0.5625.
        var underBanner = height - TestBannerAd.StripSize.Y * MathF.Min(width / 1920f, height / 1080f);
        foreach (var listName in (string[])["Shirts", "Pants", "Skirts", "Shoes"])
        {
            ShowCategory(listName);
            // The zoom carries over from one category to the next, so a tap on every pass would
            // zoom her back out.
            if (!GlobalVariables.ZoomedIn) TapZoom();
            WaitForMove();
            var (top, bottom) = Face();
            Assert.True(top <= underBanner || bottom >= height, $"{listName} at {width}x{height}: her face ({bottom}..{top}) lies under the banner (below {underBanner}) or across the top edge ({height})");
        }
    }

    [Fact]
    public void A_window_that_changes_shape_while_zoomed_in_fits_her_close_up_again()
    {
        OpenWardrobe();
        ShowCategory("Skirts");
        TapZoom();
        WaitForMove();
        Host.SetScreenSize(1080, 1920);
        // Nothing is tapped after the resize, so the new fit has to come from the wardrobe itself,
        // and within these two frames.
        Host.RunFrames(2);
        var (top, bottom) = Face();
        Assert.True(top <= 1920 - TestBannerAd.StripSize.Y * 1080 / 1920f || bottom >= 1920, $"her face ({bottom}..{top}) after the window turned upright");
    }
}
