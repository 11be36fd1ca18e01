/*
 * Checks the static state that GlobalVariables keeps between scenes: level progress, video
 * unlocks, contest votes and the girls' records. Create builds the component in a scene, and
 * creation is when saved settings and the catalogue are read, so tests put those in place
 * beforehand and call the static methods afterwards. Votes and records are kept per girl, and
 * currentPlayerIndex chooses whose are changed. The later tests cover the reset, a second
 * component in another scene, level locks and the default outfit.
 */
using GlamDuel.Game.State;
using GlamDuel.Game.State.Levels;
using GlamDuel.Game.Tests.Audio;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;

namespace GlamDuel.Game.Tests.State;

public sealed class GlobalVariablesTests : GameFixture
{
    /// <summary>
    /// beforeCreate runs when the fixture's engine exists but the component does not, which is the
    /// moment to register resources that creation reads.
    /// </summary>
    GlobalVariables Create(Action? beforeCreate = null)
    {
        GlobalVariables gv = null!;
        beforeCreate?.Invoke();
        // The callback assigns gv while the scene is built, so the null it starts with is replaced
        // before the method returns.
        LoadScene("Early", () => gv = new SceneObject("GlobalVariables").AddComponent(new GlobalVariables()));
        return gv;
    }

    [Fact]
    public void First_launch_starts_at_level_one_with_the_level_two_figure_and_an_empty_video_list()
    {
        Create();
        Assert.Equal(1, GlobalVariables.currentLvl);
        Assert.Equal(0, GlobalVariables.experience);
        // Level 1 ends at 500 points, so this is the figure that leads to level 2.
        Assert.Equal(500, GlobalVariables.nextLvlExpNeeded);
        Assert.False(GlobalVariables.CheckIfItemIsUnlockedForVideo(""));
        Assert.False(Engine.Input.MultiTouchEnabled);
        // The girls need separate make-up records, or painting one would change the other.
        Assert.NotSame(GlobalVariables.mainCharacterMakeUpData[0], GlobalVariables.mainCharacterMakeUpData[1]);
        Assert.Null(GlobalVariables.mainCharacterDressUpData[1].hairItem);
    }

    [Theory]
    [InlineData(3, 650, 850)]
    [InlineData(1, 300, 500)]
    [InlineData(2, 500, 650)]
    public void Saved_progress_gives_the_next_threshold(int level, int previous, int expected)
    {
        // The settings are written before Create because creation reads them.
        Engine.Settings.SetInt("experience", 40);
        Engine.Settings.SetInt("currentLvl", level);
        Engine.Settings.SetInt("currentLvlExpNeeded", previous);
        Create();
        Assert.Equal(40, GlobalVariables.experience);
        // The saved number is the threshold already passed, and the next one follows from the
        // level: level 3 after 650 leads to 850. Level 1 gives 500 even with a saved 300.
        Assert.Equal(expected, GlobalVariables.nextLvlExpNeeded);
    }

    /// <summary>Saved keys as "key=value" ("" leaves the key out); the level, points and thresholds the game must start with.</summary>
    public static TheoryData<string, int, int, int, int> DamagedProgress => new()
    {
        { "experience=40 currentLvl=3 currentLvlExpNeeded=650", 3, 40, 650, 850 },
        { "experience=40 currentLvl=2147483647 currentLvlExpNeeded=0", LevelRules.LastLevel, 40, LevelRules.PreviousThreshold(LevelRules.LastLevel, 500), LevelRules.Threshold(LevelRules.LastLevel, 500) },
        { "experience=40 currentLvl=-5 currentLvlExpNeeded=0", 1, 40, 0, 500 },
        { "experience=40 currentLvl=0 currentLvlExpNeeded=650", 3, 40, 650, 850 },
        { "experience=40 currentLv=3 currentLvlExpNeeded=650", 3, 40, 650, 850 },
        { "experience=40 currentLvl=3 currentLvlExpNeeded=999", 3, 40, 650, 850 },
        { "experience=40 currentLvl=3 currentLvlExpNeeded=-2147483648", 3, 40, 650, 850 },
        { "experience=-10 currentLvl=2 currentLvlExpNeeded=500", 2, 0, 500, 650 },
        { "experienc=40 currentLvl=4 currentLvlExpNeeded=850", 4, 0, 850, 1100 },
        { "experience=2147483647 currentLvl=999 currentLvlExpNeeded=0", LevelRules.LastLevel, LevelRules.Threshold(LevelRules.LastLevel, 500), LevelRules.PreviousThreshold(LevelRules.LastLevel, 500), LevelRules.Threshold(LevelRules.LastLevel, 500) },
    };

