using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Salon;

public sealed class FruitTests : SalonFixture
{
    const string Fruits = "Canvas/BeautySalon/AnimationHolder/SideMenu/ToolsBG/SlideToolHolder/FruitPanel/FruitList/";
    const string Tray = Panels + "/Scene4/ToolsCard/FruitTrayButton";

    public FruitTests()
    {
        OpenSalon();
        Forward(3);
        Host.Tap(Tray);
        Seconds(0.6f);
    }

    SpriteRenderer LeftEye => Logic.fruitLeftEye.GetComponent<SpriteRenderer>()!;
    SpriteRenderer RightEye => Logic.fruitRightEye.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void The_tray_opens_the_side_menu_and_a_chosen_fruit_lies_on_both_eyes_until_the_next_step()
    {
        Assert.Equal(0, Manager.currentSlideToolIndex);
        Assert.True(BeautySalonManager.canPlayAnimation, "the end of the arrival opens the gate again");

        Host.Tap(Fruits + "Kiwi/ApplyButton");

        Assert.True(Logic.FruitIsOnEyes);
        Assert.Same(Logic.fruitsForEyes[1], LeftEye.Sprite);
        Assert.Same(Logic.fruitsForEyes[1], RightEye.Sprite);
        Assert.True(Find(Fruits + "Kiwi/SelectionMark").ActiveSelf && Find(Fruits + "Kiwi/ChosenMark").ActiveSelf);
        Assert.Contains("Kiwi", GlobalVariables.XpBuffer.Keys);

        Host.Tap(NextArrow);

        Assert.False(LeftEye.Enabled || RightEye.Enabled);
        Assert.True(Logic.fruitLeftEye.Child(0).GetComponent<ParticleEffect>()!.IsAlive);
        Assert.False(Find(Fruits + "Kiwi").Parent!.Parent!.ActiveSelf, "the fruit panel closes with the step");
        Assert.Equal(0, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void A_second_fruit_replaces_the_first_and_a_tap_on_the_eyes_takes_it_off_once()
    {
        Host.Tap(Fruits + "Kiwi/ApplyButton");
        Host.Tap(Fruits + "Lemon/ApplyButton");

        Assert.Same(Logic.fruitsForEyes[2], LeftEye.Sprite);
        Assert.False(Find(Fruits + "Kiwi/SelectionMark").ActiveSelf || Find(Fruits + "Kiwi/ChosenMark").ActiveSelf);
        Assert.Same(Find(Fruits + "Lemon/Picture").GetComponent<Platform.Ui.Image>()!.Sprite, Find(Panels + "/Scene4/ToolsCard/FruitIcon").GetComponent<Platform.Ui.Image>()!.Sprite);
        Host.Tap(Panels + "/Scene4/" + BeautySalonLogic.RemoveFruitButtonName);
        Assert.False(Logic.FruitIsOnEyes);
        var puff = Logic.fruitLeftEye.Child(0).GetComponent<ParticleEffect>()!;
        Seconds(1.5f);

        Host.Tap(NextArrow);

        Assert.False(puff.IsAlive, "a later step change finds no fruit and plays no puff");
    }
}
