/*
 * Pins down the structure of the character rig that the dress-up code reaches by path, child index
 * and name. Most tests read the shared prototypes in CharacterTemplates without spawning anything;
 * those that dress the girl or run her animation call SpawnIn first and then use SetUp and
 * Animator. The References table ties each object field of CharacterSetUp to a path, and
 * reflection checks the table and the fields against each other. Renaming or reordering rig
 * objects therefore shows up here.
 */
using System.Reflection;
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Character;

public sealed class RigLayoutTests : RigFixture
{
    /// <summary>
    /// Paths are matched by object name, so the spaces and numbers in names such as "DressHolder
    /// 20" are part of the name and must agree with the rig exactly. The longer paths build on
    /// these constants, so a renamed bone needs changing in one place.
    /// </summary>
    const string Spine3 = "AnimationHolder/BonesHolder/B_Hip/B_Spine1/B_Spine2/B_Spine3";
    const string Face = Spine3 + "/B_Neck/B_Head/FaceSprites";
    const string Clothes = "AnimationHolder/SpriteMeshesHolder/ClothesHolder";

    /// <summary>Every reference of the set-up and the path it must be found at, written out as the data model gives them.</summary>
    public static TheoryData<string, string> References => new()
    {
        { "LeftEaring", Face + "/Ear_L/EaringHolderL" },
        { "RightEaring", Face + "/Ear_R/EaringHolderR" },
        { "Necless", Spine3 + "/NecklessHolder" },
        { "Sunglass", Face + "/GlassessHolder" },
        { "Tiara", Face + "/TiaraHolder" },
        { "ringHolder", Spine3 + "/B_Lung_R/B_ArmUpper_R/B_ArmLower_R/B_Hand_R/B_Hand_RF4_1/RingHolder" },
        { "blousesInspectorHolder", Clothes + "/BlousesHolder 8/Blouse1Holder/Blouse1Style1" },
        { "dress1InspectorHolder", Clothes + "/DressHolder 20/Dress1Holder 4/Dress1Style1" },
        { "dress2InspectorHolder", Clothes + "/DressHolder 20/Dress2Holder 4/Dress2Style1" },
        { "dress3InspectorHolder", Clothes + "/DressHolder 20/Dress3Holder 8/Dress3Style1" },
        { "dress4InspectorHolder", Clothes + "/DressHolder 20/Dress4Holder 4/Dress4Style1" },
        { "jackets1InspectorHolder", Clothes + "/JacketsHolder 8/JacketHolder 4/Jacket1Holder/Jacket1Style1" },
        { "jackets2InspectorHolder", Clothes + "/JacketsHolder 8/FurCoatHolder 4/FurCoat1Holder/FurCoat1Style1" },
        { "pants1InspectorHolder", Clothes + "/PantsHolder 9/Pants1Holder/Pants1Style1" },
        { "pants2InspectorHolder", Clothes + "/PantsHolder 9/Jeans1Holder/Jeans1Style1" },
        { "shirts1InspectorHolder", Clothes + "/ShirtsHolder 12/Shirt1Holder 6/Shirt1Style1" },
        { "shirts2InspectorHolder", Clothes + "/ShirtsHolder 12/Shirt2Holder 6/Shirt2Style1" },
        { "shoes1InspectorHolder", Clothes + "/ShoesHolder 18/BootsHolder 6/Boots1Holder/Boots1Style1" },
        { "shoes2InspectorHolder", Clothes + "/ShoesHolder 18/SnickersHolder 6/Snickers1Holder/Snickers1Style1" },
        { "shoes3InspectorHolder", Clothes + "/ShoesHolder 18/HighHeelsHolder 6/HighHeels1Holder/HighHeels1Style1" },
        { "shorts1InspectorHolder", Clothes + "/ShortsHolder 18/Shorts1Holder/Shorts1Style1" },
        { "shorts2InspectorHolder", Clothes + "/ShortsHolder 18/ShortsLong1Holder/ShortsLong1Style1" },
        { "shorts3InspectorHolder", Clothes + "/ShortsHolder 18/ShortsWide1Holder/ShortsWide1Style1" },
        { "socks1InspectorHolder", Clothes + "/SocksHolder 3/SocksLongHolder/SocksLong1Holder/SocksLong1Style1" },
        { "socks2InspectorHolder", Clothes + "/PantyHoesHolder 3/PantyHoes1Holder/PantyHoes1Style1" },
        { "skirts1InspectorHolder", Clothes + "/SkirtHolder 4/SkirtStyle1" },
        { "skirts2InspectorHolder", Clothes + "/SkirtHolder 4/SkirtStyle2" },
        { "bagsInspectorHolder", Spine3 + "/B_Lung_R/B_ArmUpper_R/B_ArmLower_R/B_Hand_R/BagHolder/Bags01_0" },
        { "pamPamsLeftInspectorHolder", Spine3 + "/B_Lung_L/B_ArmUpper_L/B_ArmLower_L/B_Hand_L/PamPamsHolder_L" },
        { "pamPamsRightInspectorHolder", Spine3 + "/B_Lung_R/B_ArmUpper_R/B_ArmLower_R/B_Hand_R/PamPamsHolder_R" },
        { "leftEyeHolder", Face + "/EyesHolder/EyeHolder_L" },
        { "rightEyeHolder", Face + "/EyesHolder/EyeHolder_R" },
        { "leftBlushHolder", Face + "/Blush_L" },
        { "rightBlushHolder", Face + "/Blush_R" },
        { "upperLipHolder", "AnimationHolder/SpriteMeshesHolder/BodyHolder/LipsColorsHolder/Lips1Style1/LipUpStyle1" },
        { "lowerLipHolder", "AnimationHolder/SpriteMeshesHolder/BodyHolder/LipsColorsHolder/Lips1Style1/LipDownStyle1" },
        { "shimmersHolder", Spine3 + "/B_Neck/B_Head/ShimmersHolder" },
        { "leftBrowHairsHolder", Face + "/EyeBrowasHolder/EyeBrowHolder_L/EyeBrow_L/EyeBrowHairsHolder_L/HairsHolder" },
        { "rightBrowHairsHolder", Face + "/EyeBrowasHolder/EyeBrowHolder_R/EyeBrow_R/EyeBrowHairsHolder_R/HairsHolder" },
        { "hairHolder", "AnimationHolder/SpriteMeshesHolder/HairHolder" },
        { "clothesHolder", Clothes },
        { "headTowelHolder", Clothes + "/HeadTowelHolder" },
        { "bodyTowelHolder", Clothes + "/BodyTowelHolder" },
        { "shadowHolder", "AnimationHolder/ShadowHolder" },
        { "pimplesHolder", Face + "/PimplesHolder" },
        { "mythsHolder", Face + "/Nose/Myths" },
        { "faceSprites", Face },
    };

