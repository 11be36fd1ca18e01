/*
 * Follows a fruit slice from the tool card or the side menu's list onto the girl's eyes and off
 * again. The constructor brings each case to the fourth step, where the tray stands, and OpenTray
 * opens the list for the tests that choose from it. A choice shows in several places at once: the
 * sprites on both eyes, the marks in the list, the card's icon and the experience buffer. Removal
 * comes from a tap on the eyes or from a step change, and plays a puff only if a fruit was lying
 * there.
 */
using System.Numerics;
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
    }

    /// <summary>A tap on the tray beside its slices opens the fruit list.</summary>
    void OpenTray()
    {
        Assert.True(Engine.Ui.TryGetScreenRect(Find(Tray), out var tray));
        // Eight pixels under the tray's top edge misses the slices, which are tap targets of their
        // own and would put a fruit on the eyes instead.
        Host.Tap(new Vector2(tray.Center.X, tray.YMax - 8f));
        // Waits out the panel's arrival, which keeps the animation gate closed until it ends.
        Seconds(0.6f);
    }

    SpriteRenderer LeftEye => Logic.fruitLeftEye.GetComponent<SpriteRenderer>()!;
    SpriteRenderer RightEye => Logic.fruitRightEye.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void The_tray_opens_the_side_menu_and_a_chosen_fruit_lies_on_both_eyes_until_the_next_step()
    {
        OpenTray();
        Assert.Equal(0, Manager.currentSlideToolIndex);
        Assert.True(BeautySalonManager.canPlayAnimation, "the end of the arrival opens the gate again");

        Host.Tap(Fruits + "Kiwi/ApplyButton");

        Assert.True(Logic.FruitIsOnEyes);
        // The eye sprites stand in the order of the fruit list: index 1 is Kiwi and index 2 is
        // Lemon.
        Assert.Same(Logic.fruitsForEyes[1], LeftEye.Sprite);
        Assert.Same(Logic.fruitsForEyes[1], RightEye.Sprite);
        Assert.True(Find(Fruits + "Kiwi/SelectionMark").ActiveSelf && Find(Fruits + "Kiwi/ChosenMark").ActiveSelf);
        Assert.Contains("Kiwi", GlobalVariables.XpBuffer.Keys);

        Host.Tap(NextArrow);

        Assert.False(LeftEye.Enabled || RightEye.Enabled);
        Assert.True(Logic.fruitLeftEye.Child(0).GetComponent<ParticleEffect>()!.IsAlive);
        // Two parents up from the Kiwi entry: first FruitList, then FruitPanel, whose active state
        // is the one that matters.
        Assert.False(Find(Fruits + "Kiwi").Parent!.Parent!.ActiveSelf, "the fruit panel closes with the step");
        // Fruit earns experience but does not count as an item used, unlike the strip and the
        // tweezers.
        Assert.Equal(0, GlobalVariables.numberOfItemsUsed);
    }

    [Fact]
    public void A_second_fruit_replaces_the_first_and_a_tap_on_the_eyes_takes_it_off_once()
    {
        OpenTray();
        Host.Tap(Fruits + "Kiwi/ApplyButton");
        Host.Tap(Fruits + "Lemon/ApplyButton");

        Assert.Same(Logic.fruitsForEyes[2], LeftEye.Sprite);
        Assert.False(Find(Fruits + "Kiwi/SelectionMark").ActiveSelf || Find(Fruits + "Kiwi/ChosenMark").ActiveSelf);
        Assert.Same(Find(Fruits + "Lemon/Picture").GetComponent<Platform.Ui.Image>()!.Sprite, Find(Panels + "/Scene4/ToolsCard/FruitIcon").GetComponent<Platform.Ui.Image>()!.Sprite);
        Host.Tap(Panels + "/Scene4/" + BeautySalonLogic.RemoveFruitButtonName);
        Assert.False(Logic.FruitIsOnEyes);
        var puff = Logic.fruitLeftEye.Child(0).GetComponent<ParticleEffect>()!;
        // Lets the puff of the removal die out first; otherwise particles still alive from it
        // would look like a second puff after the step change.
        Seconds(1.5f);

        Host.Tap(NextArrow);

        Assert.False(puff.IsAlive, "a later step change finds no fruit and plays no puff");
    }

    public enum Reach { TapTheBigSlice, TugTheBigSlice, TapTheTraysKiwi }

    [Theory]
    [InlineData(Reach.TapTheBigSlice, "Cucumber")]
    [InlineData(Reach.TugTheBigSlice, "Cucumber")]
    [InlineData(Reach.TapTheTraysKiwi, "Kiwi")]
    public void A_slice_on_the_card_puts_its_fruit_on_her_eyes_at_once_as_its_entry_in_the_list_does(Reach reach, string fruit)
    {
        var big = Panels + "/Scene4/ToolsCard/FruitIcon";
        // The tap and the tug start on the same slice; the tug ends on the left eye, and the third
        // case taps the small slice on the tray without opening the list.
        if (reach == Reach.TapTheBigSlice) Host.Tap(big);
        else if (reach == Reach.TugTheBigSlice) Host.Drag(Host.ScreenPointOf(big), OnScreen(Logic.fruitLeftEye.Transform.Position));
        else Host.Tap(Tray + "/Slice3");
        Seconds(0.8f);

        // The index is looked up by name, so the test holds if the fruits are reordered, as long
        // as the sprites keep the same order.
        var index = Array.FindIndex(BeautySalonScene.Fruits, f => f.Name == fruit);
        Assert.True(Logic.FruitIsOnEyes);
        Assert.Same(Logic.fruitsForEyes[index], LeftEye.Sprite);
        Assert.Same(Logic.fruitsForEyes[index], RightEye.Sprite);
        Assert.True(Find(Fruits + fruit + "/ChosenMark").ActiveSelf);
        Assert.Contains(fruit, GlobalVariables.XpBuffer.Keys);
    }

    static Vector2 OnScreen(Vector3 world) => MainCamera.WorldToScreen(world);
}
