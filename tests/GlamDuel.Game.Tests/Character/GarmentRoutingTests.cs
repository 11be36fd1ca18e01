/*
 * Checks how CharacterSetUp picks a garment's holder from the template's name, hides the other
 * holders of that kind and swaps the meshes on the chosen one. The tests name kinds and holders as
 * strings: Apply turns a kind into the matching setter call, Kinds lists the holder fields of that
 * kind, and Holder reads such a field from the spawned character. SpawnIn must run before any of
 * them, since they work on the character it creates.
 */
using GlamDuel.Game.Character;
using GlamDuel.Platform;

namespace GlamDuel.Game.Tests.Character;

public sealed class GarmentRoutingTests : RigFixture
{
    /// <summary>
    /// The keys must match the cases in Apply, and the values must be the exact names of fields on
    /// CharacterSetUp, as Holder looks them up by reflection.
    /// </summary>
    static readonly Dictionary<string, string[]> Kinds = new()
    {
        ["Blause"] = ["blousesInspectorHolder"],
        ["Jacket"] = ["jackets1InspectorHolder", "jackets2InspectorHolder"],
        ["Dress"] = ["dress1InspectorHolder", "dress2InspectorHolder", "dress3InspectorHolder", "dress4InspectorHolder"],
        ["Pants"] = ["pants1InspectorHolder", "pants2InspectorHolder"],
        ["Shoes"] = ["shoes1InspectorHolder", "shoes2InspectorHolder", "shoes3InspectorHolder"],
        ["Shirt"] = ["shirts1InspectorHolder", "shirts2InspectorHolder"],
        ["Skirt"] = ["skirts1InspectorHolder", "skirts2InspectorHolder"],
        ["Shorts"] = ["shorts1InspectorHolder", "shorts2InspectorHolder", "shorts3InspectorHolder"],
        ["Socks"] = ["socks1InspectorHolder", "socks2InspectorHolder"],
    };

    /// <summary>
    /// A kind without a case here calls no setter at all, so a new entry in Kinds needs its own
    /// case. A null template is passed on and means taking the garment off.
    /// </summary>
    void Apply(string kind, ObjectTemplate? template)
    {
        switch (kind)
        {
            case "Blause": SetUp.SetBlause(template); break;
            case "Jacket": SetUp.SetJacket(template); break;
            case "Dress": SetUp.SetDress(template); break;
            case "Pants": SetUp.SetPants(template); break;
            case "Shoes": SetUp.SetShoes(template); break;
            case "Shirt": SetUp.SetShirt(template); break;
            case "Skirt": SetUp.SetSkirt(template); break;
            case "Shorts": SetUp.SetShorts(template); break;
            case "Socks": SetUp.SetSocks(template); break;
        }
    }

    /// <summary>
    /// GetField with a name alone finds public fields only. For a renamed or non-public field it
    /// returns null, and the lookup then throws instead of returning a wrong holder.
    /// </summary>
    SceneObject Holder(string field) => (SceneObject)typeof(CharacterSetUp).GetField(field)!.GetValue(SetUp)!;

