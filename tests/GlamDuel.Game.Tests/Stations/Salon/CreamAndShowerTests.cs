using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Salon;

namespace GlamDuel.Game.Tests.Stations.Salon;

public sealed class CreamAndShowerTests : SalonFixture
{
    static readonly Vector2 Cheek = new(0.35f, 0.4f);

    public CreamAndShowerTests() => OpenSalon();

    [Fact]
    public void The_wash_cream_paints_foam_under_the_point_of_action_and_the_shower_washes_it_off()
    {
        var cheek = OnFace(Cheek);
        Assert.Equal(0f, MaskPixelAt(cheek).A);

        HoldOver(0, "FacialWashCreamHolder", cheek);
        Assert.True(Mask.DrawingEnabled);
        Assert.True(MaskPixelAt(cheek).A > 0.5f, "foam is painted where the sponge is");
        Host.Release();
        Assert.False(Mask.DrawingEnabled);
        Assert.Equal(0, GlobalVariables.numberOfItemsUsed);

        Forward(1);
        HoldOver(1, "ShowerHolder", cheek);
        Assert.Equal(0f, MaskPixelAt(cheek).A);
        Host.Release();

        Assert.Equal(1, GlobalVariables.numberOfItemsUsed);
        Assert.Contains(BeautySalonLogic.ShowerExperienceKey, GlobalVariables.XpBuffer.Keys);
    }

    [Fact]
    public void Every_pick_up_of_the_shower_counts_even_without_touching_the_face()
    {
        Forward(1);
        for (var i = 0; i < 3; i++)
        {
            HoldOver(1, "ShowerHolder", new Vector2(-4f, -3f));
            Host.Release();
        }

        Assert.Equal(3, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void The_green_mask_paints_at_its_brush_tip_and_speaks_with_a_subtitle_while_the_machine_wipes_and_buzzes()
    {
        Forward(6);
        var cheek = OnFace(Cheek);
        HoldOver(6, "GreenFacialCreamHolder", cheek);
        var tip = Flat(PointOfAction.Transform.Position) - Flat(DragHolder.Transform.Position);
        Assert.Equal(new Vector2(-0.7f, 0.7f), tip, new Vector2Comparer(0.01f));
        Assert.True(MaskPixelAt(cheek).G > MaskPixelAt(cheek).R, "green clay lies on the cheek");
        Assert.True(Find("Canvas/BeautySalon/SubtitleHolder/Bubble").ActiveSelf);
        Host.Release();

        var before = Engine.Device.VibrationCount;
        HoldOver(6, "FaceMassageMachineHolder", cheek);
        Seconds(1.1f);
        Assert.Equal(0f, MaskPixelAt(cheek).A);
        Assert.True(Engine.Device.VibrationCount - before >= 3, "the machine buzzes at once and every half second");
        Host.Release();
        var after = Engine.Device.VibrationCount;
        Seconds(1f);

        Assert.Equal(after, Engine.Device.VibrationCount);
        Assert.Equal(1, GlobalVariables.numberOfItemsUsed);
        Assert.Contains(BeautySalonLogic.MassageExperienceKey, GlobalVariables.XpBuffer.Keys);
    }

    [Fact]
    public void Pausing_the_app_while_a_cream_is_held_stops_the_painting_and_puts_the_tool_back()
    {
        var cheek = OnFace(Cheek);
        HoldOver(0, "FacialWashCreamHolder", cheek);

        Host.Pause();

        Assert.False(Mask.DrawingEnabled);
        Assert.Equal(System.Numerics.Vector3.Zero, PointOfAction.Transform.LocalPosition);
        Assert.Equal([PointOfAction], InstanceHolder.Transform.Children.Select(c => c.Object));
        Assert.True(Find(ToolPath(0, "FacialWashCreamHolder") + "/Picture").ActiveSelf);

        Host.Resume();
        var painted = MaskPixelAt(cheek);
        Host.Move(MainCamera.WorldToScreen(OnFace(new Vector2(-0.35f, 0.4f))));
        Host.RunFrames(3);
        Assert.Equal(0f, MaskPixelAt(OnFace(new Vector2(-0.35f, 0.4f))).A);
        Assert.Equal(painted, MaskPixelAt(cheek));
    }
}
