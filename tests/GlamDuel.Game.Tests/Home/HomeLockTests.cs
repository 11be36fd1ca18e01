/*
 * Follows the one locked variant of the home screen through its wait: the first visit, a tap while
 * locked, the opening, and a return after the wait has passed. The end of the wait is kept in the
 * settings under LockKey, so a test that needs a certain time left calls SaveLockEnd before
 * OpenHome. Results are read from the log, the sounds, the animator states and the global
 * selection. The free variants 0 and 2 serve as the contrast.
 */
using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Home;
using GlamDuel.Game.State;
using GlamDuel.Game.State.Timers;
using GlamDuel.Platform.Animation;

namespace GlamDuel.Game.Tests.Home;

public sealed class HomeLockTests : HomeFixture
{
    const int Locked = HomeScreenBuilder.LockedVariant;

    string LockPath => HomeScreenBuilder.LockButtonPath(Locked);

    AnimationController LockAnimator => Find(LockPath).GetComponent<AnimationController>()!;

    [Fact]
    public void A_tap_on_the_locked_variant_shakes_the_lock_plays_the_locked_sound_and_picks_nothing()
    {
        OpenHome();
        // Starts the selection from a known value other than the locked variant, so the check for
        // 0 below shows that the tap wrote nothing.
        GlobalVariables.selectedCharacterIndex[0] = 0;

        // The lock covers the girl and her banner: a tap on the banner reaches the lock.
        Host.Tap(HomeScreenBuilder.BannerPath(Locked));

        Assert.True(Logged("LockedCharacterSelected"));
        Assert.True(SoundManager.Instance!.characterLocked!.IsPlaying);
        Assert.False(SoundManager.Instance.characterSelected!.IsPlaying);
        Assert.Equal(HomeScreen.NameLockedClickedState, HolderAnimator(Locked).CurrentStateName());
        Assert.False(Home.CharacterSelected);
        Assert.Equal(0, GlobalVariables.selectedCharacterIndex[0]);
        // A pick names the next scene about three seconds later, so 3.5 seconds is long enough to
        // show that none was scheduled.
        Seconds(3.5f);
        Assert.Null(MenuManager.nameOfSceneToLoad);

        // A free variant can still be picked afterwards.
        Host.Tap(HomeScreenBuilder.BannerPath(0));
        Assert.True(Home.CharacterSelected);
    }

    [Fact]
    public void A_locked_tap_rattles_the_lock_and_pops_up_the_time_left_then_all_comes_back_to_rest()
    {
        OpenHome();
        var holder = Find(HomeScreenBuilder.HolderPath(Locked) + "/" + NameAnimations.LockShakePath).GetComponent<Platform.Ui.RectTransform>()!;
        var pill = Find(HomeScreenBuilder.HolderPath(Locked) + "/" + NameAnimations.TimerPillPath);
        var padlock = Find(HomeScreenBuilder.HolderPath(Locked) + "/" + NameAnimations.LockIconPath);

        Host.Tap(LockPath);
        // The animation ends where it began, so the end state can't show that anything moved. The
        // largest value over all its frames is kept instead, with the absolute value taken for
        // movements that go both ways.
        float widestShake = 0f, largestPill = 0f, widestSwing = 0f;
        for (var frame = 0; frame < FrameCount(NameAnimations.LockedClickedSeconds); frame++)
        {
            Host.RunFrame();
            widestShake = MathF.Max(widestShake, MathF.Abs(holder.AnchoredPosition.X));
            largestPill = MathF.Max(largestPill, pill.Transform.LocalScale.X);
            widestSwing = MathF.Max(widestSwing, MathF.Abs(padlock.Transform.LocalRotation));
        }
        // Half a second past the clip's length lets everything settle before the rest values are
        // checked: offset 0, scale 1, rotation 0.
        Seconds(0.5f);

        Assert.True(widestShake >= 15f, $"the lock moved only {widestShake} reference px");
        Assert.True(widestSwing >= 15f, $"the padlock swung only {widestSwing} degrees");
        Assert.True(largestPill >= 1.3f, $"the time left grew only to {largestPill} times");
        Assert.Equal(0f, holder.AnchoredPosition.X, 0.01f);
        Assert.Equal(1f, pill.Transform.LocalScale.X, 0.01f);
        Assert.Equal(0f, padlock.Transform.LocalRotation, 0.01f);
    }

    [Fact]
    public void The_first_visit_starts_the_wait_and_shows_the_time_left()
    {
        OpenHome();

        // No end time was saved before opening, so the key can only come from this visit.
        Assert.True(Engine.Settings.HasKey(LockKey));
        Assert.True(Find(LockPath).ActiveInHierarchy);
        Assert.Equal(ButtonUnlockTimer.LockedIdleState, LockAnimator.CurrentStateName());
        // The prefix accepts 00:04:50 to 00:04:59, so the test doesn't depend on how many seconds
        // the opening frames use up.
        Assert.StartsWith("00:04:5", Find(LockPath + "/" + NameAnimations.TimerPath + "/TimerText").GetComponent<Platform.Ui.Text>()!.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void When_the_wait_is_over_the_lock_springs_open_and_the_variant_can_be_picked()
    {
        // Three seconds left keeps the lock shut at first, and the four-second limit below leaves
        // one second to spare.
        SaveLockEnd(TimeSpan.FromSeconds(3));
        OpenHome();
        // The name is taken before the lock opens, so the later check also proves that opening it
        // doesn't draw a new one.
        var name = Home.SelectedCharacterNames[Locked].name;

        Host.RunUntil(() => LockAnimator.IsInState(ButtonUnlockTimer.UnlockingState), FrameCount(4f), "the lock to start opening");
        Host.RunUntil(() => !Find(LockPath).ActiveInHierarchy, FrameCount(NameAnimations.UnlockingSeconds + 0.2f), "the lock to go away");
        Host.Tap(HomeScreenBuilder.BannerPath(Locked));

        Assert.False(Logged("LockedCharacterSelected"));
        Assert.Equal(Locked, GlobalVariables.selectedCharacterIndex[0]);
        Assert.Equal(name, GlobalVariables.selectedCharacterName[0]);
        // The selection is written during the tap, but the banner's state changes only with the
        // next frame.
        Host.RunFrame();
        Assert.Equal(HomeScreen.NameClickedState, HolderAnimator(Locked).CurrentStateName());
    }

    [Fact]
    public void A_wait_that_ended_while_the_player_was_away_shows_no_lock_at_all()
    {
        // An end one minute in the past must hide the lock at once, without passing through the
        // opening animation.
        SaveLockEnd(TimeSpan.FromMinutes(-1));
        OpenHome();

        Assert.False(Find(LockPath).ActiveInHierarchy);
        Assert.NotEqual(ButtonUnlockTimer.UnlockingState, LockAnimator.CurrentStateName());
        Host.Tap(HomeScreenBuilder.GirlButtonPath(Locked));
        Assert.Equal(Locked, GlobalVariables.selectedCharacterIndex[0]);
    }

    [Fact]
    public void A_locked_tap_after_a_pick_does_nothing()
    {
        OpenHome();
        // This pick comes first and closes the choice, so the tap on the lock must leave no log
        // entry, sound or shake.
        Host.Tap(HomeScreenBuilder.BannerPath(2));
        SoundManager.Instance!.characterSelected!.Stop();

        Host.Tap(LockPath);

        Assert.False(Logged("LockedCharacterSelected"));
        Assert.False(SoundManager.Instance.characterLocked!.IsPlaying);
        Assert.NotEqual(HomeScreen.NameLockedClickedState, HolderAnimator(Locked).CurrentStateName());
    }
}
