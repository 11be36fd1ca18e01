/*
 * Checks that a makeover in progress survives being written to disk, and that one which cannot be
 * continued gives way to a new one. One route builds a full MakeoverState, writes it with
 * SavedMakeover to a real file and compares it with what a second store reads. The other fills
 * Engine.WorkInProgress through Put and then creates GlobalVariables, which takes up the saved
 * values as it is created. The catalogue is loaded first for both, because outfits are saved as
 * names of its records. The captured log shows why a value or a whole save was turned down.
 */
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Saves;
using GlamDuel.Game.Testing;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Storage;
using GlamDuel.Platform.Systems;

namespace GlamDuel.Game.Tests.State;

public sealed class SavedMakeoverTests : GameFixture, IDisposable
{
    /// <summary>
    /// A sprite from the game's own library, used for a layer that is neither blank nor painted, so
    /// that the comparison can tell the three kinds apart by reference and name.
    /// </summary>
    const string Lashes = "character/face/EyeOutlineOpen1_L";

    readonly string folder = Directory.CreateTempSubdirectory("glam-makeover-").FullName;
    /// <summary>
    /// Added to and searched under a lock on the list itself, so a line logged from another thread
    /// cannot disturb a search in progress.
    /// </summary>
    readonly List<string> log = [];

    /// <summary>
    /// The catalogue must be present before record names are resolved. The sink is set after it, so
    /// messages from that loading stay out of the list the tests search.
    /// </summary>
    public SavedMakeoverTests()
    {
        StationPlay.LoadCatalogue(Engine);
        DebugLog.SetSink(line => { lock (log) log.Add(line); });
    }

    /// <summary>The catalogue list each outfit slot takes its records from.</summary>
    static readonly string[] SlotLists = ["Earrings", "Necless", "Sunglasses", "Tiara", "Hair", "Blouses", "Jackets", "Dress", "Pants", "Shoes", "Shirts", "Skirts", "Shorts", "Socks", "Bags"];

    /// <summary>An outfit with every slot worn (record <paramref name="index"/> of its list) and her hair cut, grown and coloured.</summary>
    CharacterDressUpData FullOutfit(int index)
    {
        // 0.123 is not a whole number of 255ths (it is 31.365 of them), so a colour saved as bytes
        // would come back changed.
        var outfit = new CharacterDressUpData { hairLenghtIndex = 2, hairStructureIndex = 1, hairColor = new Color(0.123f, 0.5f, 0.9f, 1f) };
        // SlotLists and SlotNames run in parallel: entry i of one is the catalogue list for slot i
        // of the other, so their order has to agree. With index 1 the first slot gets Earrings_1.
        for (var i = 0; i < SlotLists.Length; i++)
        {
            var name = SlotLists[i] + "_" + index;
            var slot = CharacterDressUpData.SlotNames[i];
            // A slot takes either a sprite record or a template record, so the lookup is chosen by
            // slot. SetSlot's result is asserted so that a record it refuses stops the test here,
            // with its name as the message.
            Assert.True(outfit.SetSlot(slot, CharacterDressUpData.IsSpriteSlot(slot) ? CatalogueNames.SpriteRecord(Engine.Resources, name) : CatalogueNames.TemplateRecord(Engine.Resources, name)), name);
        }
        return outfit;
    }

    /// <summary>
    /// A fixed seed gives the same noise on each run, and a different seed per layer makes swapped
    /// layers show. Unlike a flat colour, noise also reveals lost or shifted pixels.
    /// </summary>
    static Sprite Painted(string name, int seed)
    {
        var random = new RandomSource(seed);
        var texture = new Texture(CharacterMakeUpData.BlankSize, CharacterMakeUpData.BlankSize, false, name);
        for (var i = 0; i < texture.Pixels.Length; i++) texture.Pixels[i] = (byte)random.Range(0, 256);
        return Sprite.Create(texture, new System.Numerics.Vector2(0.5f, 0.5f), 100f, name);
    }

