/*
 * Runs small scenes of boxes and circles through the engine and checks which trigger contacts the
 * colliders report, to whom and in what order. A test places objects, lets Frames advance the
 * engine, then compares Take with the lines the TriggerLog components wrote in the form
 * "receiver<other:Enter". Take also empties that shared log, so an assertion covers just what
 * happened since the previous Take, and leaving one out would carry old lines into the next check.
 * The order of the expected lines is part of the contract, so swapping two creation calls can
 * change a result.
 */
using System.Numerics;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Platform.Tests.Physics;

public sealed class TriggerContactTests : PhysicsFixture
{
    [Fact]
    public void A_moving_point_enters_and_leaves_an_area_once_each_and_both_sides_hear_it()
    {
        // The box reaches from -1 to 1 on both axes. Area is created before Point, which is why
        // its line comes first in the expected pairs below.
        var area = Box("Area", new Vector2(0, 0), new Vector2(2, 2));
        var point = Circle("Point", new Vector2(5, 0), 0.1f, trigger: true, body: true);
        Frames();
        Assert.Empty(Take());

        MoveTo(point, 0.5f, 0.5f);
        Frames();
        Assert.Equal(["Area<Point:Enter", "Point<Area:Enter"], Take());
        Assert.True(point.GetComponent<Collider2D>()!.IsTouching(area.GetComponent<Collider2D>()!));

        // Still inside the box: staying in contact over three frames must add no further Enter.
        MoveTo(point, -0.5f, 0.2f);
        Frames(3);
        Assert.Empty(Take());

        // The centre is now 0.08 outside the edge at x = 1, but the radius of 0.1 still reaches
        // the box, so there is no Exit yet. At 1.2 the gap of 0.2 exceeds the radius and the
        // contact ends.
        MoveTo(point, 1.08f, 0f);
        Frames();
        Assert.Empty(Take());

        MoveTo(point, 1.2f, 0f);
        Frames(2);
        Assert.Equal(["Area<Point:Exit", "Point<Area:Exit"], Take());
        Assert.Equal(0, Engine.Physics.ContactCount);
    }

    /// <summary>
    /// The flags run trigger A, body A, trigger B, body B, then whether the pair touches. The two
    /// conditions are independent and may be met by different colliders: a plain collider with a
    /// body and a trigger without one do touch, while two plain bodies fail for want of a trigger.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool> PairRules => new()
    {
        { "trigger with body, plain without", true, true, false, false, true },
        { "plain with body, trigger without", false, true, true, false, true },
        { "two triggers with bodies", true, true, true, true, true },
        { "two triggers without bodies", true, false, true, false, false },
        { "plain with body, plain with body", false, true, false, true, false },
        { "plain without body, plain without body", false, false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(PairRules))]
    public void A_pair_touches_only_with_a_trigger_and_a_body_among_them(string pair, bool triggerA, bool bodyA, bool triggerB, bool bodyB, bool touches)
    {
        // The placement is the same for the whole table, so a row that reports nothing does so
        // because of its flags and not because of distance.
        Circle("A", Vector2.Zero, trigger: triggerA, body: bodyA);
        Circle("B", new Vector2(0.5f, 0), trigger: triggerB, body: bodyB);
        Frames(2);
        // One contact gives two lines, an Enter heard by A and one heard by B.
        Assert.True(touches == (Take().Count == 2), pair);
    }

    public static TheoryData<string, Action<Rigidbody2D>> BodiesThatCarryNothing => new()
    {
        { "static", static b => b.BodyType = RigidbodyType2D.Static },
        { "not simulated", static b => b.Simulated = false },
        { "disabled", static b => b.Enabled = false },
    };

    [Theory]
    [MemberData(nameof(BodiesThatCarryNothing))]
    public void A_static_unsimulated_or_disabled_body_counts_as_no_body(string kind, Action<Rigidbody2D> change)
    {
        var point = Circle("Point", Vector2.Zero, trigger: true, body: true);
        // The body is changed before the first frame, so no contact exists yet that could end and
        // leave an Exit in the log.
        change(point.GetComponent<Rigidbody2D>()!);
        Circle("Area", Vector2.Zero);
        Frames(2);
        Assert.True(Take().Count == 0, kind);
    }

