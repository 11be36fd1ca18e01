/*
 * Works the hair step with taps and holds, and compares the piece objects that are active, the
 * tint of their meshes and the outfit record in GlobalVariables. Each test begins with
 * OpenHairStep and then lets a measured time pass, so that a fade or blend is caught midway or
 * after its end. The record takes a choice at once while the picture follows over time, which is
 * why the two are checked at different moments. The last tests carry the record into the wardrobe
 * and through a restart of the station.
 */
using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>The hair step's length, cut and colour buttons on the real station, and the hair she leaves with.</summary>
public sealed class HairChoiceTests : MakeUpLogicFixture
{
    const int HairStep = 7;
    static readonly string Controls = HairAndMakeUpScene.StepPath(HairStep) + "/" + HairAndMakeUpScene.HairControlsName;

    /// <summary>Opens the station and goes to the hair step, where the towel comes off.</summary>
    void OpenHairStep(int player = 0)
    {
        OpenReady(player);
        Forward(HairStep);
    }

    /// <summary>A place on her hair above the brow, from her head joint.</summary>
    static readonly Vector2 OverHerCrown = FigureSpace.Between(RigBones.JointOf(RigBones.Head), new Vector2(200f, 30f));

    /// <summary>
    /// Looked up anew on each use, because a preset puts another piece on her. A test that keeps
    /// the result in a local goes on watching the style worn at that moment.
    /// </summary>
    HairPiece Hair => Logic.characterSetUp!.CurrentHairPiece()!;
    static CharacterDressUpData Outfit(int player = 0) => GlobalVariables.mainCharacterDressUpData[player];

    /// <summary>
    /// Child order is the index: the first level under the hair object is the length, the second
    /// the cut.
    /// </summary>
    static SceneObject PieceOf(HairPiece hair, int length, int cut) => hair.Object.Child(length).Child(cut);

    /// <summary>
    /// Reads the mesh on the piece itself, not the ones on its children.
    /// </summary>
    static float Alpha(SceneObject piece) => piece.GetComponent<SkinnedSpriteMesh>()!.Tint.A;

    /// <summary>The pieces of the style shown, as (length, cut).</summary>
    static List<(int, int)> ShownPieces(HairPiece hair)
    {
        // Goes by the active flags alone, so a piece that is half faded still counts. Two entries
        // mean that a fade is under way.
        var shown = new List<(int, int)>();
        for (var l = 0; l < hair.LenghtCount; l++)
            for (var c = 0; c < hair.StructureCount(l); c++)
                if (PieceOf(hair, l, c).ActiveSelf) shown.Add((l, c));
        return shown;
    }

    /// <summary>
    /// Both cases start from piece (0, 0) and change one index: Length_1 leads to (1, 0), Cut_1 to
    /// (0, 1).
    /// </summary>
    [Theory]
    [InlineData("Length_1", 1, 0)]
    [InlineData("Cut_1", 0, 1)]
    public void A_length_or_cut_button_fades_the_piece_over_and_keeps_the_choice(string button, int length, int cut)
    {
        OpenHairStep();
        var hair = Hair;
        var old = PieceOf(hair, 0, 0);
        var next = PieceOf(hair, length, cut);

        Host.Tap(Controls + "/" + button);
        Seconds(1f);

        // Midway both show, one going and one coming, and the record has the choice already.
        Assert.True(old.ActiveSelf && next.ActiveSelf);
        // The wide range leaves room for frame steps; what matters is that neither piece jumps
        // straight to its end value.
        Assert.InRange(Alpha(old), 0.35f, 0.65f);
        Assert.InRange(Alpha(next), 0.35f, 0.65f);
        Assert.Equal((length, cut), (Outfit().hairLenghtIndex, Outfit().hairStructureIndex));

        // By 2.3 s after the tap the fade is over. The old piece must then be switched off, not
        // just transparent, and the new one fully opaque.
        Seconds(1.3f);
        Assert.Equal([(length, cut)], ShownPieces(hair));
        Assert.Equal(1f, Alpha(next));
        Assert.True(Find(Controls + "/" + button + "/" + HairChoice.MarkName).ActiveSelf);
    }