    /// <summary>
    /// Indices into CharacterTemplates.All. Each row of the table is checked against all three
    /// templates, since each template has its own prototype and its own set of references.
    /// </summary>
    static IEnumerable<int> Variants => [0, 1, 2];

    [Theory]
    [MemberData(nameof(References))]
    public void Every_reference_is_the_object_at_its_path_on_each_template(string field, string path)
    {
        foreach (var variant in Variants)
        {
            var prototype = CharacterTemplates.All[variant].Prototype;
            var setUp = prototype.GetComponent<CharacterSetUp>()!;
            var expected = prototype.Find(path);
            // Needed before the comparison: if the path and the field were both null, Assert.Same
            // would pass.
            Assert.NotNull(expected);
            // The field is looked up by the name in the row, so a renamed field makes GetField
            // return null and the test ends in an exception. Identity is compared rather than
            // name, so a different object with the same name does not pass.
            Assert.Same(expected, typeof(CharacterSetUp).GetField(field, BindingFlags.Public | BindingFlags.Instance)!.GetValue(setUp));
        }
    }

    [Fact]
    public void Every_reference_field_is_covered_and_set()
    {
        var fields = typeof(CharacterSetUp).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var covered = new HashSet<string>();
        foreach (var row in References) covered.Add((string)row[0]);
        // A new SceneObject field on CharacterSetUp fails here until it gets a row in References.
        foreach (var f in fields)
            if (f.FieldType == typeof(SceneObject)) Assert.Contains(f.Name, covered);
        var others = fields.Where(f => f.FieldType != typeof(SceneObject)).Select(f => (f.Name, f.FieldType));
        // The comparison is ordered, so the two remaining fields must also come back from
        // reflection in this sequence.
        Assert.Equal([(nameof(CharacterSetUp.eyeOutlines), typeof(EyeOutlines)), (nameof(CharacterSetUp.ownEyeColor), typeof(Platform.Mathematics.Color))], others);
        // Closes the other direction. The loop proved that each object field has a row, so a
        // surplus row naming no such field makes the total too large. The 2 stands for the two
        // fields compared above.
        Assert.Equal(covered.Count + 2, fields.Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_eyes_hair_bones_hair_styles_shimmers_and_brow_hairs_are_laid_out_as_the_stations_expect(int variant)
    {
        var rig = CharacterTemplates.All[variant].Prototype;
        var setUp = rig.GetComponent<CharacterSetUp>()!;
        // The side is appended to each part name, so "EyeBall" is looked up as "EyeBall_L" under
        // the left eye. A missing child and a child without a renderer both give null and fail
        // alike.
        foreach (var (eye, side) in new[] { (setUp.leftEyeHolder, "_L"), (setUp.rightEyeHolder, "_R") })
            foreach (var part in new[] { "S_EyeShadow", "S_EyeLiner", "EyeBall", "S_EyeOutlineClosed", "S_EyeOutlineOpen", "S_EyeClosedShadow", "S_EyeWhite" })
                Assert.NotNull(eye.Find(part + side)?.GetComponent<SpriteRenderer>());

        foreach (var bone in RigBones.HairBones) Assert.NotNull(rig.Find(Spine3 + "/B_Neck/B_Head/" + bone));

        var styles = setUp.hairHolder.Transform;
        // The type is searched for inside the style's name, and exactly one style may match. That
        // is why the first entry is "Hair1H": plain "Hair1" would also be found in "Hair10Style"
        // and count twice.
        foreach (var type in new[] { "Hair1H", "Hair2", "Hair3", "Hair4", "Hair5", "Hair6", "Hair7", "Hair8", "Hair9", "Hair10" })
        {
            var matching = 0;
            for (var i = 0; i < styles.ChildCount; i++)
            {
                var style = styles.Child(i).Object;
                if (!style.Name.Contains(type, StringComparison.Ordinal)) continue;
                matching++;
                // Child 0 is the style's first length, whose pieces receive the meshes when hair
                // is set; each has to be bound to a bone already.
                foreach (var mesh in style.Child(0).Transform.Children) Assert.NotNull(MeshOf(mesh.Object).Bone);
            }
            Assert.Equal(1, matching);
        }

        Assert.Equal(6, setUp.shimmersHolder.Transform.ChildCount);
        // Each spot carries the collider itself, while its particle effect has to sit on the
        // spot's first child.
        foreach (var spot in setUp.shimmersHolder.Transform.Children)
        {
            Assert.NotNull(spot.Object.GetComponent<Collider2D>());
            Assert.NotNull(spot.Child(0).Object.GetComponent<ParticleEffect>());
        }
        Assert.Equal(4, setUp.leftBrowHairsHolder.Transform.ChildCount);
        Assert.Equal(4, setUp.rightBrowHairsHolder.Transform.ChildCount);
        Assert.NotNull(setUp.upperLipHolder.GetComponent<SkinnedSpriteMesh>());

        // Reached by position, not by name: the first child of the girl, then the first child of
        // that. Inserting a sibling ahead of either would break the lookup.
        var particles = rig.Child(0).Child(0).Find("SelectParticlesHolder")!;
        foreach (var name in new[] { "SelectParticleDressShortWide", "SelectParticleDressShort", "SelectParticleDressLongWide", "SelectParticleDressLong", "SelectParticleShirts", "SelectParticleBlouse", "SelectParticleLegs", "SelectParticleShorts", "SelectParticleFeet" })
            Assert.NotNull(particles.Find(name)?.GetComponent<ParticleEffect>());
        // Skirts and jackets are groups of effects, so their child counts are checked as lower
        // bounds and further effects may be added.
        Assert.True(particles.Find("SelectParticleSkirts")!.Transform.ChildCount >= 2);
        Assert.True(particles.Find("SelectParticleJackets")!.Transform.ChildCount >= 5);
    }

    [Fact]
    public void Every_garment_holder_part_is_a_skinned_mesh_bound_to_a_bone_of_the_rig()
    {
        var rig = CharacterTemplates.All[0].Prototype;
        var bones = rig.Find("AnimationHolder/BonesHolder")!.Transform;
        foreach (var (path, shape) in RigPaths.GarmentHolders)
        {
            var holder = rig.Find(Clothes + "/" + path)!.Transform;
            // The shape lists the parts a garment is drawn in, and the holder needs one child for
            // each so that meshes can be assigned by index.
            Assert.Equal(shape.Parts.Length, holder.ChildCount);
            foreach (var part in holder.Children)
            {
                var bone = MeshOf(part.Object).Bone;
                Assert.NotNull(bone);
                // Having a bone is not enough: it must sit below BonesHolder, otherwise the part
                // would not follow the skeleton.
                Assert.True(bone!.IsChildOf(bones), $"{path}/{part.Object.Name} is bound outside the skeleton.");
            }
        }
    }

    [Fact]
    public void Every_garment_item_fits_the_holder_its_name_routes_it_to()
    {
        SpawnIn("DressUp");
        var library = new TemplateLibrary();
        ItemTemplates.Register(library);
        foreach (var (name, shape, drawing, colourway) in ItemTemplates.Garments)
        {
            var template = library.Get(name)!;
            // The expected holder is looked up from the item's shape, independently of the
            // name-based routing in the setters, so the two can disagree and fail.
            var holder = RigPaths.GarmentHolders.First(h => h.Shape == shape).Path;
            var target = SetUp.clothesHolder.Find(holder)!;
            // The folder name picks the setter to call. There is no default branch, so a new
            // garment folder needs its own case here, or nothing is put on for its items.
            switch (shape.Folder)
            {
                case "blouses": SetUp.SetBlause(template); break;
                case "dresses": SetUp.SetDress(template); break;
                case "jackets": SetUp.SetJacket(template); break;
                case "pants": SetUp.SetPants(template); break;
                case "shirts": SetUp.SetShirt(template); break;
                case "shoes": SetUp.SetShoes(template); break;
                case "shorts": SetUp.SetShorts(template); break;
                case "socks": SetUp.SetSocks(template); break;
                case "skirts": SetUp.SetSkirt(template); break;
            }
            // The same girl is used for the whole loop and items are put on over earlier ones. A
            // holder may thus be active already, and the mesh names checked below are what prove
            // that this item arrived.
            Assert.True(target.ActiveSelf, $"{name} did not go to {holder}.");
            // Equal counts let one index run over holder parts and template parts together; a
            // garment with fewer parts would leave a mesh of the previous one in place.
            Assert.Equal(target.Transform.ChildCount, template.Prototype.Transform.ChildCount);
            for (var i = 0; i < target.Transform.ChildCount; i++)
                Assert.Equal(ItemTemplates.GarmentArt(drawing, shape, i, colourway), MeshOf(target.Transform.Child(i).Object).Mesh!.Name);
        }
    }

    [Fact]
    public void The_controller_has_the_layers_and_states_the_stations_play()
    {
        var rig = CharacterTemplates.All[0].Prototype;
        var definition = rig.Child(0).GetComponent<AnimationController>()!.Definition!;
        // Layers are addressed by index up to 3 below, so at least four must exist. A FindState
        // result of zero or more is taken as found.
        Assert.True(definition.Layers.Count >= 4);
        Assert.True(definition.Layers[0].FindState("CharacterIdle") >= 0);
        Assert.True(definition.Layers[0].FindState("CharacterIdleDressUp") >= 0);
        Assert.True(definition.Layers[0].FindState("CharacterArriving") >= 0);
        Assert.True(definition.Layers[2].FindState("CharacterBagHolding") >= 0);
        Assert.True(definition.Layers[2].FindState("New State") >= 0);
        Assert.True(definition.Layers[3].FindState("New State") >= 0);
    }

    [Fact]
    public void She_blinks_every_few_seconds_and_arrives_into_her_idle()
    {
        SpawnIn("DressUp");
        var open = SetUp.leftEyeHolder.Find("S_EyeOutlineOpen_L")!;
        var closed = SetUp.leftEyeHolder.Find("S_EyeOutlineClosed_L")!;
        var sawClosed = false;
        // At 60 frames a second, 300 frames are the five seconds named in the message. The loop
        // stops at the first closed frame, so a blink shorter than the whole wait is still caught.
        for (var i = 0; i < 300 && !sawClosed; i++)
        {
            Frames(1);
            // Both flags are checked in the same frame, because a blink has to swap the outlines:
            // showing the closed one over the open one does not count.
            sawClosed = closed.ActiveSelf && !open.ActiveSelf;
        }
        Assert.True(sawClosed, "The eyes never closed in five seconds.");
        Host.RunUntil(() => open.ActiveSelf && !closed.ActiveSelf, 60, "the eyes to open again");

        // Nothing after this call asks for the idle, so the controller has to move on from the
        // arrival to CharacterIdle by itself.
        Animator.Play("CharacterArriving", 0, 0f);
        Host.RunUntil(() => Animator.CurrentStateName(0) == "CharacterIdle", 180, "the arrival to end in the idle");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Each_girl_has_three_outline_pairs_and_eyeliner_shapes(int variant)
    {
        var outlines = CharacterTemplates.All[variant].Prototype.GetComponent<CharacterSetUp>()!.eyeOutlines;
        Assert.True(outlines.eyeOutlinesOpen.Count >= 3);
        // Open and closed outlines are paired by index, so a longer list on one side would leave a
        // shape without its partner.
        Assert.Equal(outlines.eyeOutlinesOpen.Count, outlines.eyeOutlinesClosed.Count);
        // Assert.All passes on an empty list, so this check keeps the size check below from
        // holding for no textures at all. The size, 128 by 128, is the one
        // PatternTexture.FromSprite produces.
        Assert.True(outlines.eyeLiner.Count >= 1);
        Assert.All(outlines.eyeLiner, t => Assert.Equal((128, 128), (t.Width, t.Height)));
    }
}
