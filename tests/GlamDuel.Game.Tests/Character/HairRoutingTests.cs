/*
 * Checks how a hair template reaches the rig: its name gives a hair type, the type picks one style
 * object under hairHolder, and the template's child meshes go to the pieces of that style's first
 * length. SpawnIn must run first, since it fills SetUp. The routing tests use small templates with
 * predictable mesh names, while the last test runs the registered hair catalogue through the same
 * path.
 */
using GlamDuel.Game.Character;

namespace GlamDuel.Game.Tests.Character;

public sealed class HairRoutingTests : RigFixture
{
    /// <summary>
    /// Hair7Hair3 holds two type texts and lands in Hair3Style, so the order in which types are
    /// tried decides, not their place in the name. Braids holds none and ends in Hair10Style.
    /// </summary>
    [Theory]
    [InlineData("Hair1SChestnut", "Hair1HStyle", 1.139f)]
    [InlineData("Hair2Honey", "Hair2Style", 1.139f)]
    [InlineData("Hair7Hair3", "Hair3Style", 1.139f)]
    [InlineData("Hair8Mint", "Hair8Style", 1.039f)]
    [InlineData("Hair9Black", "Hair9Style", 1.039f)]
    [InlineData("Hair10Red", "Hair10Style", 1.039f)]
    [InlineData("Hair1HLong", "Hair10Style", 1.039f)]
    [InlineData("Braids", "Hair10Style", 1.039f)]
    public void The_first_type_text_in_the_name_picks_the_hair_style_and_seats_the_tiara(string templateName, string style, float tiaraX)
    {
        SpawnIn("DressUp");
        var template = MeshTemplate(templateName);

        SetUp.SetHair(template);
        // Setting the same template again must leave the same result, with the style still shown.
        SetUp.SetHair(template);

        var holder = SetUp.hairHolder.Transform;
        // Compares both ways: the chosen style must be active and its siblings inactive.
        for (var i = 0; i < holder.ChildCount; i++)
            Assert.Equal(holder.Child(i).Object.Name == style, holder.Child(i).Object.ActiveSelf);
        var meshes = SetUp.hairHolder.Find(style)!.Child(0).Transform;
        for (var i = 0; i < meshes.ChildCount; i++) Assert.Equal(templateName + "/" + i, MeshOf(meshes.Child(i).Object).Mesh!.Name);
        Assert.Equal(new System.Numerics.Vector3(tiaraX, -0.016f, 0.135f), SetUp.Tiara.Transform.LocalPosition);
    }

    [Fact]
    public void A_hair_type_no_style_object_has_hides_every_style_and_leaves_the_meshes()
    {
        SpawnIn("DressUp");
        var meshes = SetUp.hairHolder.Find("Hair1HStyle")!.Child(0);
        var before = MeshOf(meshes.Child(0)).Mesh;
        var lines = new List<string>();
        // The sink is static and outlives the test, so the finally block clears it even when
        // ChangeHair throws.
        Platform.Diagnostics.DebugLog.SetSink(lines.Add);
        try
        {
            // Passes the type directly, because SetHair would derive one from the name and fall
            // back to an existing style.
            SetUp.ChangeHair("Hair11", MeshTemplate("Hair11"));
        }
        finally
        {
            Platform.Diagnostics.DebugLog.SetSink(null);
        }
        Assert.Contains("There is no child object that contains: Hair11", lines);
        foreach (var style in SetUp.hairHolder.Transform.Children) Assert.False(style.Object.ActiveSelf);
        Assert.Same(before, MeshOf(meshes.Child(0)).Mesh);
    }

    [Fact]
    public void Every_hair_item_fits_its_style_object_part_for_part()
    {
        SpawnIn("DressUp");
        var library = new Game.State.Data.TemplateLibrary();
        ItemTemplates.Register(library);
        foreach (var (name, type, _) in ItemTemplates.Hair)
        {
            Assert.Equal(type, CharacterSetUp.HairTypeOf(name));
            var template = library.Get(name)!;
            SetUp.SetHair(template);
            var meshes = SetUp.hairHolder.Find(type + "Style")!.Child(0).Transform;
            Assert.Equal(meshes.ChildCount, template.Prototype.Transform.ChildCount);
            // The style's first length holds a piece per cut, and the item a back mesh for each.
            for (var i = 0; i < meshes.ChildCount; i++)
                Assert.Equal(Game.Character.Rig.HairTypes.Get(type).ArtId(0, 0, i, null), MeshOf(meshes.Child(i).Object).Mesh!.Name.Split('#')[0]);
        }
    }
}
