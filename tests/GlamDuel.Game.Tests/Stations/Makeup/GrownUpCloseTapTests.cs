/*
 * Opens and closes the grown-ups check over an open hair list, then proves that a single tap on a
 * list entry is enough to put that style on.
 */
using GlamDuel.Game.Stations.Makeup;

namespace GlamDuel.Game.Tests.Stations.Makeup;

public sealed class GrownUpCloseTapTests : MakeupFixture
{
    [Fact]
    public void The_first_tap_after_closing_the_grown_ups_check_chooses_a_hair_style()
    {
        OpenStation();
        const int list = HairAndMakeUpScene.HairListIndex;
        Forward(7);
        Manager.ChangeSlideTool(list);
        Seconds(0.6f);
        Host.Tap(Panels + "/Scene8/" + HairAndMakeUpScene.RateButtonName);
        Seconds(0.8f);
        Host.Tap("Canvas/PopUps/PopUpGrownUpCheck/AnimationHolder/Body/ButtonExit");
        Seconds(1f);
        // The list must still be open here, or the tap below would have no entry to land on.
        Assert.Equal(list, Manager.currentSlideToolIndex);

        Host.Tap(Entry(list, 1).Path + "/" + GlamDuel.Game.Stations.Common.ItemSlots.ItemButtonName);

        Assert.Same(Entry(list, 1), Manager.lastHairStyle!.Parent);
    }
}
