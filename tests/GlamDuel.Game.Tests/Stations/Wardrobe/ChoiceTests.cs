/*
 * Taps items in the wardrobe and reads back what each choice left behind: the outfit record, the
 * experience buffer, the sounds and sparkles playing, and the marks on the slots. A test prepares
 * lists or outfit, calls OpenWardrobe, taps through TapItems and then asserts. The private helpers
 * scan the manager's sound and particle holders, so they need an open wardrobe. In a list with a
 * none slot, such as jackets or socks, slot n is entry n - 1; in dresses, shirts or skirts slot
 * and entry share their number.
 */
using GlamDuel.Game.State;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Effects;

namespace GlamDuel.Game.Tests.Stations.Wardrobe;

/// <summary>What a choice writes, earns, plays and marks, besides what she wears.</summary>
public sealed class ChoiceTests : WardrobeFixture
{
    /// <summary>
    /// Stops at the first source still playing. Every child of the holder must carry a SoundSource,
    /// or the scan throws.
    /// </summary>
    bool SoundPlaying()
    {
        var holder = Manager.soundsHolder!.Transform;
        for (var i = 0; i < holder.ChildCount; i++)
            if (holder.Child(i).Object.GetComponent<SoundSource>()!.IsPlaying) return true;
        return false;
    }

    /// <summary>
    /// Silences what earlier taps started, so that a later SoundPlaying answers only for sounds
    /// begun after this call.
    /// </summary>
    void StopSounds()
    {
        var holder = Manager.soundsHolder!.Transform;
        for (var i = 0; i < holder.ChildCount; i++) holder.Child(i).Object.GetComponent<SoundSource>()!.Stop();
    }

    ParticleEffect Sparkle(string name) => Manager.selectParticlesHolder!.Find(name)!.GetComponent<ParticleEffect>()!;

    /// <summary>
    /// Gives the name of the first playing effect in child order, or null when all are quiet;
    /// children without an effect are passed over.
    /// </summary>
    string? PlayingSparkle()
    {
        var holder = Manager.selectParticlesHolder!.Transform;
        for (var i = 0; i < holder.ChildCount; i++)
            if (holder.Child(i).Object.GetComponent<ParticleEffect>() is { IsPlaying: true }) return holder.Child(i).Object.Name;
        return null;
    }

    /// <summary>
    /// The dress rows stand on both sides of each change of sparkle: 7 and 8, 15 and 16, 23 and 24.
    /// Socks change between slots 20 and 21, which are entries 19 and 20.
    /// </summary>
    [Theory]
    [InlineData("Dress", 7, "SelectParticleDressShortWide")]
    [InlineData("Dress", 8, "SelectParticleDressShort")]
    [InlineData("Dress", 15, "SelectParticleDressShort")]
    [InlineData("Dress", 16, "SelectParticleDressLongWide")]
    [InlineData("Dress", 23, "SelectParticleDressLongWide")]
    [InlineData("Dress", 24, "SelectParticleDressLong")]
    [InlineData("Dress", 31, "SelectParticleDressLong")]
    [InlineData("Socks", 20, "SelectParticleFeet")]
    [InlineData("Socks", 21, "SelectParticleLegs")]
    [InlineData("Shirts", 1, "SelectParticleShirts")]
    [InlineData("Blouses", 1, "SelectParticleBlouse")]
    [InlineData("Pants", 1, "SelectParticleLegs")]
    [InlineData("Shorts", 1, "SelectParticleShorts")]
    [InlineData("Shoes", 1, "SelectParticleFeet")]
    [InlineData("Jackets", 1, "SelectParticleJackets")]
    public void Each_choice_sparkles_where_the_garment_goes_by_its_place_in_the_list(string listName, int slot, string sparkle)
    {
        OpenWardrobe();

        TapItems($"{listName}:{slot}");

        Assert.Equal(sparkle, PlayingSparkle());
    }

