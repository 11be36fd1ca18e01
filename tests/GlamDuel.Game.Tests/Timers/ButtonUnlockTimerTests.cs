/*
 * Runs a ButtonUnlockTimer on a small hand-built button and checks that its saved end, its text
 * and its animator state agree. The constructor sets the wall clock to Noon, so expected ends are
 * offsets from Noon. A test of an earlier visit writes the setting under Key before calling Scene,
 * because the timer picks it up when the scene loads.
 */
using GlamDuel.Game.State.Timers;
using GlamDuel.Game.Tests.Support;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Timers;

public sealed class ButtonUnlockTimerTests : GameFixture
{
    static readonly DateTime Noon = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Ends with the name of the button object, so it must change together with the name given in
    /// Scene.
    /// </summary>
    const string Key = "ButtonUnlockTimerNameButton2";

    /// <summary>
    /// These three are filled in while Scene builds the scene and replaced by a further call.
    /// </summary>
    ButtonUnlockTimer timer = null!;
    AnimationController animator = null!;
    Text text = null!;

    public ButtonUnlockTimerTests() => Engine.WallClock.Set(Noon);

    void Scene(int hours = 2, int minutes = 0, int seconds = 0)
    {
        var definition = new AnimatorDefinitionBuilder("NameButton");
        definition.Layer("Base").State("Free").State(ButtonUnlockTimer.LockedIdleState).State(ButtonUnlockTimer.UnlockingState);
        LoadScene("Home", () =>
        {
            var button = new SceneObject("NameButton2");
            button.AddComponent(new RectTransform());
            animator = button.AddComponent(new AnimationController { Definition = definition.Build() });
            var label = new SceneObject("Time", button);
            label.AddComponent(new RectTransform());
            text = label.AddComponent(new Text());
            timer = button.AddComponent(new ButtonUnlockTimer { hoursToWait = hours, minutesToWait = minutes, secondsToWait = seconds, timerText = text });
        });
    }

    /// <summary>
    /// Goes through Saved, which waits for the background save, so it checks what was flushed and
    /// not just the settings in memory.
    /// </summary>
    DateTime SavedEnd()
    {
        Assert.True(Saved.Saved[Key].TryGetString(out var flushed));
        Assert.True(WallClock.TryParseText(flushed, out var end));
        return end;
    }

    [Fact]
    public void The_first_time_the_wait_starts_and_its_end_is_saved()
    {
        Scene();
        Assert.Equal(Noon.AddHours(2), SavedEnd());
        Assert.True(timer.IsWaiting);
        Assert.True(animator.IsInState(ButtonUnlockTimer.LockedIdleState));
        // The text already stands one second below the full two hours, and 61 frames, just over a
        // second, take off the next.
        Assert.Equal("01:59:59", text.Content);
        Frames(61);
        Assert.Equal("01:59:58", text.Content);
    }

    [Fact]
    public void A_saved_wait_carries_on_from_the_real_time_left()
    {
        Engine.Settings.SetString(Key, WallClock.ToText(Noon.AddMinutes(25)));
        Scene();
        Assert.True(timer.IsWaiting);
        Assert.Equal("00:24:59", text.Content);
        Assert.Equal(Noon.AddMinutes(25), timer.EndTime);
    }

    [Theory]
    [InlineData("2024-05-01T11:00:00.0000000")]
    [InlineData("not a date")]
    public void A_wait_that_is_over_or_unreadable_starts_finished_without_an_animation(string saved)
    {
        Engine.Settings.SetString(Key, saved);
        Scene();
        Assert.False(timer.IsWaiting);
        Assert.True(animator.IsInState("Free"));
        // The old text is left in the settings, so a finished wait is not begun anew.
        Assert.Equal(saved, Engine.Settings.GetString(Key));
    }

    [Fact]
    public void At_the_end_of_the_wait_the_button_plays_its_unlocking()
    {
        Scene(hours: 0, seconds: 3);
        Assert.Equal("00:00:02", text.Content);
        Frames(3 * 60 + 5);
        Assert.True(animator.IsInState(ButtonUnlockTimer.UnlockingState));
        Assert.False(timer.IsWaiting);
        Assert.Equal("00:00:00", text.Content);
    }

    [Fact]
    public void Each_reward_takes_thirty_minutes_off_and_saves_the_new_end()
    {
        Scene();
        timer.RewardTime();
        timer.RewardTime();
        // Two rewards take an hour off the end at 14:00, leaving 13:00.
        Assert.Equal(Noon.AddHours(1), SavedEnd());
        Frames(61);
        Assert.Equal("00:59:58", text.Content);
        Assert.True(timer.IsWaiting);
    }

    [Fact]
    public void A_reward_with_less_than_thirty_minutes_left_unlocks_the_button_for_good()
    {
        Scene(hours: 0, minutes: 20);
        timer.RewardTime();
        Assert.False(timer.IsWaiting);
        Assert.True(animator.IsInState(ButtonUnlockTimer.UnlockingState));
        // Thirty minutes off an end at 12:20 would give 11:50; the saved end stops at the present
        // instead.
        Assert.Equal(Noon, SavedEnd());

        // Loading again on the same settings finds that end already reached, so the configured 20
        // minutes do not start over.
        Scene(hours: 0, minutes: 20);
        Assert.False(timer.IsWaiting);
    }

    [Fact]
    public void Time_spent_in_the_background_is_caught_up_on_return()
    {
        Scene(hours: 0, minutes: 10);
        Host.Pause();
        Engine.WallClock.Advance(TimeSpan.FromMinutes(4));
        Host.Resume();
        Frames(61);
        // Ten minutes less four away leaves six, and the frames after the return take off one
        // second more.
        Assert.Equal("00:05:59", text.Content);
    }
}
