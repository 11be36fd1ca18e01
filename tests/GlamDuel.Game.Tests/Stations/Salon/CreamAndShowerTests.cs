using System.Numerics;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Salon;

namespace GlamDuel.Game.Tests.Stations.Salon;

public sealed class CreamAndShowerTests : SalonFixture
{
    static readonly Vector2 Cheek = new(0.35f, 0.4f);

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
}
