using System.Numerics;
using GlamDuel.Platform.Systems;

namespace GlamDuel.Desktop.Scripting;

/// <summary>
/// A seeded random player: taps, presses held for a while and let go elsewhere, swipes, the back
/// key, the app sent to the background and back, and pauses for the game to move on, anywhere on
/// the reference screen; and, so that it gets past the first station, taps on whichever button is
/// shown. It knows no scene, so it plays whatever the game shows; the same seed always makes the
/// same script.
/// </summary>
public static class MonkeyScript
{
    public const int DefaultEvents = 3000;

    /// <summary>The script of <paramref name="events"/> input events (a tap counts as its press and its release).</summary>
    public static IReadOnlyList<ScriptCommand> Generate(int seed, int events)
    {
        var random = new RandomSource(seed);
        var script = new List<ScriptCommand>(events * 2);
        var line = 0;
        var made = 0;
        while (made < events)
        {
            var roll = random.Range(0, 100);
            if (roll < 25)
            {
                script.Add(new ScriptCommand(ScriptCommandKind.TapAnyButton, ++line) { Pick = random.Range(0f, 1f) });
                made += 2;
            }
            else if (roll < 40)
            {
                var at = Point(random);
                Add(ScriptCommandKind.Press, at);
                Wait(random.Range(0.02f, 0.15f));
                Add(ScriptCommandKind.Release, at);
                made += 2;
            }
            else if (roll < 55)
            {
                // Held, then let go somewhere else: a drag the pointer jumps through.
                Add(ScriptCommandKind.Press, Point(random));
                Wait(random.Range(0.05f, 1.2f));
                Add(ScriptCommandKind.Release, Point(random));
                made += 2;
            }
            else if (roll < 75)
            {
                script.Add(new ScriptCommand(ScriptCommandKind.Swipe, ++line) { Point = Point(random), Point2 = Point(random), Seconds = random.Range(0.1f, 1f) });
                made++;
            }
            else if (roll < 78)
            {
                script.Add(new ScriptCommand(ScriptCommandKind.KeyBack, ++line));
                made++;
            }
            else if (roll < 81)
            {
                script.Add(new ScriptCommand(ScriptCommandKind.Pause, ++line));
                Wait(random.Range(0f, 0.5f));
                script.Add(new ScriptCommand(ScriptCommandKind.Resume, ++line));
                made += 2;
            }
            else
            {
                Wait(random.Range(0.1f, 1.5f));
            }
        }
        return script;

        void Add(ScriptCommandKind kind, Vector2 at) => script.Add(new ScriptCommand(kind, ++line) { Point = at });

        void Wait(float seconds) => script.Add(new ScriptCommand(ScriptCommandKind.Wait, ++line) { Seconds = seconds });
    }

    static Vector2 Point(RandomSource random) =>
        new(random.Range(0f, ScriptRunner.ReferenceSize.X), random.Range(0f, ScriptRunner.ReferenceSize.Y));
}