    /// <summary>
    /// The first girl has every slot and several layers filled, the second just a dress and
    /// untouched make-up, so both full and empty values go through the file. Scene and player
    /// agree, since DressUpPunk belongs to player 1's turn and would be refused with player 0. The
    /// ë in the second name takes the text beyond ASCII.
    /// </summary>
    MakeoverState FullMakeover()
    {
        var makeUp = new CharacterMakeUpData
        {
            eyeColor = new Color(0.3f, 0.61f, 0.7071f, 1f),
            leftMascaraColor = new Color(0.1f, 0.2f, 0.3f, 0.9f),
            rightMascaraColor = new Color(0.4f, 0.5f, 0.6f, 1f),
            upperLipColor = new Color(0.85f, 0.2f, 0.4f, 1f),
            lowerLipColor = new Color(0.8f, 0.25f, 0.45f, 0.95f),
            shimmers = [true, false, true, false, false, true],
        };
        makeUp.leftEyeShadowSprite = Painted("LeftEyeShadow", 1);
        makeUp.rightEyeShadowSprite = Painted("RightEyeShadow", 2);
        makeUp.leftBlushSprite = Painted("LeftBlush", 3);
        makeUp.leftMascaraOpenSprite = Engine.Sprites.Get(Lashes);
        return new MakeoverState
        {
            NextScene = SceneNames.DressUpPunk,
            CurrentPlayer = 1,
            ReadyToContest = true,
            Variants = [2, 1],
            Names = ["Mia", "Zoë"],
            Outfits = [FullOutfit(1), new CharacterDressUpData { dressItem = CatalogueNames.TemplateRecord(Engine.Resources, "Dress_7") }],
            MakeUps = [makeUp, new CharacterMakeUpData()],
            Votes = [new() { ["BeautySalon"] = 57, ["Dress"] = 10 }, new() { ["EyeColor"] = 25 }],
            Xp = new() { ["EyeShadow"] = 60 },
        };
    }

    /// <summary>Written to a real file, then read by a new store from that file, as the next run of the game does.</summary>
    MakeoverState ThroughTheFile(MakeoverState state)
    {
        // The writing store is disposed before a second one opens the same file, so the read
        // depends on what reached the disk and not on values still in memory.
        using (var store = new SettingsStore(new JsonFileSettingsBackend(folder, name: "makeover"))) SavedMakeover.Write(store, state, Engine.Resources, Engine.Sprites);
        // TryRead returns null for a save that cannot be used and gives the reason in why, which
        // becomes the failure message.
        var read = SavedMakeover.TryRead(new SettingsStore(new JsonFileSettingsBackend(folder, name: "makeover")), Engine.Resources, Engine.Sprites, out var why);
        Assert.True(read is not null, why);
        return read!;
    }

