using System.Numerics;

namespace GlamDuel.Desktop.Input;

/// <summary>
/// The pointer's presses and releases in the order they happened between two frames. The window
/// system reports all of them at once when the window polls, so a tap shorter than a slow frame
/// would come and go unseen if only the button's state were read. Here each frame takes at most
/// one change: a press and a release inside one frame become a press in this frame and a release
/// in the next, each at the place it happened.
/// </summary>
public sealed class PointerQueue
{
    /// <summary>More changes than this between two frames are no child's taps; the newest are dropped.</summary>
    public const int Capacity = 64;

    readonly Queue<(bool Down, Vector2 At)> changes = new(Capacity);

    /// <summary>Whether the button is down for the game, after every change it has been given.</summary>
    public bool Held { get; private set; }

    public int Waiting => changes.Count;

    /// <summary>A change as the window system reports it, at the pointer's place then.</summary>
    public void Add(bool down, Vector2 at)
    {
        if (changes.Count < Capacity) changes.Enqueue((down, at));
    }

    /// <summary>
    /// The pointer for the next frame: the oldest waiting change, at the place it happened; with none
    /// waiting, the button as it was left, at <paramref name="now"/>. A report that repeats the state
    /// the button is already in changes nothing and is passed over.
    /// </summary>
    public (bool Held, Vector2 At) Next(Vector2 now)
    {
        while (changes.TryDequeue(out var change))
        {
            if (change.Down == Held) continue;
            Held = change.Down;
            return (Held, change.At);
        }
        return (Held, now);
    }

    /// <summary>Takes every waiting change at once, unseen: the frames they came in were not the game's (the window was in the background).</summary>
    public void Settle()
    {
        while (changes.TryDequeue(out var change)) Held = change.Down;
    }
}