    [Fact]
    public void Colliders_of_one_body_never_touch_each_other_and_the_body_object_hears_its_childrens_contacts()
    {
        // The children are given no body of their own; the one on Holder serves both, which makes
        // Tip and Grip parts of a single body. Holder gets its own TriggerLog so that contacts
        // passed up to the body's object become visible.
        var holder = new SceneObject("Holder");
        holder.AddComponent(new TriggerLog { Log = Log });
        holder.AddComponent(new Rigidbody2D());
        Circle("Tip", Vector2.Zero, trigger: true, parent: holder);
        Circle("Grip", new Vector2(0.2f, 0), trigger: true, parent: holder);
        Frames(2);
        Assert.Empty(Take());

        Circle("Face", new Vector2(3, 0));
        // Tip lands at x = 2.5 and Grip at 2.7, so both reach Face at 3. Holder hears one Enter
        // per child contact, straight after the child itself and before Face, which makes two
        // Holder lines in total.
        MoveTo(holder, 2.5f, 0);
        Frames();
        Assert.Equal(["Tip<Face:Enter", "Holder<Face:Enter", "Face<Tip:Enter", "Grip<Face:Enter", "Holder<Face:Enter", "Face<Grip:Enter"], Take());
    }

    public static TheoryData<string, Action<SceneObject>, bool> WaysToStopTouching => new()
    {
        // name, what happens to the point while it touches, whether the point's own log survives to hear it
        { "collider disabled", static o => o.GetComponent<Collider2D>()!.Enabled = false, true },
        { "trigger flag cleared", static o => o.GetComponent<Collider2D>()!.IsTrigger = false, true },
        { "object hidden", static o => o.SetActive(false), true },
        { "parent hidden", static o => o.Parent!.SetActive(false), true },
        { "body not simulated", static o => o.GetComponent<Rigidbody2D>()!.Simulated = false, true },
        { "body destroyed", static o => Component.Destroy(o.GetComponent<Rigidbody2D>()), true },
        { "collider destroyed", static o => Component.Destroy(o.GetComponent<Collider2D>()), true },
        { "object destroyed at the end of the frame", static o => SceneObject.Destroy(o), false },
        { "object destroyed at once", static o => SceneObject.DestroyNow(o), false },
        { "parent destroyed", static o => SceneObject.DestroyNow(o.Parent), false },
    };

