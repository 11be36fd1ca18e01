/*
 * Taps rows of items and checks the result twice, in the outfit record and in the holders the rig
 * shows, so a rule that updates one without the other fails. Wears and RigShows walk the garments
 * in the same order and build the same form of text, which lets one expected string serve both.
 * Bags do not appear in that text; their test reads bagSprite and the bag holder instead. The
 * other tests look at the slot marks of a garment put on by itself and at the separate records of
 * the two girls.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Platform;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>
/// What she wears after a row of taps, in her outfit record and on the girl herself. Taps name the
/// slot ("Jackets:1" is the first jacket; slot 0 of jackets, socks and bags takes them off); what she
/// wears names list entries. She starts in the classy girl's default: dress 0 with shoes 2 and bag 0.
/// </summary>
public sealed class ClothingRuleTests : WardrobeFixture
{
    /// <summary>
    /// Enum.GetValues returns ascending numeric values, and that order sets the order of words in
    /// the expected strings; renumbering Garment would break them.
    /// </summary>
    static readonly Garment[] AllGarments = Enum.GetValues<Garment>();

    /// <summary>"Shirts:1 Pants:0 Shoes:2": every garment she wears with its list entry, in category order.</summary>
    string Wears()
    {
        var worn = new List<string>();
        foreach (var garment in AllGarments)
        {
            // A garment not worn is null and leaves no word. IndexOf yields the first match, or -1
            // for an entry that is not in the list.
            var entry = DressUpManager.WornIn(Outfit(), garment);
            if (entry is not null) worn.Add(garment + ":" + Manager.ListOf(garment)!.elements.IndexOf(entry));
        }
        return string.Join(' ', worn);
    }

    /// <summary>The garments the rig shows, in the same form, read from the rig's holders and the meshes they carry.</summary>
    string RigShows()
    {
        var rig = Manager.characterSetUp!;
        var shown = new List<string>();
        foreach (var garment in AllGarments)
        {
            // The rig tells whether the garment is shown, while the entry number comes from the
            // record. The assert fails at the first garment on which the two disagree, in either
            // direction.
            var entry = DressUpManager.WornIn(Outfit(), garment);
            var holders = HoldersOf(rig, garment);
            var anyShown = holders.Any(h => h.ActiveSelf);
            Assert.True(anyShown == (entry is not null), $"{garment}: the rig shows it {anyShown}, the record holds {entry?.item?.Name ?? "none"}");
            if (entry is not null) shown.Add(garment + ":" + Manager.ListOf(garment)!.elements.IndexOf(entry));
        }
        return string.Join(' ', shown);
    }

    /// <summary>
    /// Lists each holder a garment can hang on; one active holder is enough for it to count as
    /// shown. Shoes are the default arm, so a new Garment value without its own arm would be read
    /// as shoes.
    /// </summary>
    static SceneObject[] HoldersOf(CharacterSetUp rig, Garment garment) => garment switch
    {
        Garment.Dress => [rig.dress1InspectorHolder, rig.dress2InspectorHolder, rig.dress3InspectorHolder, rig.dress4InspectorHolder],
        Garment.Shirts => [rig.shirts1InspectorHolder, rig.shirts2InspectorHolder],
        Garment.Blouses => [rig.blousesInspectorHolder],
        Garment.Pants => [rig.pants1InspectorHolder, rig.pants2InspectorHolder],
        Garment.Skirts => [rig.skirts1InspectorHolder, rig.skirts2InspectorHolder],
        Garment.Shorts => [rig.shorts1InspectorHolder, rig.shorts2InspectorHolder, rig.shorts3InspectorHolder],
        Garment.Jackets => [rig.jackets1InspectorHolder, rig.jackets2InspectorHolder],
        Garment.Socks => [rig.socks1InspectorHolder, rig.socks2InspectorHolder],
        _ => [rig.shoes1InspectorHolder, rig.shoes2InspectorHolder, rig.shoes3InspectorHolder],
    };

    /// <summary>
    /// The first row has no taps and pins the starting outfit. A missing half is the one chosen
    /// last, else entry 0: "Pants:1", "Dress:1", "Shirts:2" ends with pants 1, because the dress
    /// removed them and the shirt brought them back, while "Shirts:1" alone brings pants 0. Jackets
    /// and socks survive a change to a dress: slots "Jackets:1" and "Socks:3" remain as entries 0
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData("Dress:0 Shoes:2")]
    [InlineData("Shirts:1 Pants:0 Shoes:2", "Shirts:1")]
    [InlineData("Blouses:1 Pants:0 Shoes:2", "Blouses:1")]
    [InlineData("Shirts:1 Skirts:1 Shoes:2", "Shirts:1", "Skirts:1")]
    [InlineData("Shirts:0 Skirts:0 Shoes:2", "Skirts:0")]
    [InlineData("Shirts:0 Shorts:2 Shoes:2", "Shorts:2")]
    [InlineData("Blouses:0 Pants:1 Shoes:2", "Pants:1", "Blouses:0")]
    [InlineData("Shirts:2 Pants:1 Shoes:2", "Pants:1", "Dress:1", "Shirts:2")]
    [InlineData("Shirts:3 Skirts:2 Shoes:2", "Shirts:3", "Skirts:2", "Dress:1", "Skirts:2")]
    [InlineData("Shirts:0 Pants:0 Shoes:2", "Shorts:1", "Pants:0")]
    [InlineData("Blouses:0 Shorts:0 Shoes:2", "Shirts:0", "Shorts:0", "Blouses:0")]
    [InlineData("Dress:1 Jackets:0 Socks:2 Shoes:2", "Jackets:1", "Socks:3", "Shirts:0", "Dress:1")]
    [InlineData("Dress:0 Shoes:2", "Jackets:2", "Jackets:0")]
    [InlineData("Dress:0 Shoes:0", "Socks:1", "Socks:0", "Shoes:0")]
    public void Each_choice_takes_off_what_clashes_and_puts_on_the_missing_half(string expected, params string[] taps)
    {
        OpenWardrobe();

        TapItems(taps);

        Assert.Equal(expected, Wears());
        Assert.Equal(expected, RigShows());
    }

    [Fact]
    public void The_pants_put_on_by_themselves_show_only_their_worn_mark_and_earn_nothing()
    {
        OpenWardrobe();

        TapItems("Shirts:1");

        // These pants came on with the shirt and were never tapped, so worn and chosen part ways
        // here.
        var pants = Find(SlotPath("Pants", 0));
        Assert.True(pants.Child(0).ActiveSelf, "worn mark");
        Assert.False(pants.Child(2).ActiveSelf, "choice mark");
        Assert.Equal(0, Manager.lastPants);
        Assert.Equal(["Shirts"], GlobalVariables.XpBuffer.Keys);
        Assert.False(Find(SlotPath("Dress", 0)).Child(0).ActiveSelf, "the dress taken off loses its worn mark");
        Assert.True(Find(SlotPath("Dress", 0)).Child(2).ActiveSelf, "and keeps its choice mark");
    }

    [Fact]
    public void A_bag_goes_into_her_hand_again_each_tap_and_the_none_slot_takes_it_away()
    {
        OpenWardrobe();

        TapItems("Bags:3");
        Assert.Same(Bags.elements[2], Outfit().bagSprite);
        // Empties the buffer, so the Bags key found below can only come from the second tap. A bag
        // earns again when repeated, unlike a shirt or shoes she already wears.
        GlobalVariables.CollectXpFromBuffer();
        TapSlot("Bags", 3);
        Assert.Contains("Bags", GlobalVariables.XpBuffer.Keys);
        Assert.True(Manager.characterSetUp!.bagsInspectorHolder.ActiveSelf);

        // Slot 0 clears the record, hides the holder and moves the choice mark from slot 3 to
        // itself.
        TapSlot("Bags", 0);
        Assert.Null(Outfit().bagSprite);
        Assert.False(Manager.characterSetUp!.bagsInspectorHolder.ActiveSelf);
        Assert.True(Find(SlotPath("Bags", 0)).Child(2).ActiveSelf);
        Assert.False(Find(SlotPath("Bags", 3)).Child(2).ActiveSelf);
    }

    [Fact]
    public void The_punk_girl_writes_her_own_record_and_the_classy_girls_stays()
    {
        OpenWardrobe(player: 1);
        // Held from before the tap, so that a write into the wrong girl's record would show.
        var classy = Outfit(0).shirtItem;

        TapItems("Skirts:3");

        Assert.Same(List("Skirts").elements[3], Outfit(1).skirtItem);
        Assert.Same(classy, Outfit(0).shirtItem);
    }
}
