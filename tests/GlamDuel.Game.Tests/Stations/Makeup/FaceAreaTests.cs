/*
 * Brings make-up tools over the face's trigger areas and compares what is drawn on the rig with
 * the record in mainCharacterMakeUpData[0], the experience buffer and the contest votes. A test
 * opens the station with OpenReady, goes to the tool's step with Forward or StepAndChoose, and
 * then uses HoldOver and MoveOver, which leave the tool held until Release. Forward counts from
 * the present step, so later moves in a test depend on where the earlier ones left it.
 */
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>What the face's trigger areas do when a held tool's point of action enters them: shimmer, mascara, lipstick.</summary>
public sealed class FaceAreaTests : MakeUpLogicFixture
{
    /// <summary>
    /// The lookup gives null for an unknown name, so a misspelt area fails at the first use of the
    /// result.
    /// </summary>
    SceneObject Area(string name) => Logic.characterSetUp!.shimmersHolder.Find(name)!;

    bool[] Shimmers => GlobalVariables.mainCharacterMakeUpData[0].shimmers;

    /// <summary>
    /// The remover can sit on another step than its shimmer: the eyeliner shimmer is on step 2 and
    /// its remover on 3, while the other rows stay where they are. The flag is the area's index in
    /// the record's shimmer array, so it must follow that array's order.
    /// </summary>
    [Theory]
    [InlineData(1, "EyeShadowShimmerHolder", 1, "EyeShadowRemoverHolder", "LeftEyeShimmerHolder", 0, 230f, 100f)]
    [InlineData(2, "EyeLinerShimmerHolder", 3, "EyeLinerRemoverHolder", "RightEyeShimmerHolder", 1, 170f, 100f)]
    [InlineData(5, "BlushShimmerHolder", 5, "BlushRemoverHolder", "LeftBlushShimmerHolder", 2, 242f, 140f)]
    [InlineData(6, "LipstickShimmerHolder", 6, "LipstickRemoverHolder", "LeftLipstickShimmerHolder", 4, 200f, 153f)]
    public void A_shimmer_tool_puts_the_sparkle_on_and_its_area_s_remover_takes_it_off(int step, string shimmer, int removerStep, string remover, string area, int flag, float x, float y)
    {
        OpenReady();
        Forward(step);
        var sparkle = Area(area).Child(0);

        HoldOver(step, shimmer, Figure(x, y));
        // Checked while the tool is still held, so the sparkle has to come from the touch and not
        // from letting go.
        Assert.True(sparkle.ActiveSelf);
        Assert.True(Shimmers[flag]);
        Assert.Contains("Shimmer", GlobalVariables.XpBuffer.Keys);
        Host.Release();
        Assert.True(sparkle.ActiveSelf, "the shimmer stays on after the tool is let go");

        // Moves by the difference, because the station already stands on the shimmer's step: 1 for
        // the eyeliner row, 0 for the rest.
        Forward(removerStep - step);
        HoldOver(removerStep, remover, Figure(x, y));
        Host.Release();
        Assert.False(sparkle.ActiveSelf);
        Assert.False(Shimmers[flag]);
        Assert.Contains("Remover", GlobalVariables.XpBuffer.Keys);
    }

    [Fact]
    public void The_hair_spray_sparkles_only_on_the_hair_and_no_remover_takes_that_off()
    {
        OpenReady();
        Forward(7);
        HoldOver(7, "HairSprayShimmerHolder", Figure(150f, 45f));
        // The same hold goes on to the spot where the first shimmer row lights the left eye, so a
        // spray that worked on any area would set flag 0 as well.
        MoveOver(Figure(230f, 100f));
        Host.Release();

        Assert.True(Area("RightHairShimmerHolder").Child(0).ActiveSelf);
        // The whole array is compared, so a sparkle recorded for a wrong area fails too; the hair
        // is the last flag.
        Assert.Equal([false, false, false, false, false, true], Shimmers);
    }

    [Fact]
    public void A_mascara_wand_draws_its_size_of_lashes_in_the_chosen_colour_and_the_remover_only_shows_plain_black()
    {
        OpenReady();
        // The last argument is the palette index, and the next line reads the expected colour from
        // that same place.
        StepAndChoose(4, 3, 5);
        var colour = Logic.mascaraColorPalette.colors[5];
        var rig = Logic.characterSetUp!;
        var open = rig.rightEyeHolder.Find("S_EyeOutlineOpen_R")!.GetComponent<SpriteRenderer>()!;
        var sweep = Logic.mascaraParticlesHolder!.Child(1).GetComponent<Platform.Animation.AnimationController>()!;

        // This spot is on the right eye, which is why the right-hand record fields change below
        // and the left colour stays black.
        HoldOver(4, "MascaraSize3Holder", Figure(170f, 100f));
        Host.Release();

        // The wand's size counts from 1 and the outline lists from 0, so size 3 is entry 2.
        Assert.Same(rig.eyeOutlines.eyeOutlinesOpen[2], open.Sprite);
        Assert.Equal(colour, open.Color);
        Assert.Equal(MakeUpLogic.MascaraParticleState, sweep.CurrentStateName());
        var record = GlobalVariables.mainCharacterMakeUpData[0];
        Assert.Same(rig.eyeOutlines.eyeOutlinesOpen[2], record.rightMascaraOpenSprite);
        Assert.Same(rig.eyeOutlines.eyeOutlinesClosed[2], record.rightMascaraClosedSprite);
        Assert.Equal(colour, record.rightMascaraColor);
        Assert.Equal(Color.Black, record.leftMascaraColor);
        Assert.Contains("Mascara", GlobalVariables.XpBuffer.Keys);
        Assert.Equal(10, GlobalVariables.ContestVotes(0)["MascaraColor"]);

        HoldOver(4, "MascaraRemoverHolder", Figure(170f, 100f));
        Host.Release();

        Assert.Same(rig.eyeOutlines.eyeOutlinesOpen[0], open.Sprite);
        Assert.Equal(Color.Black, open.Color);
        // The remover changes the drawn eye, back to outline 0 in black, but not the record, which
        // keeps the third outline and the chosen colour. Code that reads the record after a
        // removal still gets the mascara.
        Assert.Same(rig.eyeOutlines.eyeOutlinesOpen[2], record.rightMascaraOpenSprite);
        Assert.Equal(colour, record.rightMascaraColor);
    }