    /// <summary>
    /// A level of 0 with a saved 650 becomes level 3, because 650 is the threshold passed on
    /// reaching it. Level 3 with a saved 999 keeps its level and has the threshold put back to 650.
    /// Negative points become 0, and at the last level points beyond the threshold are cut to it. A
    /// key with a letter missing, such as currentLv, is not one the game reads, so that row acts as
    /// a missing value.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedProgress))]
    public void Saved_progress_out_of_range_is_brought_back_by_the_rules_that_make_it(string saved, int level, int experience, int previous, int next)
    {
        // Capture starts before Create so that messages logged during creation are included.
        using var log = new LogCapture();
        foreach (var pair in saved.Split(' '))
        {
            // The invariant culture keeps the parsing of values such as -5 independent of the
            // machine's language settings.
            var (key, value) = (pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            Engine.Settings.SetInt(key, value);
        }
        Create();
        Assert.Equal((level, experience, previous, next), (GlobalVariables.currentLvl, GlobalVariables.experience, GlobalVariables.currentLvlExpNeeded, GlobalVariables.nextLvlExpNeeded));
        // The first row is consistent and must load without a message; the other rows must each
        // log that a saved value was not usable as it stood.
        var mended = saved != "experience=40 currentLvl=3 currentLvlExpNeeded=650";
        Assert.Equal(mended, log.Lines.Any(l => l.Contains("The saved \"", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_level_written_as_text_is_read_as_its_number()
    {
        Engine.Settings.SetInt("experience", 40);
        // The level is stored as text while its neighbours are numbers. It must act like the
        // number 3, with 850 as the next threshold.
        Engine.Settings.SetString("currentLvl", "3");
        Engine.Settings.SetInt("currentLvlExpNeeded", 650);
        Create();
        Assert.Equal((3, 850), (GlobalVariables.currentLvl, GlobalVariables.nextLvlExpNeeded));
    }

    [Fact]
    public void The_video_list_joins_names_with_hashes_once_each_and_matches_whole_names()
    {
        Create();
        GlobalVariables.SaveVideoUnlockedItemsString("Dress_3");
        Assert.Equal("Dress_3", Engine.Settings.GetString("VideoUnlockedItems"));
        GlobalVariables.SaveVideoUnlockedItemsString("Shoes_12");
        // Saving a name that is already listed leaves the string as it was, so it does not grow
        // with repeats.
        GlobalVariables.SaveVideoUnlockedItemsString("Dress_3");
        Assert.Equal("Dress_3#Shoes_12", Engine.Settings.GetString("VideoUnlockedItems"));
        // Looks past the settings object at what reached the saved copy, which shows that adding a
        // name also flushes it without a further call.
        Assert.True(Saved.Saved["VideoUnlockedItems"].TryGetString(out var flushed));
        Assert.Equal("Dress_3#Shoes_12", flushed);

        GlobalVariables.SaveVideoUnlockedItemsString("Dress_12");
        // Dress_1 is the beginning of Dress_12, so a plain text search of the joined string would
        // find it. The names between the hashes have to match in full.
        Assert.False(GlobalVariables.CheckIfItemIsUnlockedForVideo("Dress_1"));
        Assert.True(GlobalVariables.CheckIfItemIsUnlockedForVideo("Dress_12"));
        Assert.True(GlobalVariables.CheckIfItemIsUnlockedForVideo("Shoes_12"));
    }

    [Fact]
    public void A_saved_video_list_is_read_on_creation()
    {
        Engine.Settings.SetString("VideoUnlockedItems", "Dress_12");
        Create();
        Assert.True(GlobalVariables.CheckIfItemIsUnlockedForVideo("Dress_12"));
        Assert.False(GlobalVariables.CheckIfItemIsUnlockedForVideo("Dress_1"));
    }

    [Fact]
    public void Contest_votes_count_each_category_once_with_its_last_value()
    {
        Create();
        // The category is the name up to the underscore, so Dress_3 and Dress share one entry and
        // the later 10 replaces the 25. The total is then 10 + 40 = 50, not 75.
        GlobalVariables.AddContestVotes("Dress_3", 25);
        GlobalVariables.AddContestVotes("Dress", 10);
        GlobalVariables.AddContestVotes("BeautySalon", 40);
        Assert.Equal(new Dictionary<string, int> { ["Dress"] = 10, ["BeautySalon"] = 40 }, GlobalVariables.ContestVotes(0));
        Assert.Equal(50, GlobalVariables.GetBeautyAndMakeUpVotes(0));
        // The votes went to girl 0, the current player after creation, so girl 1 has none.
        Assert.Equal(0, GlobalVariables.GetBeautyAndMakeUpVotes(1));
    }

    /// <summary>
    /// The state sets the votes: 50 for Experience, 25 for Video, and 10 for the other values
    /// tried, including a raw 2.
    /// </summary>
    [Theory]
    [InlineData(StateOfItemEnum.Experience, 50)]
    [InlineData(StateOfItemEnum.Video, 25)]
    [InlineData(StateOfItemEnum.Normal, 10)]
    [InlineData(StateOfItemEnum.Currency, 10)]
    [InlineData((StateOfItemEnum)2, 10)]
    public void An_item_button_votes_by_how_it_was_unlocked(StateOfItemEnum state, int votes)
    {
        Create();
        GlobalVariables.currentPlayerIndex = 1;
        // The object's name supplies the category, Shoes, and its ItemState supplies the votes, so
        // the button needs both.
        var button = new SceneObject("Shoes_12");
        button.AddComponent(new ItemState { StateOfItem = state });
        GlobalVariables.AddContestVotesItem(button);
        Assert.Equal(new Dictionary<string, int> { ["Shoes"] = votes }, GlobalVariables.ContestVotes(1));
    }

    [Fact]
    public void An_unset_or_destroyed_entry_earns_no_votes()
    {
        Create();
        // After DestroyNow the variable still holds a non-null reference to a dead object, so a
        // plain null check would not be enough to keep Blush out of the votes.
        var gone = new SceneObject("Blush_2");
        SceneObject.DestroyNow(gone);

        GlobalVariables.AddContestVotesItem(null);
        GlobalVariables.AddContestVotesItem(gone);

        Assert.Empty(GlobalVariables.ContestVotes(0));
    }

    [Fact]
    public void Reset_starts_a_new_makeover_and_keeps_the_progress()
    {
        Engine.Settings.SetInt("experience", 120);
        Engine.Settings.SetInt("currentLvl", 4);
        Engine.Settings.SetInt("currentLvlExpNeeded", 900);
        Create();
        GlobalVariables.SaveVideoUnlockedItemsString("Dress_3");
        GlobalVariables.currentPlayerIndex = 1;
        GlobalVariables.readyToContest = true;
        GlobalVariables.AddContestVotes("Dress", 10);
        // Kept to show below that the reset makes a new make-up record instead of clearing this
        // one, so painted layers cannot carry over through it.
        var oldMakeUp = GlobalVariables.mainCharacterMakeUpData[1];

        GlobalVariables.ResetGlobalVariables();

        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        Assert.False(GlobalVariables.readyToContest);
        Assert.Equal(["", ""], GlobalVariables.selectedCharacterName);
        Assert.Equal([0, 0], GlobalVariables.selectedCharacterIndex);
        // Both girls' votes must be emptied, not just those of the girl whose turn it was.
        Assert.Empty(GlobalVariables.ContestVotes(0));
        Assert.Empty(GlobalVariables.ContestVotes(1));
        Assert.NotSame(oldMakeUp, GlobalVariables.mainCharacterMakeUpData[1]);
        // Level, points and video unlocks belong to the player and not to one makeover, so they
        // outlive the reset.
        Assert.Equal(4, GlobalVariables.currentLvl);
        Assert.Equal(120, GlobalVariables.experience);
        Assert.True(GlobalVariables.CheckIfItemIsUnlockedForVideo("Dress_3"));
    }

    [Fact]
    public void A_second_copy_in_a_later_scene_destroys_itself_and_leaves_the_state_alone()
    {
        var first = Create();
        GlobalVariables.AddContestVotes("Dress", 10);
        GlobalVariables.selectedCharacterName[0] = "Mia";
        GlobalVariables second = null!;
        Engine.Scenes.Register("Later", 1, () => second = new SceneObject("GlobalVariables").AddComponent(new GlobalVariables()));
        Engine.Scenes.LoadScene("Later");
        // Frames have to run for the scene change and the removal of the extra component to
        // finish. The first component survives the change, which is why the second one gives way
        // to it.
        Frames(2);
        Assert.True(first.IsAlive());
        Assert.False(second.IsAlive());
        // The state is static, so a second copy that initialised it again would wipe the name and
        // votes set above.
        Assert.Equal("Mia", GlobalVariables.selectedCharacterName[0]);
        Assert.Equal(10, GlobalVariables.GetBeautyAndMakeUpVotes(0));
    }

    [Fact]
    public void Level_locked_items_are_collected_from_every_catalogue_list_in_load_order()
    {
        // The lists are registered through beforeCreate because the locked items are collected
        // during creation.
        Create(() =>
        {
            Engine.Resources.Register("CharacterData/Skirts", new DressUpItemTemplateList
            {
                sceneName = "Skirts",
                elements =
                [
                    new DressUpItemTemplate { valueMultiplier = EValueMultiplier.Exp, unlockLevel = 3 },
                    new DressUpItemTemplate { valueMultiplier = EValueMultiplier.Free },
                    new DressUpItemTemplate { valueMultiplier = EValueMultiplier.Video },
                    new DressUpItemTemplate(),
                    new DressUpItemTemplate { valueMultiplier = EValueMultiplier.Exp, unlockLevel = 5 },
                ],
            });
            // Registered after Skirts yet expected first, so the result follows the order in which
            // resources are loaded and not the order of registration.
            Engine.Resources.Register("CharacterData/Earrings", new DressUpItemSpriteList
            {
                sceneName = "Earrings",
                elements = [new DressUpItemSprite { valueMultiplier = EValueMultiplier.Exp, unlockLevel = 2 }],
            });
            // This list lies outside CharacterData, so its level 9 item must not turn up.
            Engine.Resources.Register("Elsewhere/Hats", new DressUpItemSpriteList
            {
                elements = [new DressUpItemSprite { valueMultiplier = EValueMultiplier.Exp, unlockLevel = 9 }],
            });
        });
        var names = GlobalVariables.GetExpLockedItemsList().Select(i => i.itemName + "@" + i.unlockLevel);
        // The number in a name is the position among all records of the list, not among the locked
        // ones: the second locked skirt sits at position 4 and is Skirts_4.
        Assert.Equal(["Earrings_0@2", "Skirts_0@3", "Skirts_4@5"], names);
        Assert.Equal(5, GlobalVariables.GetItemUnlockLevel("Skirts_4"));
        // Skirts_1 is free, and 0 stands for having no level lock.
        Assert.Equal(0, GlobalVariables.GetItemUnlockLevel("Skirts_1"));
    }

    [Fact]
    public void The_default_outfit_is_shared_from_its_asset_and_a_missing_one_changes_nothing()
    {
        var hair = new DressUpItemTemplate { item = new ObjectTemplate("Hair2", _ => { }) };
        // A record with no item to wear. Taking the outfit must leave the slot null instead of
        // holding this empty record.
        var emptyBag = new DressUpItemSprite();
        Create(() => Engine.Resources.Register("HomeScreenCharacterData/1/2", new CharacterDressUpData { hairItem = hair, bagSprite = emptyBag }));
        GlobalVariables.currentPlayerIndex = 1;
        GlobalVariables.selectedCharacterIndex[1] = 2;
        // Filled beforehand, so the null afterwards shows that the slot was overwritten and not
        // merely left alone.
        GlobalVariables.mainCharacterDressUpData[1].bagSprite = new DressUpItemSprite();

        GlobalVariables.MainCharacterDefaultDressUpData();
        Assert.Same(hair, GlobalVariables.mainCharacterDressUpData[1].hairItem);
        Assert.Null(GlobalVariables.mainCharacterDressUpData[1].bagSprite);

        // No asset is registered for variant 0 of girl 1, so the next call must leave the hair
        // taken from variant 2 in place.
        GlobalVariables.selectedCharacterIndex[1] = 0;
        GlobalVariables.MainCharacterDefaultDressUpData();
        Assert.Same(hair, GlobalVariables.mainCharacterDressUpData[1].hairItem);
    }
}
