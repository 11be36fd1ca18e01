using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.State.Timers;

/// <summary>
/// Numbered countdowns that keep running while the app is away: on pause and quit every timer's
/// remaining seconds and one time stamp are saved; on start and resume the time spent away is taken
/// off. Each timer shows "HH:mm:ss" in its text and may drive a progress bar.
/// </summary>
public sealed partial class TimerTick : Behaviour
{
    public const string LastDateKey = "LastDateTR";

    /// <summary>Full length of each timer, in seconds (each below 24 hours).</summary>
    public int[]? totalTimesToWaitInSeconds;

    int[] remainingTimesInSeconds = [];

    /// <summary>The settings key of each timer's remaining seconds; a timer without a key is not saved.</summary>
    public string?[] playerPrefsNamesForTime = [];

    /// <summary>Where each timer shows its time; an entry may be empty.</summary>
    public Text?[] timerTexts = [];

    /// <summary>The timers also drive progress bars.</summary>
    public bool fillAmountPresent;

    /// <summary>Progress per timer: 0 at the start, 1 when done.</summary>
    public float[] fillAmounts = [];

    Sequence?[] tickSequences = [];

    /// <summary>The build index of the scene whose timers show progress bars; -1 shows them nowhere.</summary>
    public static int timerScene = -1;

    static TimerTick? instance;

    static readonly Wait WaitForSec = Wait.RealSeconds(1f);

    /// <summary>The cached component, or the first one found in the loaded scenes.</summary>
    public static TimerTick? Instance
    {
        get
        {
            if (instance.IsAlive()) return instance;
            instance = null;
            foreach (var scene in Engine.Current.Scenes.LoadedScenes())
                foreach (var root in scene.RootObjects)
                {
                    instance = root.GetComponentInChildren<TimerTick>(includeHidden: true);
                    if (instance is not null) return instance;
                }
            return null;
        }
    }

    public int TimerCount => remainingTimesInSeconds.Length;

    /// <summary>Seconds left of a timer (negative when it was over while the app was away).</summary>
    public int RemainingSeconds(int index) => remainingTimesInSeconds[index];

    protected override void OnCreate()
    {
        instance ??= this;
        var count = totalTimesToWaitInSeconds?.Length ?? 0;
        tickSequences = new Sequence?[count];
        if (count == 0) return;
        remainingTimesInSeconds = new int[count];
        FitArrays(count);
    }

    protected override void OnStart()
    {
        DebugLog.Log("OKAY start");
        if (!Store.HasKey(LastDateKey)) return;
        for (var i = 0; i < TimerCount; i++)
        {
            var saved = SavedSeconds(i);
            if (saved > 0)
            {
                var total = Total(i);
                var away = Math.Clamp(SecondsAway(), 0, total);
                saved = Math.Clamp(saved, 0, total);
                if (away < total)
                {
                    remainingTimesInSeconds[i] = saved - away;
                    StartTicking(true, i);
                    continue;
                }
            }
            TimerDone(i);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            if (Engine.Scenes.Active.BuildIndex != 0) SaveParameters();
            return;
        }
        var away = SecondsAway();
        DebugLog.Log("1 - PAUSED TIME: " + Store.GetString(LastDateKey));
        DebugLog.Log("2 - PAUSED TIME: " + away);
        for (var i = 0; i < TimerCount; i++)
        {
            if (remainingTimesInSeconds[i] <= 0) continue;
            var total = Total(i);
            var awayOfTimer = Math.Clamp(away, 0, total);
            if (awayOfTimer < total)
            {
                remainingTimesInSeconds[i] = Math.Clamp(SavedSeconds(i), 0, total) - awayOfTimer;
                DebugLog.Log("LAST TIME FOR " + i + ": " + remainingTimesInSeconds[i]);
                StartTicking(true, i);
            }
            else
            {
                remainingTimesInSeconds[i] = 0;
                TimerDone(i);
            }
        }
    }

    protected override void OnAppQuit() => SaveParameters();

    /// <summary>Sets up timers of these lengths, none of them running.</summary>
    public void InitializeTimers(int[] times)
    {
        StopTicking(-1);
        remainingTimesInSeconds = new int[times.Length];
        totalTimesToWaitInSeconds = (int[])times.Clone();
        tickSequences = new Sequence?[times.Length];
        FitArrays(times.Length);
    }

