/*
 * Checks what the character rig shows once she is dressed, where the scene she is spawned in
 * decides how the same outfit appears. A test calls SpawnIn first, then SetUpCharacter or one of
 * the narrower setup methods, and reads visibility, sprites, animator states and positions back
 * from the rig. The scene tests share one outfit, so their differing results come from the scene
 * name alone. ActiveSelf reads an object's own switch while ActiveInHierarchy also needs its
 * parents on, so swapping one for the other changes what a test proves.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Character;

public sealed class SceneSetUpTests : RigFixture
{
    /// <summary>
    /// The numbers in the mesh names match the holders the tests look at: Hair2Test turns up under
    /// Hair2Style, Dress3Test under dress3InspectorHolder and Boots1Test under
    /// shoes1InspectorHolder. Sunglasses are left unset, so the wardrobe test can expect them
    /// hidden.
    /// </summary>
    static CharacterDressUpData Outfit(bool bag = true) => new()
    {
        hairItem = new DressUpItemTemplate { item = MeshTemplate("Hair2Test") },
        dressItem = new DressUpItemTemplate { item = MeshTemplate("Dress3Test") },
        shoesItem = new DressUpItemTemplate { item = MeshTemplate("Boots1Test") },
        earringsSprite = new DressUpItemSprite { item = TestSprite("earring") },
        tiaraSprite = new DressUpItemSprite { item = TestSprite("tiara") },
        bagSprite = bag ? new DressUpItemSprite { item = TestSprite("bag") } : null,
    };

    /// <summary>
    /// Samples the X scale of the first shimmer's child only, which is enough to tell the scenes
    /// apart: 3.5 at the makeup station, 3 at the accessories, 0.6 in the wardrobe and the contest,
    /// 1 elsewhere.
    /// </summary>
    float ShimmerScale() => SetUp.shimmersHolder.Child(0).Child(0).Transform.LocalScale.X;

    bool AnyGarmentShown()
    {
        // Asks for ActiveInHierarchy, so a garment whose own switch is on under a hidden parent
        // counts as not shown. A path that is missing from the rig throws here instead of passing
        // as hidden.
        foreach (var (path, _) in RigPaths.GarmentHolders)
            if (SetUp.clothesHolder.Find(path)!.ActiveInHierarchy) return true;
        return false;
    }

    [Theory]
    [InlineData("BeautySalon")]
    [InlineData("BeautySalonPunk")]
    public void The_salon_wraps_her_in_towels_with_blackheads_and_stray_brow_hairs_showing(string scene)
    {
        SpawnIn(scene);
        SetUp.SetUpCharacter(Outfit(), new CharacterMakeUpData());

        // Compares each direct child of the clothes holder with the two towels, so the test fails
        // both when a towel is off and when any other group is on.
        foreach (var group in SetUp.clothesHolder.Transform.Children)
            Assert.Equal(group.Object == SetUp.bodyTowelHolder || group.Object == SetUp.headTowelHolder, group.Object.ActiveSelf);
        Assert.True(SetUp.mythsHolder.ActiveSelf);
        Assert.True(SetUp.leftBrowHairsHolder.ActiveInHierarchy);
        Assert.True(SetUp.rightBrowHairsHolder.ActiveInHierarchy);
        // The outfit does carry hair and a tiara; the salon keeps both out of sight.
        Assert.False(SetUp.hairHolder.ActiveSelf);
        Assert.False(SetUp.Tiara.ActiveSelf);
    }

    [Theory]
    [InlineData("HairAndMakeUp")]
    [InlineData("HairAndMakeUpPunk")]
    public void The_makeup_station_sets_the_hair_then_hides_it_under_the_head_towel(string scene)
    {
        SpawnIn(scene);
        // The bone and its depth have to be read before SetUpCharacter, because that call moves
        // the bone and the check below needs the starting value.
        var bone = Girl.Find(RigPaths.Head + "/HairStyle1Bones")!.Transform;
        var z = bone.Position.Z;

        SetUp.SetUpCharacter(Outfit(), new CharacterMakeUpData());

        Assert.Equal(3.5f, ShimmerScale());
        // One hair change moves the bones 0.1 along Z. Had the move run twice, the difference
        // would be 0.2 and this would fail; the 5 decimal places absorb float rounding.
        Assert.Equal(z - 0.1f, bone.Position.Z, 5);
        // The style's own switch is on while its holder is off, so the chosen hair is ready under
        // the towel. ActiveInHierarchy would be false here.
        Assert.True(SetUp.hairHolder.Find("Hair2Style")!.ActiveSelf);
        Assert.False(SetUp.hairHolder.ActiveSelf);
        Assert.True(SetUp.headTowelHolder.ActiveSelf);
        Assert.True(SetUp.bodyTowelHolder.ActiveSelf);
        Assert.False(AnyGarmentShown());
    }

    [Theory]
    [InlineData("Accessories")]
    [InlineData("AccessoriesPunk")]
    public void The_accessories_station_keeps_the_bag_but_ends_the_bag_holding_pose(string scene)
    {
        SpawnIn(scene);
        SetUp.SetUpCharacter(Outfit(), new CharacterMakeUpData());

        Assert.Equal(3f, ShimmerScale());
        Assert.True(SetUp.bagsInspectorHolder.ActiveSelf);
        Assert.Equal("bag", SetUp.bagsInspectorHolder.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        // The bag sprite is still shown above, yet both animator indexes are back in NewState.
        // With the same outfit the wardrobe test finds index 2 in BagHoldingState.
        Assert.Equal(CharacterSetUp.NewState, Animator.CurrentStateName(2));
        Assert.Equal(CharacterSetUp.NewState, Animator.CurrentStateName(3));
        Assert.True(SetUp.dress3InspectorHolder.ActiveInHierarchy);
        Assert.True(SetUp.LeftEaring.ActiveInHierarchy && SetUp.RightEaring.ActiveInHierarchy);
        Assert.True(SetUp.hairHolder.Find("Hair2Style")!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("DressUp")]
    [InlineData("DressUpPunk")]
    [InlineData("Battle")]
    public void The_wardrobe_and_the_contest_dress_her_alike_with_small_sparkles(string scene)
    {
        SpawnIn(scene);
        SetUp.SetUpCharacter(Outfit(), new CharacterMakeUpData());

        Assert.Equal(0.6f, ShimmerScale());
        Assert.True(SetUp.dress3InspectorHolder.ActiveInHierarchy);
        Assert.True(SetUp.shoes1InspectorHolder.ActiveInHierarchy);
        // The dress mesh is named after its template with "/0" added, so this proves that the
        // outfit's own mesh reached the first child and that the holder was not merely switched
        // on.
        Assert.Equal("Dress3Test/0", MeshOf(SetUp.dress3InspectorHolder.Child(0)).Mesh!.Name);
        Assert.True(SetUp.bagsInspectorHolder.ActiveSelf);
        Assert.Equal(CharacterSetUp.BagHoldingState, Animator.CurrentStateName(2));
        Assert.True(SetUp.Tiara.ActiveSelf);
        Assert.Equal(CharacterSetUp.TiaraOnHair, SetUp.Tiara.Transform.LocalPosition);
        Assert.True(SetUp.hairHolder.Find("Hair2Style")!.ActiveInHierarchy);
        Assert.False(SetUp.Sunglass.ActiveSelf);
    }

    [Fact]
    public void Another_scene_leaves_the_rig_as_the_template_has_it()
    {
        // HomeScreen stands for a scene with no dressing rule: the outfit is passed in, but
        // Hair1HStyle and a shimmer scale of 1 remain.
        SpawnIn("HomeScreen");
        SetUp.SetUpCharacter(Outfit(), new CharacterMakeUpData());

        Assert.False(AnyGarmentShown());
        Assert.False(SetUp.bodyTowelHolder.ActiveSelf);
        Assert.True(SetUp.hairHolder.Find("Hair1HStyle")!.ActiveSelf);
        Assert.Equal(1f, ShimmerScale());
        Assert.False(SetUp.bagsInspectorHolder.ActiveSelf);
    }

    [Fact]
    public void An_empty_outfit_hides_every_garment_the_bag_and_the_accessories_and_keeps_pompoms_and_hair()
    {
        SpawnIn("DressUp");
        // She is dressed first, so that the hidden garments and accessories below result from the
        // empty outfit and not from a rig that never wore them.
        SetUp.SetDressUp(Outfit());
        SetUp.SetAccessories(Outfit());
        // Only the left pompom is switched on. Finding left on and right off afterwards shows that
        // an empty outfit touches neither, where a blanket show or hide would break one of the two
        // checks.
        SetUp.pamPamsLeftInspectorHolder.SetActive(true);

        SetUp.SetUpCharacter(new CharacterDressUpData(), new CharacterMakeUpData());

        Assert.False(AnyGarmentShown());
        Assert.False(SetUp.bagsInspectorHolder.ActiveSelf);
        Assert.True(SetUp.pamPamsLeftInspectorHolder.ActiveSelf);
        Assert.False(SetUp.pamPamsRightInspectorHolder.ActiveSelf);
        foreach (var accessory in new[] { SetUp.LeftEaring, SetUp.RightEaring, SetUp.Necless, SetUp.Sunglass, SetUp.Tiara })
            Assert.False(accessory.ActiveSelf);
        Assert.True(SetUp.hairHolder.Find("Hair1HStyle")!.ActiveSelf);
        Assert.Equal(CharacterSetUp.NewState, Animator.CurrentStateName(2));
    }

    [Fact]
    public void A_bag_hides_the_pompoms_and_starts_the_pose_at_a_random_point()
    {
        SpawnIn("DressUp");
        SetUp.pamPamsLeftInspectorHolder.SetActive(true);
        SetUp.pamPamsRightInspectorHolder.SetActive(true);

        SetUp.SetBagOrPamPams(TestSprite("bag"));

        Assert.False(SetUp.pamPamsLeftInspectorHolder.ActiveSelf);
        Assert.False(SetUp.pamPamsRightInspectorHolder.ActiveSelf);
        Assert.Equal(CharacterSetUp.BagHoldingState, Animator.CurrentStateName(2));
        // The starting point is random, so only its range can be checked, not a value.
        Assert.InRange(Animator.NormalizedTime(2), 0f, 1f);

        // A null sprite is the way to take the bag away: it hides the holder and also ends the
        // holding pose.
        SetUp.SetBagOrPamPams(null);
        Assert.False(SetUp.bagsInspectorHolder.ActiveSelf);
        Assert.Equal(CharacterSetUp.NewState, Animator.CurrentStateName(2));
    }

    [Fact]
    public void Moving_the_hair_bones_twice_brings_each_of_them_0_2_nearer()
    {
        SpawnIn("DressUp");
        var bones = new List<Transform>();
        foreach (var name in RigBones.HairBones) bones.Add(Girl.Find(RigPaths.Head + "/" + name)!.Transform);
        // ConvertAll stores the positions before the moves; reading them through the bones later
        // would give the moved values.
        var before = bones.ConvertAll(b => b.Position);

        SetUp.MoveHairBonesZ();
        SetUp.MoveHairBonesZ();

        // Guards the loop below, which would pass without checking anything if the list were
        // empty.
        Assert.Equal(6, bones.Count);
        for (var i = 0; i < bones.Count; i++)
        {
            // Each call takes 0.1 off Z, so two calls give 0.2: the moves add up and are not reset
            // in between. X and Y must stay where they were.
            Assert.Equal(before[i].Z - 0.2f, bones[i].Position.Z, 5);
            Assert.Equal(before[i].X, bones[i].Position.X, 4);
            Assert.Equal(before[i].Y, bones[i].Position.Y, 4);
        }
    }

    [Fact]
    public void Hiding_the_clothes_leaves_only_the_body_towel()
    {
        SpawnIn("DressUp");
        // The head towel is switched on beforehand so that HideClothes has to turn it off, which
        // sets it apart from the body towel.
        SetUp.headTowelHolder.SetActive(true);
        SetUp.HideClothes();
        foreach (var group in SetUp.clothesHolder.Transform.Children)
            Assert.Equal(group.Object == SetUp.bodyTowelHolder, group.Object.ActiveSelf);
    }

    [Fact]
    public void Make_up_shows_the_painted_layers_eye_colour_lips_and_shimmers()
    {
        SpawnIn("DressUp");
        // The gaps are deliberate inputs: the right eye shadow has no sprite, and the right
        // mascara has an open sprite but a null closed one. The shimmer flags are mixed, so a
        // shifted or reversed index would show.
        var makeUp = new CharacterMakeUpData
        {
            eyeColor = new Color(0.2f, 0.8f, 0.3f, 1f),
            leftEyeShadowSprite = TestSprite("shadowL"),
            rightBlushSprite = TestSprite("blushR"),
            leftMascaraOpenSprite = TestSprite("openL"),
            leftMascaraClosedSprite = TestSprite("closedL"),
            leftMascaraColor = new Color(0.5f, 0f, 0.5f, 1f),
            rightMascaraOpenSprite = TestSprite("openR"),
            rightMascaraClosedSprite = null!,
            upperLipColor = new Color(0.9f, 0.2f, 0.4f, 1f),
            lowerLipColor = new Color(0.7f, 0.1f, 0.3f, 1f),
            shimmers = [true, false, false, true, false, true],
        };
        var leftShadow = RendererOf(SetUp.leftEyeHolder, "S_EyeShadow_L");
        // Starts from a dark, half transparent tint, so the later check for white proves that
        // SetMakeUp resets the colour along with the sprite.
        leftShadow.Color = new Color(0.1f, 0.1f, 0.1f, 0.5f);
        var rightOpen = RendererOf(SetUp.rightEyeHolder, "S_EyeOutlineOpen_R");
        var rightOpenBefore = (rightOpen.Sprite, rightOpen.Color);

        SetUp.SetMakeUp(makeUp);

        // All of these layers are switched on, including those given no sprite, such as the right
        // eye shadow.
        foreach (var (eye, part) in new[] { (SetUp.leftEyeHolder, "S_EyeShadow_L"), (SetUp.leftEyeHolder, "S_EyeLiner_L"), (SetUp.rightEyeHolder, "S_EyeShadow_R"), (SetUp.rightEyeHolder, "S_EyeLiner_R") })
            Assert.True(eye.Find(part)!.ActiveSelf);
        Assert.True(SetUp.leftBlushHolder.ActiveSelf && SetUp.rightBlushHolder.ActiveSelf);
        Assert.Equal(makeUp.eyeColor, RendererOf(SetUp.leftEyeHolder, "EyeBall_L").Color);
        Assert.Equal(makeUp.eyeColor, RendererOf(SetUp.rightEyeHolder, "EyeBall_R").Color);
        Assert.Equal("shadowL", leftShadow.Sprite!.Name);
        Assert.Equal(Color.White, leftShadow.Color);
        // A layer without a sprite of its own gets the record's BlankSprite, compared by
        // reference, so no earlier paint stays visible.
        Assert.Same(makeUp.BlankSprite, RendererOf(SetUp.rightEyeHolder, "S_EyeShadow_R").Sprite);
        Assert.Equal("blushR", SetUp.rightBlushHolder.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        var leftClosed = RendererOf(SetUp.leftEyeHolder, "S_EyeOutlineClosed_L");
        var leftOpen = RendererOf(SetUp.leftEyeHolder, "S_EyeOutlineOpen_L");
        // The mascara colour goes to the open outline only; the closed one is drawn black.
        Assert.Equal(("closedL", Color.Black), (leftClosed.Sprite!.Name, leftClosed.Color));
        Assert.Equal(("openL", makeUp.leftMascaraColor), (leftOpen.Sprite!.Name, leftOpen.Color));
        // With the closed sprite null the pair is incomplete, so the right open outline keeps its
        // old sprite and colour although "openR" was supplied.
        Assert.Equal(rightOpenBefore, (rightOpen.Sprite, rightOpen.Color));

        Assert.Equal(makeUp.upperLipColor, MeshOf(SetUp.upperLipHolder).Tint);
        Assert.Equal(makeUp.lowerLipColor, MeshOf(SetUp.lowerLipHolder).Tint);
        for (var i = 0; i < 6; i++) Assert.Equal(makeUp.shimmers[i], SetUp.shimmersHolder.Child(i).Child(0).ActiveSelf);
    }
}
