using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Wardrobe;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>The zoom onto the shown category's body part, and the moves between framings.</summary>
public sealed class ZoomTests : WardrobeFixture
{
    const string ZoomButton = Icons + "/../ZoomButton";

    Framing Now()
    {
        var girl = Manager.character!.Transform;
        var backdrop = Manager.background!.Transform;
        return new Framing(girl.LocalPosition, girl.LocalScale.X, backdrop.LocalPosition, backdrop.LocalScale.X);
    }

    void TapZoom() => Host.Tap(Find(DressUpScene.ContentPath + "/CategoriesLeftHolder/ZoomButton").Path);

    /// <summary>Long enough for the slowest move to end.</summary>
    void WaitForMove() => Seconds(2f);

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

        TapZoom();
        Assert.True(GlobalVariables.ZoomedIn, "the flag turns at the tap");
        WaitForMove();

        Assert.Equal(new Framing(new Vector3(girlX, girlY, 0f), girlScale, new Vector3(backgroundX, backgroundY, 0f), backgroundScale), Now());
        Seconds(0.5f);
        Assert.True(Find(DressUpScene.ContentPath + "/CategoriesLeftHolder/ZoomButton/ZoomOut").ActiveSelf, "the icon offers zooming out");
        TapZoom();
        WaitForMove();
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
        Assert.InRange(y, 0.19f, 2.99f);
    }

    [Fact]
    public void Zooming_before_any_category_moves_nothing_until_a_category_is_shown()
    {
        OpenWardrobe();

        TapZoom();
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

        Host.Tap($"{Icons}/CategoryShirts");
        var atTap = Now().GirlPosition.Y;
        Host.RunFrames(3);
        Assert.True(Now().GirlPosition.Y < atTap, "the girl now heads down toward the tops' framing, from where the zoom left her");
        WaitForMove();
        Assert.Equal(Framing.Zoomed(1), Now());
    }
}