    public void InitializeText(int index, Text text) => timerTexts[index] = text;

    /// <summary>Fills a timer (or all with -1) up to its full length.</summary>
    public void ResetTimers(int index)
    {
        for (var i = First(index); i <= Last(index); i++) remainingTimesInSeconds[i] = Total(i);
    }

    /// <summary>Starts the countdown of a timer (or all with -1); unless continuing, it starts full.</summary>
    public void StartTicking(bool continueTicking, int index)
    {
        for (var i = First(index); i <= Last(index); i++)
        {
            if (!continueTicking)
            {
                remainingTimesInSeconds[i] = Total(i);
                if (fillAmountPresent) fillAmounts[i] = 0f;
            }
            StopSequence(tickSequences[i]);
            tickSequences[i] = StartSequence(Countdown(i));
        }
    }

    /// <summary>A countdown of its own, shown in <paramref name="timer"/>; at 0 the object two levels above the text is hidden.</summary>
    public void StartTicking(int remainingTimeInSeconds, Text timer) => StartSequence(FreeCountdown(remainingTimeInSeconds, timer));

    /// <summary>Stops the countdown of a timer (or all with -1) that still has time left.</summary>
    public void StopTicking(int index)
    {
        for (var i = First(index); i <= Last(index); i++)
        {
            if (remainingTimesInSeconds[i] <= 0) continue;
            StopSequence(tickSequences[i]);
            tickSequences[i] = null;
        }
    }

    public void TimerDone(int index) => DebugLog.Log("TIMER DONE: " + index);

    /// <summary>The free countdown is over: its panel (two levels above the text) goes away.</summary>
    public void TimerDone(Text timer) => timer.Object.Parent?.Parent?.SetActive(false);

    /// <summary>Saves every timer and the time stamp, then stops the countdowns that still run.</summary>
    public void SaveParameters()
    {
        for (var i = 0; i < TimerCount; i++)
            if (KeyOf(i) is { } key) Store.SetInt(key, remainingTimesInSeconds[i]);
        var now = Engine.WallClock.LocalNow;
        Store.SetString(LastDateKey, WallClock.ToText(now));
        Store.Flush();
        StopTicking(-1);
        DebugLog.Log("PAUSED TIME u pause: " + WallClock.ToText(now) + ", remaining time in seconds: " + (TimerCount > 0 ? remainingTimesInSeconds[0] : 0));
    }

    /// <summary>Forgets the cached component and the progress-bar scene (a fresh run).</summary>
    internal static void ResetClassState()
    {
        instance = null;
        timerScene = -1;
    }

    static Platform.Storage.SettingsStore Store => Engine.Current.Settings;

    int Total(int index) => totalTimesToWaitInSeconds is { } totals && index < totals.Length ? totals[index] : 0;

    string? KeyOf(int index) => index < playerPrefsNamesForTime.Length && !string.IsNullOrEmpty(playerPrefsNamesForTime[index]) ? playerPrefsNamesForTime[index] : null;

    int SavedSeconds(int index) => KeyOf(index) is { } key ? Store.GetInt(key) : 0;

    /// <summary>Whole seconds since the saved time stamp; none when there is no readable stamp.</summary>
    int SecondsAway()
    {
        if (!WallClock.TryParseText(Store.GetString(LastDateKey), out var last)) return 0;
        var seconds = (Engine.WallClock.LocalNow - last).TotalSeconds;
        return seconds >= int.MaxValue ? int.MaxValue : (int)Math.Max(0, seconds);
    }

    int First(int index) => index < 0 ? 0 : index;

    int Last(int index) => index < 0 ? TimerCount - 1 : Math.Min(index, TimerCount - 1);

    void FitArrays(int count)
    {
        if (playerPrefsNamesForTime.Length < count) Array.Resize(ref playerPrefsNamesForTime, count);
        if (timerTexts.Length < count) Array.Resize(ref timerTexts, count);
        if (fillAmountPresent && fillAmounts.Length < count) Array.Resize(ref fillAmounts, count);
    }
}