    [Fact]
    public void Every_field_of_the_makeover_comes_back_from_its_file_painted_layers_pixel_for_pixel()
    {
        var saved = FullMakeover();

        var read = ThroughTheFile(saved);

        Assert.Equal((saved.NextScene, saved.CurrentPlayer, saved.ReadyToContest), (read.NextScene, read.CurrentPlayer, read.ReadyToContest));
        Assert.Equal(saved.Variants, read.Variants);
        Assert.Equal(saved.Names, read.Names);
        Assert.Equal(saved.Votes, read.Votes);
        Assert.Equal(saved.Xp, read.Xp);
        for (var girl = 0; girl < 2; girl++)
        {
            // Names are resolved through the same Engine.Resources on reading, so a worn slot
            // comes back as the catalogue's record and an empty one as null.
            Assert.Equal(saved.Outfits[girl].Slots(), read.Outfits[girl].Slots());
            var (a, b) = (saved.Outfits[girl], read.Outfits[girl]);
            Assert.Equal((a.hairLenghtIndex, a.hairStructureIndex, a.hairColor), (b.hairLenghtIndex, b.hairStructureIndex, b.hairColor));
            var (m, n) = (saved.MakeUps[girl], read.MakeUps[girl]);
            Assert.Equal([m.eyeColor, m.leftMascaraColor, m.rightMascaraColor, m.upperLipColor, m.lowerLipColor], [n.eyeColor, n.leftMascaraColor, n.rightMascaraColor, n.upperLipColor, n.lowerLipColor]);
            Assert.Equal(m.shimmers, n.shimmers);
            // Both arrays list the layers in the same order, because the loop below pairs them by
            // position.
            Sprite[] before = [m.leftEyeShadowSprite, m.rightEyeShadowSprite, m.leftEyeLinerSprite, m.rightEyeLinerSprite, m.leftBlushSprite, m.rightBlushSprite, m.leftMascaraOpenSprite, m.leftMascaraClosedSprite, m.rightMascaraOpenSprite, m.rightMascaraClosedSprite];
            Sprite[] after = [n.leftEyeShadowSprite, n.rightEyeShadowSprite, n.leftEyeLinerSprite, n.rightEyeLinerSprite, n.leftBlushSprite, n.rightBlushSprite, n.leftMascaraOpenSprite, n.leftMascaraClosedSprite, n.rightMascaraOpenSprite, n.rightMascaraClosedSprite];
            for (var i = 0; i < before.Length; i++)
            {
                // A blank layer must point at the new record's own blank. Pointing at a separate
                // transparent sprite would look the same but would no longer be recognised as
                // untouched.
                if (ReferenceEquals(before[i], m.BlankSprite)) Assert.Same(n.BlankSprite, after[i]);
                else if (before[i].Name == Lashes) Assert.Same(Engine.Sprites.Get(Lashes), after[i]);
                else
                {
                    // A painted layer exists nowhere but in the save, so its name, size, pixels
                    // and pivot all have to come from the file.
                    Assert.Equal(before[i].Name, after[i].Name);
                    Assert.Equal((before[i].Texture.Width, before[i].Texture.Height), (after[i].Texture.Width, after[i].Texture.Height));
                    Assert.True(before[i].Texture.Pixels.AsSpan().SequenceEqual(after[i].Texture.Pixels), $"the pixels of {before[i].Name}");
                    Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), after[i].Pivot);
                }
            }
        }
        // The second girl's hair was never coloured. The null must survive, because it means the
        // style's own colour and not a default one.
        Assert.Null(read.Outfits[1].hairColor);
    }

    GlobalVariables Create()
    {
        GlobalVariables gv = null!;
        LoadScene("Early", () => gv = new SceneObject("GlobalVariables").AddComponent(new GlobalVariables()));
        return gv;
    }

    /// <summary>
    /// The search is case-sensitive and matches part of a line, so a test can name just the key or
    /// phrase it expects.
    /// </summary>
    bool Logged(string part)
    {
        lock (log) return log.Exists(l => l.Contains(part, StringComparison.Ordinal));
    }

    /// <summary>Saved makeovers the game cannot play on, as "key=value" pairs, and a word of the log line that says why.</summary>
    public static TheoryData<string, string> Unplayable => new()
    {
        { "", "there is no saved one to go on with" },
        { "currentPlayerIndex=0", "no scene to go back to" },
        { "nextScene=Kitchen currentPlayerIndex=0", "\"Kitchen\" is not a scene" },
        { "nextScene=DressUpPunk currentPlayerIndex=0", "is not girl 0's turn" },
        { "nextScene=HomeScreen currentPlayerIndex=0", "is not girl 0's turn" },
        { "nextScene=DressUp currentPlayerIndex=3", "there are two" },
        { "nextScene=DressUp", "there are two" },
        { "nextScene=DressUp currentPlayerIndex=0 selectedCharacterIndex.0=7", "there are three" },
    };

    /// <summary>
    /// DressUpPunk and HomeScreen are both refused for player 0, as neither is a point saved during
    /// her turn. A missing player index is reported like an index of 3, as outside the two girls,
    /// and variant 7 is outside the three variants 0 to 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_missing_or_unplayable_makeover_means_a_new_one_with_a_log_line_naming_why(string saved, string why)
    {
        Put(saved);

        Create();

        // Two things must be logged: that a new makeover starts, and the reason this row expects.
        Assert.True(Logged("A new makeover starts") && Logged(why), string.Join("\n", log));
        Assert.Null(GlobalVariables.ResumeScene);
        Assert.Equal(0, GlobalVariables.currentPlayerIndex);
        // First and Second are the default names, so with girl 0 to play and no dress worn this is
        // the state of a fresh start.
        Assert.Equal(["First", "Second"], GlobalVariables.selectedCharacterName);
        Assert.Null(GlobalVariables.mainCharacterDressUpData[0].dressItem);
    }

    [Fact]
    public void A_makeover_saved_by_another_version_or_edited_by_hand_plays_on_with_defaults_for_what_it_lacks_or_cannot_use()
    {
        // Mixes usable entries with ones that must fall back singly: a name that is not accepted,
        // a shoe position beyond the list, a colour given as a word, a layer whose data gives no
        // picture, too few shimmer flags and an unknown field. The scene and player are valid, so
        // the makeover as a whole still resumes.
        Put("nextScene=HomeScreen currentPlayerIndex=1 selectedCharacterName.0=Mia selectedCharacterName.1=Xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx outfit.0.dressItem=Dress_3 outfit.0.shoesItem=Shoes_99 " +
            "makeUp.0.eyeColor=green makeUp.0.leftBlushSprite=png:LeftBlush:bm90IGEgcGljdHVyZQ== makeUp.0.shimmers='1 votes.0.Dress=25 futureField=1");

        Create();

        Assert.Equal(SceneNames.HomeScreen, GlobalVariables.ResumeScene);
        Assert.Equal(1, GlobalVariables.currentPlayerIndex);
        Assert.Equal(["Mia", "Second"], GlobalVariables.selectedCharacterName);
        Assert.Same(CatalogueNames.TemplateRecord(Engine.Resources, "Dress_3"), GlobalVariables.mainCharacterDressUpData[0].dressItem);
        Assert.Null(GlobalVariables.mainCharacterDressUpData[0].shoesItem);
        var makeUp = GlobalVariables.mainCharacterMakeUpData[0];
        // Blue is the eye colour of a new make-up record, so the unusable value left the default
        // in place.
        Assert.Equal(Color.Blue, makeUp.eyeColor);
        Assert.Same(makeUp.BlankSprite, makeUp.leftBlushSprite);
        // The saved text holds one flag for six places. The first is on and the missing ones stay
        // false.
        Assert.Equal([true, false, false, false, false, false], makeUp.shimmers);
        Assert.Equal(25, GlobalVariables.ContestVotes(0)["Dress"]);
        // Each of these replaced values must be named in the log, so that a fallback can be traced
        // to its key.
        Assert.True(Logged("Shoes_99") && Logged("makeUp.0.eyeColor") && Logged("makeUp.0.leftBlushSprite") && Logged("Girl 1's saved name"), string.Join("\n", log));
    }

    [Fact]
    public void The_punk_girls_default_name_during_the_classy_girls_turn_is_no_unknown_name()
    {
        // It is still the first girl's turn, so the second carries her default name. That must be
        // accepted quietly and not reported as a name the game does not know.
        Put("nextScene=DressUp currentPlayerIndex=0 selectedCharacterName.0=Mia selectedCharacterName.1=Second");

        Create();

        Assert.Equal(["Mia", "Second"], GlobalVariables.selectedCharacterName);
        Assert.False(Logged("saved name"), string.Join("\n", log));
    }

    [Fact]
    public void A_new_game_clears_the_saved_makeover_and_the_classy_girls_home_screen_saves_none()
    {
        Create();
        // For player 1 the home screen is a point to resume from, so this save must leave entries
        // in the store for the reset to clear.
        GlobalVariables.currentPlayerIndex = 1;
        GlobalVariables.SaveMakeover(SceneNames.HomeScreen);
        Assert.NotEmpty(Engine.WorkInProgress.Snapshot());

        GlobalVariables.ResetGlobalVariables();
        Assert.Empty(Engine.WorkInProgress.Snapshot());

        // Saves once more so that there is something to remove. The next save, made for player 0,
        // must add nothing and also drop this one, which is why the store is expected to end up
        // empty.
        GlobalVariables.currentPlayerIndex = 1;
        GlobalVariables.SaveMakeover(SceneNames.HomeScreen);
        GlobalVariables.currentPlayerIndex = 0;
        GlobalVariables.SaveMakeover(SceneNames.HomeScreen);
        // Writing may finish after SaveMakeover has returned, so the test waits up to five seconds
        // before it looks at what was stored.
        Assert.True(Engine.WorkInProgress.WaitUntilSaved(TimeSpan.FromSeconds(5)));
        Assert.Empty(MakeoverSaves.Saved);
    }

    /// <summary>Values as the store would have loaded them: "key=value" pairs, whole numbers as ints unless marked as text by a leading '.</summary>
    void Put(string pairs)
    {
        // Pairs are separated by spaces, so a value cannot contain one. The empty row yields no
        // pairs and leaves the store untouched.
        foreach (var pair in pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first = ends the key, so a value may contain more of them, as the
            // leftBlushSprite text does.
            var cut = pair.IndexOf('=');
            var (key, value) = (pair[..cut], pair[(cut + 1)..]);
            // Tested before the number is parsed, so '1 is stored as the text 1 while a plain 1
            // becomes an int.
            if (value.StartsWith('\'')) Engine.WorkInProgress.SetString(key, value[1..]);
            else if (int.TryParse(value, out var number)) Engine.WorkInProgress.SetInt(key, number);
            else Engine.WorkInProgress.SetString(key, value);
        }
    }

    /// <summary>
    /// The sink is released first so that later log lines no longer reach this list, and then the
    /// folder goes. The unqualified Dispose() is the base fixture's method, which would otherwise
    /// be skipped when xUnit disposes through the interface.
    /// </summary>
    void IDisposable.Dispose()
    {
        DebugLog.SetSink(null);
        Directory.Delete(folder, recursive: true);
        Dispose();
    }
}
