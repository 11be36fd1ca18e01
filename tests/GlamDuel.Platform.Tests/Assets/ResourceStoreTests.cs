/*
 * Pins down the rules by which ResourceStore files assets under slash-separated paths and gives
 * them back by path, by folder and by type. The first three tests fill a store of their own; the
 * last one fills the store of the fixture's engine and reads it through the static Resources
 * class. Where log lines are counted, the capture is opened after the setup, so that they come
 * from the calls under test.
 */
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Tests.Core;
using GlamDuel.Platform.Tests.Storage;

namespace GlamDuel.Platform.Tests.Assets;

public sealed class ResourceStoreTests : EngineFixture
{
    readonly ResourceStore store = new();

    [Fact]
    public void Load_gives_the_asset_when_it_is_of_the_asked_type_or_derives_from_it_and_otherwise_null_with_a_log_line()
    {
        var bags = new BagList();
        store.Register("CharacterData/Bags", bags);
        store.Register("HomeScreenCharacterData/1/2", new Outfit());
        using var log = new LogCapture();

        Assert.Same(bags, store.Load<BagList>("CharacterData/Bags"));
        // Asking for a base type returns the same derived object, not a copy.
        Assert.Same(bags, store.Load<ItemList>("CharacterData/Bags"));
        Assert.Empty(log.Lines);

        Assert.Null(store.Load<Outfit>("CharacterData/Bags"));
        Assert.Null(store.Load<Outfit>("HomeScreenCharacterData/1/3"));
        // Paths are case-sensitive: the same letters in lower case count as a missing asset.
        Assert.Null(store.Load<Outfit>("homescreencharacterdata/1/2"));
        Assert.Collection(log.Lines,
            l => Assert.Contains("\"CharacterData/Bags\" is a BagList, not a Outfit", l, StringComparison.Ordinal),
            l => Assert.Contains("No data asset at \"HomeScreenCharacterData/1/3\"", l, StringComparison.Ordinal),
            l => Assert.Contains("No data asset at \"homescreencharacterdata/1/2\"", l, StringComparison.Ordinal));
    }

    [Fact]
    public void LoadAll_gives_every_asset_of_the_type_at_or_below_the_folder_in_ordinal_order_of_path()
    {
        // Holds near misses for the folder "CharacterData": "CharacterDataExtra" and "Character"
        // share letters with it but are other folders, so a bare prefix comparison would let Hats
        // in.
        foreach (var path in new[] { "CharacterData/Sub/Earrings", "CharacterData/shoes", "CharacterDataExtra/Hats", "CharacterData/Bags", "Character/Tiaras", "CharacterData/Dresses" })
            store.Register(path, path.EndsWith("Bags", StringComparison.Ordinal) ? new BagList() : new ItemList());
        store.Register("CharacterData/Outfit", new Outfit());
        // In ordinal order "!" comes before "/", so this path sorts between the folder's own name
        // and its contents, and must still be left out.
        store.Register("CharacterData!", new ItemList());

        // The sort goes by full path: "Sub/Earrings" precedes "shoes" because capital S is
        // ordinally lower than small s.
        Assert.Equal(["Bags", "Dresses", "Earrings", "shoes"], store.LoadAll<ItemList>("CharacterData").Select(a => a.Name));
        Assert.Equal(["Bags", "Dresses", "Earrings", "shoes"], store.LoadAll<ItemList>("/CharacterData/").Select(a => a.Name));
        Assert.Equal(["Bags"], store.LoadAll<BagList>("CharacterData").Select(a => a.Name));
        Assert.Equal(["Earrings"], store.LoadAll<ItemList>("CharacterData/Sub").Select(a => a.Name));
        // A path that is itself an asset yields that asset, while "CharacterData/Su" below yields
        // nothing because a folder matches by whole segments.
        Assert.Equal(["Dresses"], store.LoadAll<ItemList>("CharacterData/Dresses").Select(a => a.Name));
        Assert.Empty(store.LoadAll<ItemList>("CharacterData/Su"));
        Assert.Empty(store.LoadAll<ItemList>("Nowhere"));
        // The empty folder stands for the whole store: six from the loop plus the Outfit and
        // "CharacterData!" make 8.
        Assert.Equal(8, store.LoadAll<DataAsset>("").Length);
    }

    [Fact]
    public void Registering_names_an_unnamed_asset_after_its_path_cleans_the_path_and_logs_a_replacement()
    {
        var unnamed = new Outfit();
        var named = new Outfit { Name = "Classy" };
        // Backslashes become slashes and empty segments drop out, which leaves
        // "HomeScreenCharacterData/0/1" with "1" as the name.
        store.Register("\\HomeScreenCharacterData\\0//1/", unnamed);
        store.Register("HomeScreenCharacterData/0/0", named);
        Assert.Equal("1", unnamed.Name);
        Assert.Equal("Classy", named.Name);
        Assert.Same(unnamed, store.Load<Outfit>("HomeScreenCharacterData/0/1"));

        using var log = new LogCapture();
        var replacement = new Outfit();
        store.Register("HomeScreenCharacterData/0/1", replacement);
        Assert.Same(replacement, store.Load<Outfit>("HomeScreenCharacterData/0/1"));
        // Replacing keeps the count at 2, since the new asset takes over the path of the old one.
        Assert.Equal(2, store.Count);
        Assert.Single(log.Lines, l => l.Contains("replaced", StringComparison.Ordinal));
        // Nothing is left of "/" after cleaning, and an asset cannot be registered without a path.
        Assert.Throws<ArgumentException>(() => store.Register("/", new Outfit()));
    }

    [Fact]
    public void The_static_facade_reads_the_running_engines_assets()
    {
        var outfit = new Outfit();
        Engine.Resources.Register("HomeScreenCharacterData/1/2", outfit);
        Engine.Resources.Register("CharacterData/Bags", new BagList());
        Assert.Same(outfit, Resources.Load<Outfit>("HomeScreenCharacterData/1/2"));
        Assert.Single(Resources.LoadAll<ItemList>("CharacterData"));
    }
}
