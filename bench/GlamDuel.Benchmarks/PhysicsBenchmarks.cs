/*
 * Measures contact detection by moving the whole field in code and then asking the physics for
 * contacts directly, with no engine frame run. Setup places the pairs through Add, which records
 * each object's transform and home under one index, and then warms up with the same Step the
 * benchmark uses. Positions depend only on the frame counter, so a run repeats the same path. The
 * counters on the objects share one tally, which Setup and Cleanup read to prove that contacts
 * really began and ended.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using GlamDuel.Platform;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Benchmarks;

/// <summary>
/// One contact step among 200 moving colliders: 100 kinematic circle triggers wander over a field
/// of 100 areas (boxes, concave polygons, circles) that sway in place. Steady state allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    const int Pairs = 100;
    const float Spacing = 1.5f;

    readonly ContactTally tally = new();
    Engine engine = null!;
    /// <summary>
    /// Indices 0 to 99 hold the areas and 100 to 199 their circles, so area i and circle Pairs + i
    /// start as neighbours; homes uses the same order.
    /// </summary>
    readonly Transform[] movers = new Transform[2 * Pairs];
    readonly Vector2[] homes = new Vector2[2 * Pairs];
    int frame;
    int entersAfterSetup;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(new EngineOptions { Seed = 1 });
        for (var i = 0; i < Pairs; i++)
        {
            // Ten homes to a row: i = 37 gives column 7, row 3, so (10.5, 4.5).
            var home = new Vector2(i % 10 * Spacing, i / 10 * Spacing);
            Add(i, home, Area(i));
            var point = Add(Pairs + i, home + new Vector2(0.7f, 0.7f), new CircleCollider2D { Radius = 0.2f, IsTrigger = true });
            point.Object.AddComponent(new Rigidbody2D());
        }

        var sawContacts = false;
        for (var i = 0; i < 240; i++)
        {
            Step();
            sawContacts |= engine.Physics.ContactCount > 0;
        }
        if (!sawContacts || tally.Enters == 0 || tally.Exits == 0)
            throw new InvalidOperationException($"The field produced no contacts (enters {tally.Enters}, exits {tally.Exits}): the benchmark would measure nothing.");
        // Taken after the warm-up, so that Cleanup counts only contacts begun by later steps.
        entersAfterSetup = tally.Enters;
    }

    [Benchmark]
    public int DetectAmongMovingColliders()
    {
        Step();
        return engine.Physics.ContactCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var entered = tally.Enters - entersAfterSetup;
        engine.Dispose();
        // Setup alone brings frame to 240, so the check applies only once the benchmark has
        // stepped.
        if (frame > 240 && entered == 0) throw new InvalidOperationException("No contact began while the benchmark ran.");
    }

    void Step()
    {
        frame++;
        var t = frame * (1f / 60f);
        for (var i = 0; i < movers.Length; i++)
        {
            var amplitude = i < Pairs ? 0.15f : 0.9f;
            var phase = i * 0.37f;
            // The unequal rates on x and y keep the path from being a plain circle, and the phase
            // per index keeps neighbours out of step.
            var at = homes[i] + amplitude * new Vector2(MathF.Cos(t * 1.7f + phase), MathF.Sin(t * 1.1f + phase));
            movers[i].LocalPosition = new Vector3(at, 0f);
            if (i < Pairs) movers[i].LocalRotation = 20f * MathF.Sin(t + phase);
        }
        engine.Physics.DetectContacts();
    }

    static Collider2D Area(int i) => (i % 3) switch
    {
        0 => new BoxCollider2D { Size = new Vector2(0.8f, 0.5f) },
        1 => new PolygonCollider2D { Points = [new(-0.4f, -0.4f), new(0.4f, -0.4f), new(0.4f, 0.4f), new(0.1f, 0.4f), new(0.1f, 0f), new(-0.1f, 0f), new(-0.1f, 0.4f), new(-0.4f, 0.4f)] },
        _ => new CircleCollider2D { Radius = 0.35f },
    };

    Collider2D Add(int index, Vector2 home, Collider2D collider)
    {
        var obj = new SceneObject("C" + index);
        obj.AddComponent(new ContactCounter { Tally = tally });
        movers[index] = obj.Transform;
        homes[index] = home;
        return obj.AddComponent(collider);
    }

    sealed class ContactTally
    {
        public int Enters;
        public int Exits;
    }

    sealed class ContactCounter : Component
    {
        public ContactTally Tally { get; init; } = null!;

        protected internal override void OnTriggerEnter2D(Collider2D other) => Tally.Enters++;

        protected internal override void OnTriggerExit2D(Collider2D other) => Tally.Exits++;
    }
}
