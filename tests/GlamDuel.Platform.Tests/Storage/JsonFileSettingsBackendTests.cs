using System.Text;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Platform.Tests.Storage;

public sealed class JsonFileSettingsBackendTests : IDisposable
{
    static readonly DateTimeOffset Moment = new(2024, 1, 2, 3, 4, 5, TimeSpan.Zero);

    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    JsonFileSettingsBackend Backend() => new(folder.Path, new FixedTime(Moment));

    [Fact]
    public void Any_unicode_key_and_text_and_any_int_survive_a_save_into_a_new_folder()
    {
        var strings = new[] { "", "plain", "é ñ ß", "日本語のテキスト", "😀👗💄", "quote \" backslash \\ slash /", "line\nbreak\ttab\r", "nul \0 inside", "<b>&amp;</b>", "\u2028\u2029", "#Dress_3#" };
        var ints = new[] { int.MinValue, -1, 0, 1, int.MaxValue };
        var nested = Path.Combine(folder.Path, "not", "there", "yet");
        var store = new SettingsStore(new JsonFileSettingsBackend(nested));
        foreach (var s in strings) store.SetString("s:" + s, s);
        foreach (var i in ints) store.SetInt("i:" + i, i);
        Assert.True(store.Flush());

        var reloaded = new SettingsStore(new JsonFileSettingsBackend(nested));
        foreach (var s in strings) Assert.Equal(s, reloaded.GetString("s:" + s, "absent"));
        foreach (var i in ints) Assert.Equal(i, reloaded.GetInt("i:" + i, 42));
        Assert.Equal([JsonFileSettingsBackend.FileName], Directory.GetFiles(nested).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_replaces_the_file_instead_of_writing_into_it()
    {
        if (!OperatingSystem.IsLinux()) return; // relies on an open file outliving its replacement
        var store = new SettingsStore(Backend());
        store.SetString("k", "first");
        store.Flush();
        using var oldFile = new FileStream(Path.Combine(folder.Path, JsonFileSettingsBackend.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        store.SetString("k", "second, and longer than the first");
        store.Flush();

        using var reader = new StreamReader(oldFile, Encoding.UTF8);
        Assert.Contains("\"first\"", reader.ReadToEnd(), StringComparison.Ordinal);
        Assert.Equal("second, and longer than the first", new SettingsStore(Backend()).GetString("k"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced_by_the_next_save()
    {
        var store = new SettingsStore(Backend());
        store.SetInt("currentLvl", 4);
        store.Flush();
        File.WriteAllText(Backend().TempPath, "{\"currentLvl\": 5, \"half");

        var reloaded = new SettingsStore(Backend());
        Assert.Equal(4, reloaded.GetInt("currentLvl"));
        reloaded.SetInt("currentLvl", 6);
        reloaded.Flush();
        Assert.Equal([JsonFileSettingsBackend.FileName], folder.Files());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_edited_by_hand_with_a_byte_order_mark_and_spacing_is_read()
    {
        File.WriteAllBytes(Path.Combine(folder.Path, JsonFileSettingsBackend.FileName), [0xEF, 0xBB, 0xBF, .. "\n{ \"SoundOn\" : 0 ,\n  \"LastDateTR\": \"2024-01-02T03:04:05\" }\n"u8]);
        var store = new SettingsStore(Backend());
        Assert.Equal(0, store.GetInt("SoundOn", 1));
        Assert.Equal("2024-01-02T03:04:05", store.GetString("LastDateTR"));
        Assert.Empty(log.Lines);
    }

    public static TheoryData<string, byte[]> UnusableFiles => new()
    {
        { "empty", [] },
        { "not JSON", "settings? yes"u8.ToArray() },
        { "cut off", "{\"experience\": 120, \"VideoUnlocked"u8.ToArray() },
        { "not an object", "[1, 2]"u8.ToArray() },
        { "fraction", "{\"experience\": 1.5}"u8.ToArray() },
        { "beyond 32 bits", "{\"experience\": 4294967296}"u8.ToArray() },
        { "boolean", "{\"SoundOn\": true}"u8.ToArray() },
        { "null", "{\"SoundOn\": null}"u8.ToArray() },
        { "nested", "{\"SoundOn\": {\"on\": 1}}"u8.ToArray() },
        { "bad UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'1', (byte)'}'] },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void An_unusable_file_is_kept_aside_with_its_time_and_the_store_starts_empty(string what, byte[] content)
    {
        var live = Path.Combine(folder.Path, JsonFileSettingsBackend.FileName);
        File.WriteAllBytes(live, content);

        var store = new SettingsStore(Backend());

        Assert.False(store.HasKey("experience"), what);
        Assert.False(store.HasKey("SoundOn"), what);
        Assert.Equal(["settings.corrupt-20240102-030405.json"], folder.Files());
        Assert.Equal(content, File.ReadAllBytes(folder["settings.corrupt-20240102-030405.json"]));
        Assert.Single(log.Lines, l => l.Contains("settings.corrupt-20240102-030405.json", StringComparison.Ordinal));

        store.SetInt("experience", 10);
        Assert.True(store.Flush());
        Assert.Equal(10, new SettingsStore(Backend()).GetInt("experience"));
    }

    [Fact]
    public void A_second_unusable_file_in_the_same_second_keeps_the_first_one_aside_too()
    {
        var live = Path.Combine(folder.Path, JsonFileSettingsBackend.FileName);
        File.WriteAllText(live, "one");
        Backend().Load();
        File.WriteAllText(live, "two");
        Backend().Load();

        Assert.Equal(["settings.corrupt-20240102-030405-2.json", "settings.corrupt-20240102-030405.json"], folder.Files());
        Assert.Equal("two", File.ReadAllText(folder["settings.corrupt-20240102-030405-2.json"]));
    }

    [Theory]
    [InlineData("temporary path taken by a folder")]
    [InlineData("disk full")]
    public void A_failed_save_keeps_the_previous_save_and_the_values_and_succeeds_once_the_fault_is_gone(string fault)
    {
        if (fault == "disk full" && !OperatingSystem.IsLinux()) return; // needs the system's always-full device
        var backend = Backend();
        var store = new SettingsStore(backend);
        store.SetString("VideoUnlockedItems", "Dress_3");
        store.Flush();

        if (fault == "disk full") File.CreateSymbolicLink(backend.TempPath, "/dev/full");
        else Directory.CreateDirectory(backend.TempPath);
        store.SetString("VideoUnlockedItems", "Dress_3#Shoes_12");

        Assert.False(store.Flush());
        Assert.Contains(log.Lines, l => l.Contains("could not be saved", StringComparison.Ordinal));
        Assert.Equal("Dress_3", new SettingsStore(Backend()).GetString("VideoUnlockedItems"));
        Assert.Equal("Dress_3#Shoes_12", store.GetString("VideoUnlockedItems"));

        if (Directory.Exists(backend.TempPath)) Directory.Delete(backend.TempPath);
        Assert.False(File.Exists(backend.TempPath) || Directory.Exists(backend.TempPath), "the failed temporary file is removed");
        Assert.True(store.Flush());
        Assert.Equal("Dress_3#Shoes_12", new SettingsStore(Backend()).GetString("VideoUnlockedItems"));
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    sealed class FixedTime(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
