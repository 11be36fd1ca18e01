/*
 * Runs the countdowns as sequences that show the time, wait a second, take one off and call
 * TimerDone at the end. Countdown works on a slot of the shared arrays and can fill a progress
 * bar, while FreeCountdown counts a number of its own into a given text. Both split the seconds
 * into a clock once and then step it with CountDownOneSecond.
 */
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.State.Timers;

/// <summary>The countdowns themselves: one step per second, hours, minutes and seconds counted down with borrowing.</summary>
public sealed partial class TimerTick
{
    public const string ProgressBarName = "ProgressBar";

    IEnumerator<Wait> Countdown(int index)
    {
        if (remainingTimesInSeconds[index] <= 0)
        {
            // Puts TimerDone off to a later frame, so it does not run inside the call that starts
            // the sequence.
            yield return Wait.NextFrame;
            TimerDone(index);
            yield break;
        }
        var remaining = remainingTimesInSeconds[index];
        // For example, 3725 seconds give 1 hour, 62 - 60 = 2 minutes and 5 seconds.
        var hours = remaining / 3600;
        var minutes = remaining / 60 - 60 * hours;
        var seconds = remaining % 60;
        // An index without a text still counts down, just unseen.
        var text = index < timerTexts.Length ? timerTexts[index] : null;
        var progressBar = fillAmountPresent && Engine.Scenes.Active.BuildIndex == timerScene ? ProgressBarOf(text) : null;
        var total = Total(index);
        while (remainingTimesInSeconds[index] > 0)
        {
            if (text is not null) text.Content = Clock(hours, minutes, seconds);
            if (fillAmountPresent)
            {
                // The elapsed share: 45 of 60 seconds left gives 0.25. A total of zero counts as
                // full, which avoids dividing by it.
                fillAmounts[index] = total > 0 ? 1f - (float)remainingTimesInSeconds[index] / total : 1f;
                if (progressBar is not null) progressBar.FillAmount = fillAmounts[index];
            }
            yield return WaitForSec;
            remainingTimesInSeconds[index]--;
            CountDownOneSecond(ref hours, ref minutes, ref seconds);
        }
        // The last pass drew the bar with a second still left, so it is filled up here.
        if (progressBar is not null) progressBar.FillAmount = 1f;
        TimerDone(index);
    }

    /// <summary>
    /// The count lives only in this sequence; with zero or less it goes straight to TimerDone.
    /// </summary>
    IEnumerator<Wait> FreeCountdown(int remaining, Text timer)
    {
        var hours = remaining / 3600;
        var minutes = remaining / 60 - 60 * hours;
        var seconds = remaining % 60;
        while (remaining > 0)
        {
            DebugLog.Log("timer string: " + hours + ":" + minutes + ":" + seconds);
            timer.Content = Clock(hours, minutes, seconds);
            yield return WaitForSec;
            remaining--;
            CountDownOneSecond(ref hours, ref minutes, ref seconds);
        }
        TimerDone(timer);
    }

    /// <summary>Takes one second off, borrowing from the minutes and then from the hours.</summary>
    static void CountDownOneSecond(ref int hours, ref int minutes, ref int seconds)
    {
        // Borrowing turns 1:00:00 into 0:59:59. The callers stop at zero, so hours do not go
        // negative.
        seconds--;
        if (seconds >= 0) return;
        seconds = 59;
        minutes--;
        if (minutes >= 0) return;
        minutes = 59;
        hours--;
    }

    /// <summary>"HH:mm:ss", two digits each.</summary>
    public static string Clock(int hours, int minutes, int seconds) =>
        hours.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":" +
        minutes.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":" +
        seconds.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Looks for the bar under the text's grandparent; a missing link on the way gives null, and
    /// the countdown runs without a bar.
    /// </summary>
    static Image? ProgressBarOf(Text? text) => text?.Object.Parent?.Parent?.Find(ProgressBarName)?.GetComponent<Image>();
}
