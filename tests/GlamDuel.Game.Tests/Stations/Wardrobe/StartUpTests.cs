/*
 * Opens the real wardrobe through OpenWardrobe and checks what start-up leaves in the class-wide
 * records of GlobalVariables, on the rig and in the slots. A restart is then driven through the
 * repeat dialog, as a player would do it. Outfit changes that start-up must see go in through the
 * dress callback, which runs after the default outfit is set and before the scene opens.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>How the wardrobe dresses her when it opens, and starting it again.</summary>
public sealed class StartUpTests : WardrobeFixture
{
    const string FoldButton = "Canvas/ButtonsHolder/ButtonsMenuHolder/ButtonMenu/Button";
    const string RepeatButton = "Canvas/ButtonsHolder/ButtonsMenuHolder/ButtonRepeat";
    const string RepeatYes = "Canvas/PopUps/PopUpDialogRepeat/AnimationHolder/Body/ButtonsHolder/ButtonYes";

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Colours_the_makeup_station_left_unchosen_show_her_own(int variant)
    {
        var lips = new Color(0.8f, 0.3f, 0.4f);
        // A first visit brings in the game state; the makeup record is then set as the makeup station leaves it.
        OpenWardrobe(variant: variant);
        GlobalVariables.InitializeMainCharacterMakeUpData();
        var makeUp = GlobalVariables.mainCharacterMakeUpData[0];
        makeUp.lowerLipColor = lips;

        // The asserts read the makeUp object fetched before this second opening, so start-up has
        // to fill in that same record, not put a new one in its place.
        OpenWardrobe(variant: variant);

        Assert.Equal(CharacterVariant.All[variant].EyeColor, makeUp.eyeColor);
        var rig = Manager.characterSetUp!;
        Assert.Equal(makeUp.eyeColor, rig.rightEyeHolder.Find("EyeBall_R")!.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(lips, makeUp.lowerLipColor);
        Assert.NotEqual(new Color(1f, 0f, 0f, 1f), makeUp.upperLipColor);
        Assert.Equal(makeUp.upperLipColor, rig.upperLipHolder.GetComponent<SkinnedSpriteMesh>()!.Tint);
        Assert.Same(rig.eyeOutlines.eyeOutlinesOpen[0], makeUp.leftMascaraOpenSprite);
        Assert.Same(rig.eyeOutlines.eyeOutlinesClosed[0], makeUp.rightMascaraClosedSprite);
    }

    [Fact]
    public void She_arrives_in_her_outfit_with_its_items_marked_unzoomed()
    {
        OpenWardrobe(player: 1, variant: 2);

        var outfit = Outfit(1);
        // A slot's number equals its item's index in the catalogue list, which is how the worn
        // shoes are found.
        Assert.True(Find(SlotPath("Shoes", List("Shoes").elements.IndexOf(outfit.shoesItem!))).Child(2).ActiveSelf);
        Assert.False(GlobalVariables.ZoomedIn);
        Assert.Equal(Game.Stations.Wardrobe.Framing.Unzoomed.GirlScale, Manager.character!.Transform.LocalScale.X);
    }

    [Fact]
    public void Starting_the_wardrobe_again_restores_her_default_clothes_but_keeps_her_hair_and_accessories()
    {
        OpenWardrobe(dress: o =>
        {
            o.hairItem = Engine.Resources.Load<DressUpItemTemplateList>("CharacterData/Hair")!.elements[5];
            o.tiaraSprite = Engine.Resources.Load<DressUpItemSpriteList>("CharacterData/Tiara")!.elements[1];
        });
        var hair = Outfit().hairItem;
        var tiara = Outfit().tiaraSprite;
        // Kept before the taps change the outfit, so the end of the test can check for the very
        // same catalogue object.
        var defaultDress = Outfit().dressItem;
        TapItems("Shirts:2", "Socks:2");

        Host.Tap(FoldButton);
        Seconds(0.6f);
        Host.Tap(RepeatButton);
        Seconds(0.6f);
        Host.Tap(RepeatYes);
        // The wardrobe is already the running scene here, so waiting for DressUp alone could
        // succeed before the restart had begun.
        WaitForScene(SceneNames.Transition);
        WaitForScene(SceneNames.DressUp);

        Assert.Same(defaultDress, Outfit().dressItem);
        Assert.Null(Outfit().shirtItem);
        Assert.Null(Outfit().socksItem);
        Assert.Same(hair, Outfit().hairItem);
        Assert.Same(tiara, Outfit().tiaraSprite);
    }
}
