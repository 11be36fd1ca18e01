/*
 * Exercises the analytics start-up and the local event log, from the dependency check to the lines
 * on disk. Tests that need the start-up put a service in Analytics.Sdk first, then call Start,
 * which loads a scene holding an AnalyticsStarter and waits for its task. Recorded events are read
 * back from the file through ReadEvents, and each test instance has its own temporary folder,
 * removed on disposal.
 */
using System.Text.Json;
using GlamDuel.Game.Services;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Game.Stations.Wardrobe;
using GlamDuel.Game.Tests.Audio;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Systems;

namespace GlamDuel.Game.Tests.Services;

/// <summary>
/// Naming IDisposable again makes the interface call land on the explicit Dispose below, which adds
/// the folder clean-up to the inherited one.
/// </summary>
public sealed class AnalyticsTests : GameFixture, IDisposable
{
    static readonly DateTime Noon = new(2025, 3, 14, 12, 30, 5, DateTimeKind.Local);
    /// <summary>
    /// Neither this folder nor its parent exists yet, so a test can prove that start-up makes it,
    /// or block it with a file.
    /// </summary>
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "glam-analytics-" + Guid.NewGuid().ToString("N"), "data");

    string EventsFile => Path.Combine(dataFolder, LocalAnalyticsSdk.FileName);

    /// <summary>A service whose dependency check ends as the test says; it records what the starter did.</summary>
    sealed class ScriptedSdk(Func<DependencyStatus> check) : IAnalyticsSdk
    {
        /// <summary>
        /// Volatile because the check ends on a pool thread, so the switch may be set there and
        /// read on the test's thread.
        /// </summary>
        public volatile bool CollectionEnabled;
        public AnalyticsApp DefaultInstance { get; } = new("scripted");
        /// <summary>
        /// Task.Run turns an exception from the check into a faulted task, so it surfaces when
        /// awaited and not at this call.
        /// </summary>
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(check);
        public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;
        public void LogEvent(string name) { }
    }

    /// <summary>
    /// Returns the app the start-up fetched, or null when the dependency check failed. Wait
    /// rethrows the exception of a faulted task, so a null result also shows that the starter dealt
    /// with the failure itself.
    /// </summary>
    AnalyticsApp? Start()
    {
        AnalyticsStarter starter = null!;
        LoadScene("Splash", () => starter = new SceneObject("Analytics").AddComponent(new AnalyticsStarter()));
        Assert.NotNull(starter.StartUp);
        Assert.True(starter.StartUp!.Wait(TimeSpan.FromSeconds(10)), "the analytics start-up did not finish");
        return starter.StartUp.Result;
    }

    [Fact]
    public void Start_up_makes_the_data_folder_switches_collection_on_and_fetches_the_default_app()
    {
        var sdk = new LocalAnalyticsSdk(dataFolder);
        Analytics.Sdk = sdk;
        using var log = new LogCapture();
        // Off beforehand, so the later check proves that start-up switched it on.
        Assert.False(sdk.IsCollecting);

        var app = Start();

        Assert.Same(sdk.DefaultInstance, app);
        Assert.True(sdk.IsCollecting);
        Assert.True(Directory.Exists(dataFolder));
        Assert.Contains(log.Lines, l => l.Contains("initialised", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_check_is_only_logged_and_collection_is_switched_on_anyway(bool throws)
    {
        // Covers both ways to fail: a thrown exception, and a normal return with a status that is
        // not a success.
        var sdk = new ScriptedSdk(() => throws ? throw new InvalidOperationException("no service") : DependencyStatus.Missing);
        Analytics.Sdk = sdk;
        using var log = new LogCapture();

        Assert.Null(Start());

        Assert.True(sdk.CollectionEnabled);
        // Single also fails on a second error line, so the failure must be logged exactly once.
        var error = Assert.Single(log.Lines, l => l.StartsWith("Error:", StringComparison.Ordinal));
        Assert.Contains(throws ? "Failed (no service)" : "Missing", error);
    }

    public static readonly TheoryData<Type, string> Markers = new()
    {
        { typeof(BeautySaloonPunkF), "Beauty_saloon_Punk_started" },
        { typeof(HairPunkF), "Hair_ans_makup_punk_started" },
        { typeof(DressUpPunkF), "Dress_up_Punk_started" },
        { typeof(AccessoriesPunkF), "Accessories_Punk_started" },
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void A_punk_marker_logs_its_event_once_each_time_its_scene_starts(Type marker, string eventName)
    {
        Engine.WallClock.Set(Noon);
        Analytics.Sdk = new LocalAnalyticsSdk(dataFolder);
        // Start-up comes first because it makes the data folder and switches collection on;
        // without it the marker's event would not be recorded.
        Start();
        Engine.Scenes.Register("Station", 200, () => new SceneObject("Marker").AddComponent((Component)Activator.CreateInstance(marker)!));

        Engine.Scenes.LoadScene("Station");
        // Several frames pass so that a marker logging on each frame, and not once at its start,
        // would show up as extra events.
        Frames(5);
        Assert.Equal([eventName], ReadEvents().Select(e => e.Event));

        // Loading again builds a new marker, so the file should now hold the event twice.
        Engine.Scenes.LoadScene("Station");
        Frames(5);
        Assert.Equal([eventName, eventName], ReadEvents().Select(e => e.Event));
    }

    [Fact]
    public void Each_event_is_one_json_line_with_the_wall_clock_time_appended_to_what_earlier_runs_wrote()
    {
        Engine.WallClock.Set(Noon);
        var first = new LocalAnalyticsSdk(dataFolder);
        // No start-up runs here, so the test makes the folder and switches collection on by hand.
        Directory.CreateDirectory(dataFolder);
        first.SetAnalyticsCollectionEnabled(true);
        first.LogEvent(AnalyticsEvents.BattleStarted);

        Engine.WallClock.Advance(TimeSpan.FromMinutes(2));
        // A second instance on the same folder plays a later run: it must append, giving 12:30:05
        // and then 12:32:05.
        var next = new LocalAnalyticsSdk(dataFolder);
        next.SetAnalyticsCollectionEnabled(true);
        // The quote and backslash need escaping in JSON, and come back unchanged only if that was
        // done.
        next.LogEvent("Quote\"and\\slash");

        Assert.Equal(
            [(WallClock.ToText(Noon), "Battle_started"), (WallClock.ToText(Noon.AddMinutes(2)), "Quote\"and\\slash")],
            ReadEvents().Select(e => (e.Time, e.Event)));
        // ReadAllLines hides a missing final line break, yet without one the next event would join
        // this line.
        Assert.EndsWith("\n", File.ReadAllText(EventsFile), StringComparison.Ordinal);
    }

    [Fact]
    public void Nothing_is_recorded_while_collection_is_off()
    {
        var sdk = new LocalAnalyticsSdk(dataFolder);
        Directory.CreateDirectory(dataFolder);
        using var log = new LogCapture();
        sdk.LogEvent(AnalyticsEvents.DressUpStarted);
        Assert.False(File.Exists(EventsFile));
        Assert.DoesNotContain(log.Lines, l => l == "Analytics event: " + AnalyticsEvents.DressUpStarted);

        // The same call now gets logged, which shows that the switch caused the earlier silence.
        sdk.SetAnalyticsCollectionEnabled(true);
        sdk.LogEvent(AnalyticsEvents.DressUpStarted);
        Assert.Contains("Analytics event: " + AnalyticsEvents.DressUpStarted, log.Lines);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_fails_the_check_and_events_only_warn()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(dataFolder)!);
        // A file holding the folder's name makes creating the folder fail; only the parent is made
        // above.
        File.WriteAllText(dataFolder, "a file where the folder should be");
        var sdk = new LocalAnalyticsSdk(dataFolder);
        Analytics.Sdk = sdk;
        using var log = new LogCapture();

        Assert.Null(Start());
        // This call must not throw although the file cannot be written; a warning naming the event
        // is the only trace expected.
        Analytics.LogEvent(AnalyticsEvents.AccessoriesStarted);

        Assert.Contains(log.Lines, l => l.StartsWith("Warning:", StringComparison.Ordinal) && l.Contains("Accessories_started", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns the events in file order, and fails if a line is not JSON or holds anything but
    /// "time" then "event".
    /// </summary>
    List<(string Time, string Event)> ReadEvents()
    {
        var events = new List<(string, string)>();
        foreach (var line in File.ReadAllLines(EventsFile))
        {
            using var json = JsonDocument.Parse(line);
            Assert.Equal(["time", "event"], json.RootElement.EnumerateObject().Select(p => p.Name));
            events.Add((json.RootElement.GetProperty("time").GetString()!, json.RootElement.GetProperty("event").GetString()!));
        }
        return events;
    }

    void IDisposable.Dispose()
    {
        Dispose();
        // The parent is the folder with the unique name, so deleting it takes "data" along, be it
        // folder or file. Tests that wrote nothing never made it, hence the check.
        var root = Path.GetDirectoryName(dataFolder)!;
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