    [Fact]
    public void A_quick_dab_of_lipstick_gives_the_lip_the_full_chosen_colour_when_the_stick_leaves_and_the_record_follows()
    {
        OpenReady();
        StepAndChoose(6, 5, 3);
        var target = Logic.lipstickColorPalette.colors[3];
        var upper = Logic.characterSetUp!.upperLipHolder.GetComponent<SkinnedSpriteMesh>()!;
        var lower = Logic.characterSetUp.lowerLipHolder.GetComponent<SkinnedSpriteMesh>()!;
        // Taken before the stick touches the lip, as the share below is measured from it.
        var start = upper.Tint;
        Assert.Equal(target, Find(MakeUpLogic.LipstickColorPath).GetComponent<Image>()!.Color);

        // Holding the stick away from the face first lets the colour of its copy be checked before
        // the lip begins to change.
        HoldOver(6, "LipstickHolder", FarFromFace);
        Assert.Equal(target, DragHolder.Find("InstanceHolder")!.Child(0).Child(0).GetComponent<Image>()!.Color);
        Host.Move(ScreenPointFor(UpperLip));
        Seconds(0.4f);
        // How far the red channel has gone from start to target: from 0.8 towards 0.6, a present
        // value of 0.7 gives −0.1 / −0.2 = 0.5. It needs a palette colour whose red differs from
        // the lip's first tint, otherwise it divides by zero.
        var share = (upper.Tint.R - start.R) / (target.R - start.R);
        Assert.InRange(share, 0.3f, 0.55f);
        Host.Move(ScreenPointFor(FarFromFace));
        Seconds(0.1f);

        // At most 0.55 of the way was done while the stick was on the lip, so the exact target a
        // moment after it left shows that leaving completes the colour.
        Assert.Equal(target, upper.Tint);
        Assert.Equal(target, GlobalVariables.mainCharacterMakeUpData[0].upperLipColor);
        Assert.Contains("Lipstick", GlobalVariables.XpBuffer.Keys);
        Assert.Equal(10, GlobalVariables.ContestVotes(0)["LipstickColor"]);
        // The lower lip was not touched and must not have taken the colour along with the upper
        // one.
        Assert.NotEqual(target, lower.Tint);
        Host.Release();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lip_the_stick_touched_ends_on_the_full_colour_whether_the_stick_moves_on_or_is_let_go(bool letGo)
    {
        OpenReady();
        StepAndChoose(6, 5, 1);
        var target = Logic.lipstickColorPalette.colors[1];
        var upper = Logic.characterSetUp!.upperLipHolder.GetComponent<SkinnedSpriteMesh>()!;
        var lower = Logic.characterSetUp.lowerLipHolder.GetComponent<SkinnedSpriteMesh>()!;

        HoldOver(6, "LipstickHolder", FarFromFace);
        Host.Move(ScreenPointFor(Figure(200f, 153.3f)));
        Seconds(0.3f);
        Host.Move(ScreenPointFor(LowerLip));
        Seconds(0.2f);
        // After 0.2 s the lower lip has had too little time to finish by itself. Letting go must
        // complete it, while a stick that stays gets another second to do so; both rows have to
        // end on the same colour.
        if (letGo) Host.Release();
        else Seconds(1f);

        Assert.Equal(target, upper.Tint);
        Assert.Equal(target, lower.Tint);
        Assert.Equal(target, GlobalVariables.mainCharacterMakeUpData[0].upperLipColor);
        Assert.Equal(target, GlobalVariables.mainCharacterMakeUpData[0].lowerLipColor);
        if (!letGo) Host.Release();
    }

    [Fact]
    public void The_lipstick_remover_brings_both_lips_back_to_their_natural_colour()
    {
        OpenReady();
        StepAndChoose(6, 5, 0);
        HoldOver(6, "LipstickHolder", UpperLip);
        // Longer than the colour needs, so each lip is fully painted before the tool moves on and
        // the remover has a complete colour to undo.
        Seconds(1.2f);
        MoveOver(LowerLip);
        Seconds(1.2f);
        Host.Release();

        // The remover is held over the upper lip alone, yet both tints are checked below: one
        // touch has to reset the pair.
        HoldOver(6, "LipstickRemoverHolder", UpperLip);
        Seconds(1.2f);
        Host.Release();

        var natural = Logic.lipstickDefaultColor;
        Assert.Equal(natural, Logic.characterSetUp!.upperLipHolder.GetComponent<SkinnedSpriteMesh>()!.Tint);
        Assert.Equal(natural, Logic.characterSetUp.lowerLipHolder.GetComponent<SkinnedSpriteMesh>()!.Tint);
        Assert.Equal(natural, GlobalVariables.mainCharacterMakeUpData[0].upperLipColor);
        Assert.Contains("Remover", GlobalVariables.XpBuffer.Keys);
    }
}
