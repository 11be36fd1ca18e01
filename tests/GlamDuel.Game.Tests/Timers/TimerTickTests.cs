/*
 * Takes TimerTick's countdowns through starts, pauses, restarts and quits. Two clocks are kept
 * apart: running frames makes a timer tick, while Engine.WallClock moves when a test advances it
 * and decides how much time away is taken off. Scene builds one timer saved under "Chest", and
 * tests of a return call SaveTimer first because the saved values are read when the scene loads.
 * The captured log shows whether a timer reported its end, and how often.
 */
using GlamDuel.Game.State.Timers;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Timers;

public sealed class TimerTickTests : GameFixture, IDisposable
{
    static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);
    const int FramesPerSecond = 60;

    /// <summary>
    /// Field initialisers run before the base constructor, so the log is captured from before the
    /// host is built.
    /// </summary>
    readonly LogLines log = new();
    TimerTick timers = null!;
    Text text = null!;
    SceneObject panel = null!;

    public TimerTickTests() => Engine.WallClock.Set(Noon);

    /// <summary>A scene with one timer of <paramref name="total"/> seconds saved under "Chest", shown in a text two levels below a panel.</summary>
    void Scene(int total = 600, int buildIndex = 5, bool withProgressBar = false)
    {
        LoadScene("Shop", () =>
        {
            panel = new SceneObject("ChestPanel");
            panel.AddComponent(new RectTransform());
            if (withProgressBar)
            {
                var bar = new SceneObject(TimerTick.ProgressBarName, panel);
                bar.AddComponent(new RectTransform());
                bar.AddComponent(new Image { Fill = ImageFill.Horizontal });
            }
            var label = new SceneObject("Label", panel);
            label.AddComponent(new RectTransform());
            var time = new SceneObject("Time", label);
            time.AddComponent(new RectTransform());
            text = time.AddComponent(new Text());
            // The arrays are parallel: index 0 in each describes the same timer. The component is
            // added last, when its text and bar already exist.
            timers = new SceneObject("Timers").AddComponent(new TimerTick
            {
                totalTimesToWaitInSeconds = [total],
                playerPrefsNamesForTime = ["Chest"],
                timerTexts = [text],
                fillAmountPresent = withProgressBar,
            });
        }, buildIndex);
    }

    /// <summary>
    /// Leaves the settings as an earlier run would: the seconds remaining and the moment they were
    /// saved. A negative ago puts that moment after Noon, as if the clock had since been turned
    /// back.
    /// </summary>
    void SaveTimer(int remaining, TimeSpan ago)
    {
        Engine.Settings.SetInt("Chest", remaining);
        Engine.Settings.SetString(TimerTick.LastDateKey, WallClock.ToText(Noon - ago));
    }

    void Seconds(int seconds) => Frames(seconds * FramesPerSecond);

    /// <summary>
    /// The clock moves between pause and resume because the pause stamps the time and the resume
    /// measures the absence from that stamp.
    /// </summary>
    void AwayFor(TimeSpan span)
    {
        Host.Pause();
        Engine.WallClock.Advance(span);
        Host.Resume();
    }

    [Fact]
    public void On_the_first_run_nothing_counts_until_a_timer_is_started()
    {
        Scene();
        Seconds(2);
        Assert.Equal(0, timers.RemainingSeconds(0));
        Assert.Equal("", text.Content);

        timers.StartTicking(false, 0);
        Assert.Equal("00:10:00", text.Content);
        Seconds(2);
        // The extra frames are a margin past the second's edge, so the last tick has surely been
        // counted.
        Frames(2);
        Assert.Equal(598, timers.RemainingSeconds(0));
        Assert.Equal("00:09:58", text.Content);
    }

    [Fact]
    public void A_pause_saves_the_time_left_and_the_resume_takes_off_the_time_away()
    {
        SaveTimer(300, TimeSpan.Zero);
        Scene();
        Assert.Equal(300, timers.RemainingSeconds(0));

        AwayFor(TimeSpan.FromSeconds(120));
        Assert.Equal(180, timers.RemainingSeconds(0));
        Assert.Equal("00:03:00", text.Content);
        // Stamp and saved seconds are still those of the pause: the resume lowers the running
        // value to 180 without writing it back.
        Assert.Equal(WallClock.ToText(Noon), Engine.Settings.GetString(TimerTick.LastDateKey));
        Assert.True(Saved.Saved["Chest"].TryGetInt(out var flushed));
        Assert.Equal(300, flushed);
        Seconds(1);
        Frames(2);
        Assert.Equal("00:02:59", text.Content);
    }

    [Fact]
    public void Away_for_longer_than_the_whole_timer_it_is_done_and_stays_done()
    {
        SaveTimer(300, TimeSpan.Zero);
        Scene();
        // An absence of 700 seconds exceeds the timer's whole 600, so it finishes during the
        // resume, with no further frame needed.
        AwayFor(TimeSpan.FromSeconds(700));
        Assert.Equal(0, timers.RemainingSeconds(0));
        Assert.Equal(1, log.Count("TIMER DONE: 0"));

        AwayFor(TimeSpan.FromSeconds(10));
        Seconds(2);
        Assert.Equal(0, timers.RemainingSeconds(0));
        Assert.Equal(1, log.Count("TIMER DONE: 0"));
    }

    /// <summary>
    /// The second row saves more than the timer's 600 seconds, so the value is cut to 600 before
    /// 100 come off, giving 500. In the third the stamp lies 50 seconds ahead, and nothing is taken
    /// off.
    /// </summary>
    [Theory]
    [InlineData(300, 100, 200)]
    [InlineData(900, 100, 500)]
    [InlineData(300, -50, 300)]
    public void A_restart_continues_from_the_saved_time_less_the_time_away(int saved, int secondsAgo, int expected)
    {
        SaveTimer(saved, TimeSpan.FromSeconds(secondsAgo));
        Scene();
        Assert.Equal(expected, timers.RemainingSeconds(0));
        Seconds(1);
        Frames(2);
        Assert.Equal(expected - 1, timers.RemainingSeconds(0));
    }

    [Fact]
    public void A_restart_after_the_timer_ran_out_away_reports_it_done()
    {
        // Being away for exactly the whole 600 seconds already counts as run out.
        SaveTimer(300, TimeSpan.FromSeconds(600));
        Scene();
        Assert.Equal(1, log.Count("TIMER DONE: 0"));
        Assert.Equal(0, timers.RemainingSeconds(0));
    }

    [Fact]
    public void Less_time_left_than_the_time_away_goes_below_zero_and_finishes_on_the_next_frame()
    {
        // The 100 seconds away exceed the 50 left but not the whole 600, so the timer is not
        // finished on loading: 50 - 100 = -50 stands until the next tick.
        SaveTimer(50, TimeSpan.FromSeconds(100));
        Scene();
        Assert.Equal(-50, timers.RemainingSeconds(0));
        Assert.Equal(0, log.Count("TIMER DONE: 0"));
        Frames(2);
        Assert.Equal(1, log.Count("TIMER DONE: 0"));
    }

    [Fact]
    public void Quitting_saves_and_flushes_every_timer_and_the_time_stamp()
    {
        Scene();
        timers.StartTicking(false, 0);
        Seconds(3);
        Frames(2);
        // Moves only the wall clock, which separates the two saved values: the stamp becomes
        // 12:05, while the remaining time stays at 600 - 3 = 597.
        Engine.WallClock.Advance(TimeSpan.FromMinutes(5));
        Engine.Quit();
        Assert.True(Saved.Saved["Chest"].TryGetInt(out var remaining));
        Assert.Equal(597, remaining);
        Assert.True(Saved.Saved[TimerTick.LastDateKey].TryGetString(out var stamp));
        Assert.Equal(WallClock.ToText(Noon.AddMinutes(5)), stamp);
    }

    [Fact]
    public void A_pause_in_the_first_scene_saves_nothing()
    {
        Scene(buildIndex: 0);
        timers.StartTicking(false, 0);
        Host.Pause();
        Assert.False(Engine.Settings.HasKey(TimerTick.LastDateKey));
        Assert.False(Engine.Settings.HasKey("Chest"));
    }

    [Fact]
    public void Hours_minutes_and_seconds_count_down_with_borrowing()
    {
        Scene(total: 4000);
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds. Six ticks leave 3719, so the seconds
        // borrow from the minutes and the text reads 01:01:59.
        timers.StartTicking(3725, text);
        Assert.Equal("01:02:05", text.Content);
        Seconds(6);
        Frames(2);
        Assert.Equal("01:01:59", text.Content);
        // The log line is not padded with zeros; this one belongs to 3720 seconds, the fifth tick.
        Assert.Contains("timer string: 1:2:0", log.Lines);

        // Two ticks from 3601 leave 3599, which makes the borrowing run through minutes and hours
        // together.
        timers.StartTicking(3601, text);
        Seconds(2);
        Frames(2);
        Assert.Equal("00:59:59", text.Content);
    }

    [Fact]
    public void A_free_countdown_at_zero_hides_the_panel_two_levels_above_its_text()
    {
        Scene();
        timers.StartTicking(2, text);
        Seconds(2);
        Frames(2);
        // Reaching zero hides the panel without writing 00:00:00, so the text keeps its last
        // second.
        Assert.Equal("00:00:01", text.Content);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_progress_bar_fills_as_time_passes_in_the_timer_scene()
    {
        // Equals the build index Scene uses by default, which makes this the timer scene.
        TimerTick.timerScene = 5;
        Scene(total: 10, withProgressBar: true);
        timers.StartTicking(false, 0);
        var bar = panel.Find(TimerTick.ProgressBarName)!.GetComponent<Image>()!;
        Assert.Equal(0f, timers.fillAmounts[0]);
        Seconds(4);
        Frames(2);
        // Four of ten seconds have passed, so the fill is 4 / 10.
        Assert.Equal(0.4f, timers.fillAmounts[0], 4);
        Assert.Equal(0.4f, bar.FillAmount, 4);
        // Runs one second past the end to show that the bar stops at 1 and the end is reported
        // once.
        Seconds(7);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1, log.Count("TIMER DONE: 0"));
    }

    [Fact]
    public void Instance_finds_the_timers_of_the_scene()
    {
        Scene();
        Assert.Same(timers, TimerTick.Instance);
    }

    [Fact]
    public void Stopped_timers_keep_their_time_and_reset_ones_are_full()
    {
        Scene();
        timers.StartTicking(false, 0);
        Seconds(2);
        Frames(2);
        // No timer has the index -1, yet timer 0 stops and keeps its 598 seconds through the next
        // three.
        timers.StopTicking(-1);
        Seconds(3);
        Assert.Equal(598, timers.RemainingSeconds(0));
        timers.ResetTimers(0);
        Assert.Equal(600, timers.RemainingSeconds(0));
    }

    /// <summary>
    /// The class lists IDisposable again so that disposal through the interface, which is how xUnit
    /// does it, arrives here and releases the log sink. The plain Dispose() call is GameFixture's
    /// public method, not a recursion, since an explicit implementation cannot be called by its
    /// bare name.
    /// </summary>
    void IDisposable.Dispose()
    {
        log.Dispose();
        Dispose();
    }
}
