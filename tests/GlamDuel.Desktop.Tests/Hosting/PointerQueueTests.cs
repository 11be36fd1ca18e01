/*
 * Feeds button reports to a pointer queue and reads them back one frame at a time. Add records a
 * change with its place, and each Next takes one waiting change or, with none waiting, repeats the
 * last button state at the pointer position passed in.
 */
using System.Numerics;
using GlamDuel.Desktop.Input;

namespace GlamDuel.Desktop.Tests.Hosting;

/// <summary>The pointer's presses and releases between frames reach the game one change a frame.</summary>
public sealed class PointerQueueTests
{
    static readonly Vector2 Tap = new(100f, 200f);
    static readonly Vector2 Elsewhere = new(640f, 360f);

    [Fact]
    public void A_press_and_release_inside_one_frame_become_a_press_at_its_place_then_a_release()
    {
        var queue = new PointerQueue();
        queue.Add(true, Tap);
        // The release lies one pixel off the press, so the test can tell whether each change keeps
        // its own place.
        queue.Add(false, Tap + Vector2.One);

        Assert.Equal((true, Tap), queue.Next(Elsewhere));
        Assert.Equal((false, Tap + Vector2.One), queue.Next(Elsewhere));
        Assert.Equal((false, Elsewhere), queue.Next(Elsewhere));
    }

    [Fact]
    public void A_held_button_stays_held_between_reports_and_follows_the_pointer()
    {
        var queue = new PointerQueue();
        queue.Add(true, Tap);
        Assert.Equal((true, Tap), queue.Next(Tap));
        Assert.Equal((true, Elsewhere), queue.Next(Elsewhere));
        // The button is already held, so this report must not use up a frame: the next read has to
        // be the release.
        queue.Add(true, Elsewhere);
        queue.Add(false, Elsewhere);
        Assert.Equal((false, Elsewhere), queue.Next(Tap));
    }

    [Fact]
    public void Two_quick_taps_in_one_frame_are_two_taps_over_four_frames()
    {
        var queue = new PointerQueue();
        for (var i = 0; i < 2; i++)
        {
            queue.Add(true, Tap);
            queue.Add(false, Tap);
        }
        // The fifth read finds the queue empty and must still say released.
        bool[] held = [queue.Next(Tap).Held, queue.Next(Tap).Held, queue.Next(Tap).Held, queue.Next(Tap).Held, queue.Next(Tap).Held];
        Assert.Equal([true, false, true, false, false], held);
    }

    [Fact]
    public void Settling_takes_the_waiting_changes_unseen_and_a_flood_of_reports_is_capped()
    {
        var queue = new PointerQueue();
        queue.Add(true, Tap);
        queue.Add(false, Tap);
        queue.Add(true, Tap);
        queue.Settle();
        Assert.Equal(0, queue.Waiting);
        // Of press, release, press only the last state survives settling, so the button is held at
        // the place passed in.
        Assert.Equal((true, Elsewhere), queue.Next(Elsewhere));

        for (var i = 0; i < PointerQueue.Capacity * 2; i++) queue.Add(i % 2 == 0, Tap);
        Assert.Equal(PointerQueue.Capacity, queue.Waiting);
    }
}