    [Theory]
    [MemberData(nameof(WaysToStopTouching))]
    public void A_contact_that_stops_for_any_reason_reports_one_exit_and_never_to_a_destroyed_component(string way, Action<SceneObject> stop, bool pointHears)
    {
        // The parent exists for the rows that hide or destroy it; they reach it through Parent of
        // the point.
        var parent = new SceneObject("Holder");
        var point = Circle("Point", Vector2.Zero, 0.1f, trigger: true, body: true, parent: parent);
        Box("Area", Vector2.Zero, Vector2.One);
        Frames();
        // Proves that the contact has begun; without it a row could pass with nothing to end.
        Assert.Equal(2, Take().Count);

        stop(point);
        // More than one frame, so that a destruction put off to the end of a frame takes effect
        // and a repeated Exit would show up.
        Frames(3);
        // Point was created first and so hears first. Where its object is destroyed its log goes
        // with it, and Area alone hears the Exit.
        List<string> expected = pointHears ? ["Point<Area:Exit", "Area<Point:Exit"] : ["Area<Point:Exit"];
        var heard = Take();
        Assert.True(expected.SequenceEqual(heard), way + ": " + string.Join(", ", heard));
        Assert.Equal(0, Engine.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_hidden_and_shown_again_within_one_frame_ends_the_contact_and_starts_a_new_one()
    {
        var point = Circle("Point", Vector2.Zero, trigger: true, body: true);
        Box("Area", Vector2.Zero, Vector2.One);
        Frames();
        Take();
        // No frame runs between these four changes, so the point looks unchanged by the next step.
        // The contact must still end and restart, and the two toggles together give just one Exit
        // and one Enter per side.
        point.SetActive(false);
        point.SetActive(true);
        point.GetComponent<Collider2D>()!.Enabled = false;
        point.GetComponent<Collider2D>()!.Enabled = true;
        Frames(2);
        Assert.Equal(["Point<Area:Exit", "Area<Point:Exit", "Point<Area:Enter", "Area<Point:Enter"], Take());
    }

    [Fact]
    public void A_smaller_radius_or_a_new_offset_of_a_touching_trigger_takes_effect_at_the_next_step()
    {
        // The box edge is at x = 0.5, so the gap to the centre is 0.15: a radius of 0.2 touches,
        // and the 0.1 set below does not.
        var point = Circle("Point", new Vector2(0.65f, 0f), 0.2f, trigger: true, body: true);
        Box("Area", Vector2.Zero, Vector2.One);
        Frames();
        Assert.Equal(2, Take().Count);

        var circle = point.GetComponent<CircleCollider2D>()!;
        circle.Radius = 0.1f;
        Frames();
        Assert.Equal(["Point<Area:Exit", "Area<Point:Exit"], Take());

        // The offset moves the circle's centre from 0.65 to 0.45, inside the box, while the object
        // itself stays where it is.
        circle.Offset = new Vector2(-0.2f, 0f);
        Frames();
        Assert.Equal(["Point<Area:Enter", "Area<Point:Enter"], Take());
    }

    [Fact]
    public void A_collider_created_while_touching_enters_at_the_next_contact_step()
    {
        Circle("Point", Vector2.Zero, trigger: true, body: true);
        var spawner = new SceneObject("Spawner").AddComponent(new SpawnInUpdate(() => Box("Late", Vector2.Zero, Vector2.One)));
        Frames();
        // Shows that the box was really created in this frame, so the empty log below means the
        // contact is still to come.
        Assert.True(spawner.Spawned);
        Assert.Empty(Take());
        Frames();
        Assert.Equal(["Point<Late:Enter", "Late<Point:Enter"], Take());
    }

    [Fact]
    public void Contacts_are_reported_in_creation_order_with_exits_before_enters()
    {
        var point = Circle("Point", new Vector2(0, 0), 0.1f, trigger: true, body: true);
        Box("Left", new Vector2(-3, 0), Vector2.One);
        Box("Right", new Vector2(3, 0), Vector2.One);
        // Created after Right but at the same place as Left, so that creation order and position
        // give different sequences.
        Box("LeftToo", new Vector2(-3, 0), Vector2.One);
        MoveTo(point, -3, 0);
        Frames();
        Assert.Equal(["Point<Left:Enter", "Left<Point:Enter", "Point<LeftToo:Enter", "LeftToo<Point:Enter"], Take());

        MoveTo(point, 3, 0);
        Frames();
        // Right is older than LeftToo, yet its Enter comes after LeftToo's Exit: exits go first as
        // a group, and creation order decides only within a group.
        Assert.Equal(
            ["Point<Left:Exit", "Left<Point:Exit", "Point<LeftToo:Exit", "LeftToo<Point:Exit", "Point<Right:Enter", "Right<Point:Enter"],
            Take());
    }

    [Fact]
    public void A_throwing_handler_is_reported_and_the_other_handlers_and_later_steps_go_on()
    {
        // With this set, the exception from the handler is counted in ExceptionCount, which is
        // read below, and the frame carries on.
        Engine.CatchComponentExceptions = true;
        var area = new SceneObject("Area");
        // Added ahead of what With attaches, so a dispatch that stopped at the throw would lose
        // Area's own log line.
        area.AddComponent(new Thrower());
        With(area, Vector2.Zero, new BoxCollider2D(), body: false);
        var point = Circle("Point", new Vector2(5, 0), trigger: true, body: true);
        Frames();
        MoveTo(point, 0, 0);
        Frames();
        Assert.Equal(["Area<Point:Enter", "Point<Area:Enter"], Take());
        // Thrower overrides only the Enter handler, so the count is one and the later Exit passes
        // without a fault.
        Assert.Equal(1, Engine.ExceptionCount);
        MoveTo(point, 5, 0);
        Frames();
        Assert.Equal(["Area<Point:Exit", "Point<Area:Exit"], Take());
    }

    [Fact]
    public void A_handler_that_destroys_the_other_side_keeps_every_enter_paired_with_one_exit()
    {
        var point = Circle("Point", new Vector2(5, 0), trigger: true, body: true);
        var area = Box("Area", Vector2.Zero, Vector2.One);
        // Point is older and hears its Enter first; then Area's handler destroys it while the
        // contact is still being reported.
        area.AddComponent(new DestroyOtherOnEnter());
        Frames();
        MoveTo(point, 0, 0);
        Frames(3);
        Assert.False(point.IsAlive());
        // Point's log is gone before the contact ends, so the only Exit is the one Area hears, and
        // it comes once although three frames ran.
        Assert.Equal(["Point<Area:Enter", "Area<Point:Enter", "Area<Point:Exit"], Take());
    }

    sealed class SpawnInUpdate(Action spawn) : Behaviour
    {
        public bool Spawned { get; private set; }

        protected internal override void OnUpdate()
        {
            if (Spawned) return;
            // Set before the call, so the action runs once however many frames follow.
            Spawned = true;
            spawn();
        }
    }

    sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("handler fault");
    }

    sealed class DestroyOtherOnEnter : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => SceneObject.DestroyNow(other.Object);
    }
}