    [Fact]
    public void Going_to_another_length_and_back_within_the_fade_keeps_her_hair_on()
    {
        OpenHairStep();
        var hair = Hair;

        Host.Tap(Controls + "/Length_1");
        Seconds(0.5f);
        Host.Tap(Controls + "/Length_0");
        // The second tap came 0.5 s into the first fade. This wait outlasts both fades, so an end
        // of the first one that switched off piece (0, 0) would leave the list below empty.
        Seconds(2.5f);

        Assert.Equal([(0, 0)], ShownPieces(hair));
        Assert.Equal(1f, Alpha(PieceOf(hair, 0, 0)));
        Assert.Equal(0, Outfit().hairLenghtIndex);
    }

    [Fact]
    public void A_colour_button_blends_her_hair_over_a_second_and_the_record_keeps_the_colour_chosen()
    {
        OpenHairStep();
        var hair = Hair;
        var before = hair.currentHairColor;
        var palette = MakeUpPalettes.Load(HairStyles.ColourPalette);
        var colour = palette.colors[6];

        Host.Tap(Controls + "/HairColor_6/Button");
        Seconds(0.5f);

        var mid = PieceOf(hair, 0, 0).GetComponent<SkinnedSpriteMesh>()!.Tint;
        Assert.NotEqual(before, mid);
        Assert.NotEqual(colour, mid);
        // Midway the piece still reports its old colour through GetColorHtml, although its tint
        // has moved on and the record holds the new colour. The report has changed by 1.2 s (0.5 +
        // 0.7), when the blend is over.
        Assert.Equal(before.ToHtmlRgba(), hair.GetColorHtml());
        Assert.Equal(colour, Outfit().hairColor);

        Seconds(0.7f);
        Assert.Equal(colour.ToHtmlRgba(), hair.GetColorHtml());
        // Every part of the piece wears the colour: the back and the front over her brow.
        foreach (var part in PieceOf(hair, 0, 0).GetComponentsInChildren<SkinnedSpriteMesh>()) Assert.Equal(colour, part.Tint);
    }

    [Fact]
    public void A_preset_after_changes_puts_the_new_style_on_in_its_own_length_cut_and_colour()
    {
        OpenHairStep();
        Host.Tap(Controls + "/Length_1");
        Host.Tap(Controls + "/HairColor_3/Button");
        Seconds(0.3f);

        // The choice begins 0.3 s after the two taps, while the length fade and the colour blend
        // are still running.
        Choose(HairAndMakeUpScene.HairListIndex, 2);
        Seconds(0.2f);

        var preset = Manager.hair.elements[2];
        var hair = Hair;
        Assert.Contains(CharacterSetUp.HairTypeOf(preset.item!.Name), hair.Object.Name);
        Assert.Equal([(0, 0)], ShownPieces(hair));
        Assert.Equal(HairColours.Of(preset.item), hair.currentHairColor);
        Assert.Same(preset, Outfit().hairItem);
        // A null hairColor goes together with the preset's own colour on the piece, so the colour
        // tapped before it has not carried over.
        Assert.Equal((0, 0, (Color?)null), (Outfit().hairLenghtIndex, Outfit().hairStructureIndex, Outfit().hairColor));
        // Waits past the end of the fade begun before the preset, which must not change what the
        // new style shows.
        Seconds(2.5f);
        Assert.Equal([(0, 0)], ShownPieces(hair));
    }

