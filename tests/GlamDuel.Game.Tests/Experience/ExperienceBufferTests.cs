/*
 * Exercises the buffer in GlobalVariables that holds experience points per key until they are
 * collected. Points go in under a plain key or from a scene object, whose name gives the key and
 * whose ItemState decides the amount, and both depend on currentLvl at that moment. The buffer
 * keeps one value per key, so a repeat replaces and does not add up. It is static, so a test needs
 * it empty at the start, and tests that set no level count on level 1.
 */
using GlamDuel.Game.State;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;

namespace GlamDuel.Game.Tests.Experience;

public sealed class ExperienceBufferTests : GameFixture
{
    /// <summary>
    /// Builds a slot in a scene of its own. A null state leaves the ItemState component out
    /// altogether.
    /// </summary>
    SceneObject Slot(string name, StateOfItemEnum? state)
    {
        // Assigned inside the scene's build callback, which has to have run by the time LoadScene
        // returns.
        SceneObject slot = null!;
        LoadScene("Slots", () =>
        {
            slot = new SceneObject(name);
            if (state is { } s) slot.AddComponent(new ItemState { StateOfItem = s });
        });
        return slot;
    }

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 70)]
    [InlineData(7, 120)]
    public void A_key_is_worth_fifty_plus_ten_per_level(int level, int expected)
    {
        // The level is set first because the value is worked out on adding: at level 7, 50 + 7 x
        // 10 = 120.
        GlobalVariables.currentLvl = level;
        GlobalVariables.AddXpToBuffer("Shower");
        Assert.Equal(expected, GlobalVariables.XpBuffer["Shower"]);
    }

    [Fact]
    public void The_same_key_again_keeps_only_the_later_value()
    {
        // Worth 60 at level 1. The second add at level 4 overwrites it with 90 where a sum would
        // be 150.
        GlobalVariables.AddXpToBuffer("Dress");
        GlobalVariables.currentLvl = 4;
        GlobalVariables.AddXpToBuffer("Dress");
        GlobalVariables.AddXpToBuffer("Lipstick");
        Assert.Equal(new Dictionary<string, int> { ["Dress"] = 90, ["Lipstick"] = 90 }, GlobalVariables.XpBuffer);
    }

    /// <summary>
    /// The key is the name up to its first underscore, so "Tiara_1_b" gives "Tiara", and a name
    /// without one is used whole. At level 2 Experience pays 250 and Video 150, while the other
    /// states here pay the 70 of a plain key.
    /// </summary>
    [Theory]
    [InlineData("Earrings_4", StateOfItemEnum.Experience, "Earrings", 250)]
    [InlineData("Earrings_4", StateOfItemEnum.Video, "Earrings", 150)]
    [InlineData("Earrings_4", StateOfItemEnum.Normal, "Earrings", 70)]
    [InlineData("Tiara_1_b", StateOfItemEnum.Reward, "Tiara", 70)]
    [InlineData("Necklace_2", StateOfItemEnum.Currency, "Necklace", 70)]
    [InlineData("Sunglasses_0", (StateOfItemEnum)2, "Sunglasses", 70)]
    [InlineData("NoneSlot", StateOfItemEnum.Experience, "NoneSlot", 250)]
    public void An_item_slot_counts_by_its_category_and_how_it_was_locked_at_level_two(string name, StateOfItemEnum state, string key, int expected)
    {
        GlobalVariables.currentLvl = 2;
        GlobalVariables.AddXpToBuffer(Slot(name, state));
        Assert.Equal(new Dictionary<string, int> { [key] = expected }, GlobalVariables.XpBuffer);
    }

    [Fact]
    public void A_slot_without_an_item_state_adds_nothing()
    {
        GlobalVariables.AddXpToBuffer(Slot("Earrings_4", null));
        Assert.Empty(GlobalVariables.XpBuffer);
    }

    [Fact]
    public void A_later_item_of_the_same_category_replaces_the_earlier_one()
    {
        GlobalVariables.currentLvl = 2;
        GlobalVariables.AddXpToBuffer(Slot("Earrings_4", StateOfItemEnum.Experience));
        GlobalVariables.AddXpToBuffer(Slot("Earrings_1", StateOfItemEnum.Normal));
        // 70 replaces 250, so the later item wins even when it is worth less.
        Assert.Equal(70, GlobalVariables.XpBuffer["Earrings"]);
    }

    [Fact]
    public void Collecting_returns_the_sum_and_empties_the_buffer()
    {
        Assert.Equal(0, GlobalVariables.CollectXpFromBuffer());
        GlobalVariables.AddXpToBuffer("Shower");
        GlobalVariables.AddXpToBuffer("Massage");
        GlobalVariables.AddXpToBuffer("Tweezers");
        // Three different keys at level 1 give 3 x 60. Collecting also clears, so a second call
        // returns 0 and pays nothing twice.
        Assert.Equal(180, GlobalVariables.CollectXpFromBuffer());
        Assert.Empty(GlobalVariables.XpBuffer);
        Assert.Equal(0, GlobalVariables.CollectXpFromBuffer());
    }

    [Fact]
    public void A_new_makeover_empties_the_buffer()
    {
        GlobalVariables.AddXpToBuffer("Shower");
        GlobalVariables.ResetGlobalVariables();
        Assert.Equal(0, GlobalVariables.CollectXpFromBuffer());
    }
}