    /// <summary>
    /// Several rows fix which part of a name wins. Dress3Dress2 holds two dress marks and goes to
    /// dress2, HighHeelsBoots goes with the boots to shoes1, and ShortsLongShorts1 goes to shorts1
    /// despite its beginning. Numbers need not agree either: Jeans1Black belongs in pants2 and
    /// Jeans2Black in pants1.
    /// </summary>
    [Theory]
    [InlineData("Blause", "AnythingAtAll", "blousesInspectorHolder")]
    [InlineData("Jacket", "ZJacket1Denim", "jackets1InspectorHolder")]
    [InlineData("Jacket", "Jacket1Denim", "jackets2InspectorHolder")]
    [InlineData("Dress", "Dress1Blush", "dress1InspectorHolder")]
    [InlineData("Dress", "PartyDress12", "dress1InspectorHolder")]
    [InlineData("Dress", "Dress3Dress2", "dress2InspectorHolder")]
    [InlineData("Dress", "Dress3Gold", "dress3InspectorHolder")]
    [InlineData("Dress", "Dress5Tutu", "dress4InspectorHolder")]
    [InlineData("Pants", "Jeans1Black", "pants2InspectorHolder")]
    [InlineData("Pants", "Jeans2Black", "pants1InspectorHolder")]
    [InlineData("Shoes", "Boots1Black", "shoes1InspectorHolder")]
    [InlineData("Shoes", "HighHeelsBoots", "shoes1InspectorHolder")]
    [InlineData("Shoes", "HighHeels1Blush", "shoes2InspectorHolder")]
    [InlineData("Shoes", "Snickers1Acid", "shoes3InspectorHolder")]
    [InlineData("Shirt", "Shirt1Acid", "shirts1InspectorHolder")]
    [InlineData("Shirt", "Shirt2Purple", "shirts2InspectorHolder")]
    [InlineData("Skirt", "Dress5SkirtPurple", "skirts2InspectorHolder")]
    [InlineData("Skirt", "Skirt1Navy", "skirts1InspectorHolder")]
    [InlineData("Shorts", "Shorts1Denim", "shorts1InspectorHolder")]
    [InlineData("Shorts", "ShortsLongShorts1", "shorts1InspectorHolder")]
    [InlineData("Shorts", "ShortsLong1Cargo", "shorts2InspectorHolder")]
    [InlineData("Shorts", "ShortsWide1Linen", "shorts3InspectorHolder")]
    [InlineData("Socks", "PantyHoes1Black", "socks2InspectorHolder")]
    [InlineData("Socks", "SocksLong1Pearl", "socks1InspectorHolder")]
    public void A_garment_goes_to_the_holder_its_name_picks_and_only_that_one_shows(string kind, string templateName, string expected)
    {
        SpawnIn("DressUp");
        // All holders of the kind are switched on first, so the check below proves that the setter
        // hides the ones it did not pick, instead of finding them hidden from the start.
        foreach (var field in Kinds[kind]) Holder(field).SetActive(true);
        var template = MeshTemplate(templateName);

        Apply(kind, template);

        foreach (var field in Kinds[kind]) Assert.Equal(field == expected, Holder(field).ActiveSelf);
        var holder = Holder(expected).Transform;
        // The template's meshes are named by position, so child 0 of the Dress1Blush holder must
        // carry "Dress1Blush/0". A shifted or swapped order would show here.
        for (var i = 0; i < holder.ChildCount; i++)
            Assert.Equal(templateName + "/" + i, MeshOf(holder.Child(i).Object).Mesh!.Name);
    }

    [Theory]
    [InlineData("Blause")]
    [InlineData("Jacket")]
    [InlineData("Dress")]
    [InlineData("Shoes")]
    [InlineData("Socks")]
    public void No_template_takes_the_whole_kind_off(string kind)
    {
        SpawnIn("DressUp");
        // A garment goes on first so that there is something to take off; with nothing worn, the
        // null call could pass without doing anything.
        Apply(kind, MeshTemplate(kind + "1"));
        Apply(kind, null);
        foreach (var field in Kinds[kind]) Assert.False(Holder(field).ActiveSelf);
    }

    [Fact]
    public void Replacing_meshes_keeps_bones_tints_and_orders_and_skips_children_without_a_mesh()
    {
        SpawnIn("DressUp");
        var holder = SetUp.dress1InspectorHolder;
        var first = MeshOf(holder.Child(0));
        // Bone and order are noted before the swap and the tint is set to an unusual colour, so a
        // replacement that rebuilt the component or reset its values would be noticed.
        var (bone, order) = (first.Bone, first.OrderInLayer);
        first.Tint = new Platform.Mathematics.Color(0.5f, 0.4f, 0.3f, 1f);
        // Added as the last child and without components, this object stands for a part that has
        // no mesh to replace.
        var plain = new SceneObject("Bow", holder);

        // ChildCount already includes the bow, so the template has a mesh for it as well. The
        // replacement must pass it by and not add a component to it.
        SetUp.ReplaceSpriteMeshes(holder, MeshTemplate("Dress1Test", holder.Transform.ChildCount));

        Assert.Equal("Dress1Test/0", first.Mesh!.Name);
        Assert.Same(bone, first.Bone);
        Assert.Equal(order, first.OrderInLayer);
        Assert.Equal(new Platform.Mathematics.Color(0.5f, 0.4f, 0.3f, 1f), first.Tint);
        Assert.Empty(plain.Components);

        // A null template leaves the meshes as they are; hiding the holder is the work of the
        // setters, not of this method.
        SetUp.ReplaceSpriteMeshes(holder, null);
        Assert.Equal("Dress1Test/0", first.Mesh!.Name);
    }
}