    [Fact]
    public void The_hair_spray_held_over_her_hair_darkens_it_and_letting_go_gives_its_colour_back()
    {
        OpenHairStep();
        var hair = Hair;
        var colour = hair.currentHairColor;

        // The spray is picked up at one place and moved to the crown afterwards, so the darker
        // tint comes from the tool reaching her hair.
        HoldOver(HairStep, "HairSprayShimmerHolder", FarFromFace);
        Host.Move(MainCamera.WorldToScreen(OnFace(OverHerCrown)));
        Host.RunFrames(2);

        Assert.True(HairPiece.itemPickedUp);
        Assert.Same(hair, HairPiece.GetCurrentHairPiece());
        Assert.Equal(colour * HairPiece.HighlightFactor, PieceOf(hair, 0, 0).GetComponent<SkinnedSpriteMesh>()!.Tint);

        Host.Release();
        Host.RunFrames(2);
        // The flag belongs to the type and not to this piece, so it would outlast the piece if a
        // release left it set.
        Assert.False(HairPiece.itemPickedUp);
        Assert.Null(HairPiece.GetCurrentHairPiece());
        Assert.Equal(colour, PieceOf(hair, 0, 0).GetComponent<SkinnedSpriteMesh>()!.Tint);
    }

    [Fact]
    public void Her_chosen_length_cut_and_colour_show_in_the_wardrobe()
    {
        OpenHairStep();
        Host.Tap(Controls + "/Length_1");
        // The length fade ends before the cut is tapped, so the cut is chosen within length 1 and
        // leads to piece (1, 1).
        Seconds(2.2f);
        Host.Tap(Controls + "/Cut_1");
        Host.Tap(Controls + "/HairColor_1/Button");
        Seconds(2.2f);
        var colour = MakeUpPalettes.Load(HairStyles.ColourPalette).colors[1];

        Open(SceneNames.DressUp);
        // The wardrobe needs several frames to start, and its character is read below without a
        // null check, so the wait has to come first.
        Host.RunUntil(() => Find(DressUpManager.ObjectName).GetComponent<DressUpManager>()!.IsReady, 30, "the wardrobe's start-up");

        var hair = Find(DressUpManager.ObjectName).GetComponent<DressUpManager>()!.characterSetUp!.CurrentHairPiece()!;
        Assert.Equal([(1, 1)], ShownPieces(hair));
        Assert.Equal(colour, PieceOf(hair, 1, 1).GetComponent<SkinnedSpriteMesh>()!.Tint);
    }

    [Fact]
    public void Starting_the_station_again_gives_back_only_the_current_girl_s_own_hair()
    {
        OpenHairStep(player: 1);
        // Player 0's record is filled by hand with a length, cut and colour unlike the cleared (0,
        // 0, null), so a reset that reached the wrong player would show.
        var classy = Outfit(0);
        (classy.hairLenghtIndex, classy.hairStructureIndex, classy.hairColor) = (1, 1, Color.White);
        Host.Tap(Controls + "/Cut_1");
        Host.Tap(Controls + "/HairColor_0/Button");
        Choose(HairAndMakeUpScene.HairListIndex, 3);
        Host.Tap(Controls + "/Length_1");

        Find("Canvas").GetComponent<MenuManager>()!.ShowPopUpMenu(Find("Canvas/PopUps/PopUpDialogRepeat"));
        Seconds(0.5f);
        Host.Tap("Canvas/" + MakeUpLogic.RepeatYesPath);

        // Loads her own outfit by player and selected character. The check below is by reference,
        // so the reset record must point at the very item this load returns.
        var own = Engine.Resources.Load<CharacterDressUpData>(GlobalVariables.DefaultOutfitFolder + "/1/" + GlobalVariables.selectedCharacterIndex[1])!;
        Assert.Same(own.hairItem, Outfit(1).hairItem);
        Assert.Equal((0, 0, (Color?)null), (Outfit(1).hairLenghtIndex, Outfit(1).hairStructureIndex, Outfit(1).hairColor));
        Assert.Equal((1, 1, (Color?)Color.White), (classy.hairLenghtIndex, classy.hairStructureIndex, classy.hairColor));
    }
}