    [Theory]
    [InlineData(16, true)]
    [InlineData(17, false)]
    public void The_shorter_jackets_show_the_jacket_sparkles_extra_bursts_and_the_longer_ones_hide_them(int slot, bool shown)
    {
        // Lengthens the list before the wardrobe opens, reusing the first jacket's item, so that
        // slot 17 (entry 16) exists to be tapped.
        List("Jackets").elements.AddRange(Enumerable.Range(0, 14).Select(_ => new DressUpItemTemplate { item = List("Jackets").elements[0].item }));
        OpenWardrobe();

        TapItems($"Jackets:{slot}");

        var jacket = Sparkle("SelectParticleJackets").Object;
        Assert.Equal(shown, jacket.Child(3).ActiveSelf);
        Assert.Equal(shown, jacket.Child(4).ActiveSelf);
    }

    [Fact]
    public void A_skirt_shows_the_skirt_sparkles_second_burst_before_it_plays()
    {
        OpenWardrobe();
        var skirt = Sparkle("SelectParticleSkirts").Object;
        // Hidden by hand first, so finding it active afterwards proves that the choice switched it
        // on.
        skirt.Child(1).SetActive(false);

        TapItems("Skirts:2");

        Assert.True(skirt.Child(1).ActiveSelf);
    }

    [Fact]
    public void A_choice_is_in_the_outfit_record_at_once_with_its_experience_key_a_sound_and_both_marks()
    {
        OpenWardrobe();

        TapItems("Jackets:2");

        Assert.Same(List("Jackets").elements[1], Outfit().jacketItem);
        // A jacket is entered under the blouses' key, not one of its own.
        Assert.Equal(["Blouses"], GlobalVariables.XpBuffer.Keys);
        Assert.True(SoundPlaying());
        var slot = Find(SlotPath("Jackets", 2));
        // Child 0 is the worn mark and child 2 the choice mark.
        Assert.True(slot.Child(0).ActiveSelf && slot.Child(2).ActiveSelf);
        Assert.False(Find(SlotPath("Jackets", 0)).Child(2).ActiveSelf);
    }

    [Fact]
    public void A_blouse_and_a_jacket_earn_one_entry_between_them()
    {
        OpenWardrobe();

        TapItems("Blouses:1", "Jackets:1");

        // A Pants key is left out of the comparison because the blouse brings pants on with it; a
        // second key here would mean the jacket had earned separately.
        Assert.Equal(["Blouses"], GlobalVariables.XpBuffer.Keys.Where(k => k != "Pants"));
    }

    [Theory]
    [InlineData("Shirts:1")]
    [InlineData("Shoes:2")]
    [InlineData("Socks:2")]
    public void Tapping_what_she_wears_already_does_nothing_at_all(string tap)
    {
        OpenWardrobe();
        TapItems(tap);
        // Whatever the first tap left is cleared, sound and experience both, so the asserts below
        // see the second tap alone.
        StopSounds();
        GlobalVariables.CollectXpFromBuffer();

        TapItems(tap);

        Assert.Empty(GlobalVariables.XpBuffer);
        Assert.False(SoundPlaying());
    }

    [Fact]
    public void The_none_slot_takes_the_socks_off_without_a_sound_or_experience()
    {
        // The socks go into the record before the wardrobe opens; entry 1 is slot 2, which must
        // then be marked without a tap.
        OpenWardrobe(dress: o => o.socksItem = List("Socks").elements[1]);
        Assert.True(Find(SlotPath("Socks", 2)).Child(2).ActiveSelf, "what she wears is marked from the start");

        TapItems("Socks:0");

        Assert.Null(Outfit().socksItem);
        // Socks may hang on either of two holders, so both have to be hidden.
        Assert.False(Manager.characterSetUp!.socks1InspectorHolder.ActiveSelf || Manager.characterSetUp!.socks2InspectorHolder.ActiveSelf);
        Assert.Empty(GlobalVariables.XpBuffer);
        Assert.False(SoundPlaying());
        Assert.True(Find(SlotPath("Socks", 0)).Child(2).ActiveSelf);
    }

    [Fact]
    public void Item_sounds_stay_quiet_while_the_player_has_sounds_off()
    {
        OpenWardrobe();
        Game.Audio.SoundManager.soundOn = 0;

        TapItems("Shirts:1");

        Assert.False(SoundPlaying());
        // The shirt still goes on, which shows that the silence does not come from a refused tap.
        Assert.Same(List("Shirts").elements[1], Outfit().shirtItem);
    }
}
