/*
 * Checks how JsonAssetLoader turns a folder of JSON files into assets in a ResourceStore. Each
 * test writes files into a temporary folder, mounts it, then compares the returned count, the
 * contents of the store and the captured log lines. xUnit builds a new instance of the class for
 * each test, so folder, store and log start fresh, and Dispose releases the log capture and the
 * folder afterwards.
 */
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Tests.Storage;

namespace GlamDuel.Platform.Tests.Assets;

public sealed class JsonAssetLoaderTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();
    readonly ResourceStore store = new();
    /// <summary>
    /// The registered names are the values "$type" may take; "Sofa" is not among them, which the
    /// "unknown type" case relies on.
    /// </summary>
    readonly JsonAssetLoader loader = new JsonAssetLoader().Register<ItemList>("ItemList").Register<BagList>("BagList").Register<Outfit>("Outfit");

    void Write(string relative, string json)
    {
        var path = folder[relative];
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    [Fact]
    public void Every_json_file_below_the_folder_becomes_an_asset_of_its_registered_type_at_its_relative_path()
    {
        // The text holds a comment and trailing commas, so this test fails if the loader reads
        // strict JSON.
        Write("CharacterData/Shoes.json", """
            {
              // sold in pairs
              "$type": "ItemList",
              "sceneName": "Shoes",
              "elements": [ { "thumbnail": "shoes-1", "unlockLevel": 0 }, { "thumbnail": "shoes-2", "unlockLevel": 3 }, ],
            }
            """);
        Write("CharacterData/Bags.json", """{ "$type": "BagList", "sceneName": "Bags", "bags": ["bag-1"] }""");
        Write("HomeScreenCharacterData/1/2.json", """{ "$type": "Outfit", "dress": 4 }""");
        Write("CharacterData/notes.txt", "not an asset");

        // Four files are written, but notes.txt is neither counted nor, as the empty log shows,
        // reported.
        Assert.Equal(3, loader.Mount(folder.Path, store));

        Assert.Empty(log.Lines);
        var lists = store.LoadAll<ItemList>("CharacterData");
        // Bags was written second yet comes first: the order follows the path, not the time of
        // loading.
        Assert.Equal(["Bags", "Shoes"], lists.Select(l => l.Name));
        Assert.Equal(["bag-1"], Assert.IsType<BagList>(lists[0]).bags);
        Assert.Equal("Shoes", lists[1].sceneName);
        Assert.Equal([("shoes-1", 0), ("shoes-2", 3)], lists[1].elements.Select(e => (e.thumbnail, e.unlockLevel)));
        Assert.Equal(4, store.Load<Outfit>("HomeScreenCharacterData/1/2")!.dress);
        // The JSON gives no name, so the asset is named after the last part of its path, without
        // the extension.
        Assert.Equal("2", store.Load<Outfit>("HomeScreenCharacterData/1/2")!.Name);
    }

    public static TheoryData<string, string> MalformedFiles => new()
    {
        { "empty", "" },
        { "cut off", """{ "$type": "Outfit", "dress": """ },
        { "not an object", """[ { "$type": "Outfit" } ]""" },
        { "null", "null" },
        { "no type", """{ "dress": 1 }""" },
        { "type not a text", """{ "$type": 3, "dress": 1 }""" },
        { "unknown type", """{ "$type": "Sofa", "dress": 1 }""" },
        { "wrong field type", """{ "$type": "ItemList", "elements": "many" }""" },
        { "number out of range", """{ "$type": "Outfit", "dress": 1e40 }""" },
    };

    [Theory]
    [MemberData(nameof(MalformedFiles))]
    public void A_malformed_file_is_skipped_with_a_log_line_naming_it_and_the_others_still_load(string what, string json)
    {
        Write("Outfits/Good.json", """{ "$type": "Outfit", "dress": 2 }""");
        Write("Outfits/Bad.json", json);

        // The count covers loaded assets, so the bad file does not add to it and Mount does not
        // throw.
        Assert.Equal(1, loader.Mount(folder.Path, store));

        Assert.False(store.Contains("Outfits/Bad"), what);
        Assert.Equal(2, store.Load<Outfit>("Outfits/Good")!.dress);
        Assert.Single(log.Lines);
        // Path.Combine is used because the log line shows the path with the separator of the
        // running system.
        Assert.Contains(Path.Combine("Outfits", "Bad.json"), log.Lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_folder_loads_nothing_and_says_so()
    {
        Assert.Equal(0, loader.Mount(folder["absent"], store));
        Assert.Equal(0, store.Count);
        Assert.Single(log.Lines, l => l.Contains("absent", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }
}
