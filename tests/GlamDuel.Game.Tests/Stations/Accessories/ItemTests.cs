/*
 * Drives the accessory slots and compares what one choice changes together: the worn record in
 * Outfit, the objects on the girl's rig, the slot's marks, the chimes and the buffered experience.
 * The helpers map a category number, 0 to 3, to the matching rig objects, record field and
 * catalogue list, so one theory can cover the four categories. Slot 0 takes the item off, and slot
 * n stands for element n - 1 of the list. Most steps go through TapItem, while the level lock
 * calls the manager directly.
 */
using GlamDuel.Game.Audio;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Tests.Stations.Accessories;

/// <summary>Putting each accessory on and taking it off by its slots, with the marks, the sounds and the experience.</summary>
public sealed class ItemTests : AccessoriesFixture
{
    /// <summary>
    /// Earrings are one record but two rig objects, so both must switch together. The last arm
    /// takes category 3 and any other number, here as in Worn and List.
    /// </summary>
    SceneObject[] RigObjects(int category)
    {
        var rig = Manager.characterSetUp!;
        return category switch
        {
            0 => [rig.LeftEaring, rig.RightEaring],
            1 => [rig.Necless],
            2 => [rig.Sunglass],
            _ => [rig.Tiara],
        };
    }

    static DressUpItemSprite? Worn(int category) => category switch
    {
        0 => Outfit.earringsSprite,
        1 => Outfit.neclessSprite,
        2 => Outfit.sunglassesSprite,
        _ => Outfit.tiaraSprite,
    };

    DressUpItemSpriteList List(int category) => category switch
    {
        0 => Manager.earrings,
        1 => Manager.neclesses,
        2 => Manager.sunglasses,
        _ => Manager.tiaras,
    };

    /// <summary>
    /// Counts sources still playing, so a chime left over from an earlier tap would be counted too;
    /// call SilenceChimes before checking a later tap.
    /// </summary>
    int ChimesPlaying() => Chimes().Count(s => s.IsPlaying);

    List<Platform.Audio.SoundSource> Chimes() => Manager.soundsHolder.GetComponentsInChildren<Platform.Audio.SoundSource>();

    void SilenceChimes() => Chimes().ForEach(s => s.Stop());

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_item_goes_on_the_girl_and_into_her_record_and_the_none_slot_takes_it_off(int category)
    {
        OpenAccessories();
        // Element 1 belongs to slot 2, because slot 0 is the one that takes the item off.
        var entry = List(category).elements[1];

        TapItem(category, 2);

        Assert.Same(entry, Worn(category));
        foreach (var part in RigObjects(category))
        {
            Assert.True(part.ActiveSelf);
            // The drawing sits on the first child of each rig part, while the part itself is what
            // gets switched on and off.
            Assert.Same(entry.item, part.Child(0).GetComponent<SpriteRenderer>()!.Sprite);
        }
        Assert.True(MarksOn(Slot(category, 2)));
        Assert.Equal(1, ChimesPlaying());
        Assert.True(GlobalVariables.XpBuffer.ContainsKey(List(category).Name));

        // Without this, the first tap's chime could still be playing and the count after the
        // second tap could be 2.
        SilenceChimes();
        TapItem(category, 0);

        Assert.Null(Worn(category));
        foreach (var part in RigObjects(category)) Assert.False(part.ActiveSelf);
        Assert.True(MarksOff(Slot(category, 2)));
        Assert.True(MarksOn(Slot(category, 0)));
        Assert.Equal(1, ChimesPlaying());
    }

    [Fact]
    public void Another_necklace_moves_the_marks_and_the_worn_one_tapped_again_counts_again()
    {
        OpenAccessories();
        TapItem(1, 1);
        TapItem(1, 2);

        Assert.True(MarksOff(Slot(1, 1)));
        Assert.True(MarksOn(Slot(1, 2)));
        Assert.Same(Manager.neclesses.elements[1], Outfit.neclessSprite);

        // Collecting the earlier experience and stopping the earlier chimes lets the checks below
        // count the repeated tap alone.
        GlobalVariables.CollectXpFromBuffer();
        SilenceChimes();
        TapItem(1, 2);

        Assert.True(MarksOn(Slot(1, 2)));
        Assert.Same(Manager.neclesses.elements[1], Outfit.neclessSprite);
        Assert.Equal(60, GlobalVariables.XpBuffer["Necless"]);
        Assert.Equal(1, ChimesPlaying());
    }

    [Fact]
    public void With_sound_off_the_item_chimes_stay_quiet()
    {
        OpenAccessories();
        // Sound is turned off after the scene has opened, so the setting must be respected at the
        // tap; the tiara still goes on.
        SoundManager.soundOn = 0;

        TapItem(3, 1);

        Assert.Same(Manager.tiaras.elements[0], Outfit.tiaraSprite);
        Assert.Equal(0, ChimesPlaying());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    [InlineData(1000, 1000)]
    public void The_tutorial_hand_points_at_the_first_earring_without_covering_it(int width, int height)
    {
        // The window is sized before the scene opens, so the hand and the slot are laid out for
        // that shape from the start.
        Host.SetScreenSize(width, height);
        OpenAccessories();

        HandPointing.AssertPointsBeside(Host, AccessoriesManager.TutorialPath, Slot(0, 1).Find("ItemButton")!.Path);
    }

    [Fact]
    public void The_first_earring_dismisses_the_tutorial_hand_for_good()
    {
        OpenAccessories();
        var hand = Find(AccessoriesManager.TutorialPath);
        Assert.True(hand.ActiveInHierarchy);

        TapItem(0, 1);

        Assert.False(hand.ActiveSelf);
        // The saved value is the text "true", not a boolean, hence the string read.
        Assert.True(Saved.Saved[AccessoriesManager.TutorialKey].TryGetString(out var shown) && shown == "true");

        // A second opening in the same session must find the hand already hidden, without another
        // earring being chosen.
        OpenAccessories();
        Assert.False(Find(AccessoriesManager.TutorialPath).ActiveSelf);
    }

    [Fact]
    public void An_item_locked_by_level_stays_off_until_the_level_and_then_counts_more_experience()
    {
        OpenAccessories();
        // The lock is looked up in the catalogue rather than fixed by number, so reordering the
        // earrings does not break the test.
        var locked = Manager.earrings.elements.FindIndex(e => e.valueMultiplier == EValueMultiplier.Exp);
        Assert.True(locked >= 0, "the catalogue has an earring locked by level");
        // If the locked earring were element 3, its slot would be 4 and be named "Earrings_3": the
        // name counts elements, the position also counts the empty slot.
        var slot = Slot(0, locked + 1);
        Assert.Equal("Earrings_" + locked, slot.Name);
        Assert.True(slot.Find("LockedHolder")!.ActiveSelf);
        var before = Outfit.earringsSprite;

        // ApplyItem is called without a tap, so the refusal has to come from the method itself and
        // not from an unreachable button.
        Manager.ApplyItem(0, locked + 1);
        Assert.Same(before, Outfit.earringsSprite);
        Assert.Empty(GlobalVariables.XpBuffer);

        GlobalVariables.currentLvl = Manager.earrings.elements[locked].unlockLevel;
        Manager.ApplyItem(0, locked + 1);
        Assert.Same(Manager.earrings.elements[locked], Outfit.earringsSprite);
        // The reward grows with the level just set: at level 3 it would be 50 + 300 = 350.
        Assert.Equal(50 + 100 * GlobalVariables.currentLvl, GlobalVariables.XpBuffer["Earrings"]);
    }
}
