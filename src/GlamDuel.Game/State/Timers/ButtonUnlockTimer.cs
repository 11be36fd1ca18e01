using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.State.Timers;

/// <summary>
/// Keeps one button locked for a set wait, across scene changes and restarts: the moment the wait
/// ends is saved under "ButtonUnlockTimer" + the button's name, the time left is counted down in a
/// text, and at the end the button plays its unlocking animation.
/// </summary>
public sealed class ButtonUnlockTimer : Behaviour
{
    public const string KeyPrefix = "ButtonUnlockTimer";
    public const string LockedIdleState = "NameLockedIdle";
    public const string UnlockingState = "NameLockedUnlocking";

    public int hoursToWait;
    public int minutesToWait;
    public int secondsToWait;

    /// <summary>Shows the time left.</summary>
    public Text? timerText;

    public TimeSpan timeToWait;
    DateTime currentTime;
    DateTime endTime;
    public TimeSpan timeDifference;
    public TimeSpan timerTick = TimeSpan.FromSeconds(1);
    public TimeSpan rewardTick = TimeSpan.FromMinutes(30);
    static readonly Wait waitForSec = Wait.RealSeconds(1f);
    string prefsTempTime = "";
    string tempTimeDifString = "";
    Sequence? countdown;

    /// <summary>The wait is still counting down.</summary>
    public bool IsWaiting => countdown is { IsRunning: true };

    /// <summary>When the wait ends.</summary>
    public DateTime EndTime => endTime;

    /// <summary>The time left as last shown.</summary>
    public string ShownTime => tempTimeDifString;

    string Key => KeyPrefix + Object.Name;

    static Platform.Storage.SettingsStore Store => Engine.Current.Settings;

    protected override void OnCreate()
    {
        timeToWait = new TimeSpan(hoursToWait, minutesToWait, secondsToWait);
        if (!Store.HasKey(Key))
        {
            StartButtonTimer();
            return;
        }
        DebugLog.Log("resume timer");
        prefsTempTime = Store.GetString(Key);
        // A saved end that cannot be read counts as long past: the button is free at once.
        endTime = WallClock.TryParseText(prefsTempTime, out var saved) ? saved : DateTime.MinValue;
        currentTime = Engine.WallClock.LocalNow;
        timeDifference = endTime - currentTime;
        if (timeDifference <= TimeSpan.Zero) TimerFinished();
        else StartCountdown();
    }

    /// <summary>The countdown keeps its own clock, so a spell in the background is caught up on return.</summary>
    protected override void OnAppPause(bool paused)
    {
        if (!paused && IsWaiting) currentTime = Engine.WallClock.LocalNow;
    }

    /// <summary>Starts the wait from now, unless a wait was already saved for this button.</summary>
    public void StartButtonTimer()
    {
        DebugLog.Log("Timer Start");
        if (Store.HasKey(Key)) return;
        currentTime = Engine.WallClock.LocalNow;
        endTime = currentTime + timeToWait;
        SaveEnd();
        timeDifference = endTime - currentTime;
        StartCountdown();
    }

    /// <summary>
    /// Takes 30 minutes off the wait. With less than that left the wait ends now: the button unlocks
    /// and the saved end moves to now, so that it stays unlocked.
    /// </summary>
    public void RewardTime()
    {
        DebugLog.Log("Time rewarded");
        if (!IsWaiting) return;
        if (endTime - (currentTime + rewardTick) < TimeSpan.Zero)
        {
            endTime = Engine.WallClock.LocalNow;
            SaveEnd();
            Unlock();
            return;
        }
        endTime -= rewardTick;
        SaveEnd();
    }

    public void TimerFinished()
    {
        DebugLog.Log("CTimer finished");
        StopSequence(countdown);
        countdown = null;
    }

    void StartCountdown()
    {
        StopSequence(countdown);
        countdown = StartSequence(Countdown());
    }

    IEnumerator<Wait> Countdown()
    {
        Animator?.Play(LockedIdleState);
        DebugLog.Log("CTimer started");
        do
        {
            currentTime += timerTick;
            timeDifference = endTime - currentTime;
            var text = timeDifference.ToString("c", System.Globalization.CultureInfo.InvariantCulture);
            tempTimeDifString = text.Length > 8 ? text[..8] : text;
            if (timerText is not null) timerText.Content = tempTimeDifString;
            yield return waitForSec;
        }
        while (timeDifference >= timerTick);
        countdown = null;
        Unlock();
    }

    void Unlock()
    {
        Animator?.Play(UnlockingState);
        TimerFinished();
    }

    AnimationController? Animator => GetComponent<AnimationController>();

    void SaveEnd()
    {
        prefsTempTime = WallClock.ToText(endTime);
        Store.SetString(Key, prefsTempTime);
        Store.Flush();
    }
}
