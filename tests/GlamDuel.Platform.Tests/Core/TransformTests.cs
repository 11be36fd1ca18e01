/*
 * Checks how placement passes down a tree of scene objects, how reparenting and sibling order
 * change it, and how templates spawn copies. Expected world positions come from scaling, then
 * rotating, then shifting a local position by each parent in turn. Near compares vectors with a
 * small tolerance, since rotation leaves rounding errors.
 */
using System.Numerics;

namespace GlamDuel.Platform.Tests.Core;

public sealed class TransformTests : EngineFixture
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_placement_composes_position_scale_and_rotation_down_the_chain()
    {
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(10, 0, 1);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalRotation = 90;
        var child = new SceneObject("C", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 2);
        // The local (1, 0) doubles to (2, 0), turns by 90 degrees to (0, 2) and shifts by (10, 0).
        // Depth only adds here: 1 + 2.
        Near(new Vector3(10, 2, 3), child.Transform.Position);
        Assert.Equal(90, child.Transform.Rotation, 3);
        child.Transform.Position = new Vector3(10, 4, 0);
        // Setting a world position runs the steps backwards: (10, 4) less (10, 0) is (0, 4),
        // turned back to (4, 0), halved to (2, 0). Depth is 0 - 1.
        Near(new Vector3(2, 0, -1), child.Transform.LocalPosition);
    }

    [Fact]
    public void World_placement_read_once_follows_every_later_move_above_it()
    {
        var grandparent = new SceneObject("G");
        var parent = new SceneObject("P", grandparent);
        parent.Transform.LocalPosition = new Vector3(1, 0, 0);
        var child = new SceneObject("C", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var other = new SceneObject("O");
        other.Transform.LocalScale = new Vector3(3, 3, 1);
        // This first read matters: if a world placement is cached here, each change below must
        // invalidate it, even one made two levels up.
        Near(new Vector3(2, 0, 0), child.Transform.Position);

        grandparent.Transform.LocalRotation = 90;
        Near(new Vector3(0, 2, 0), child.Transform.Position);
        grandparent.Transform.LocalScale = new Vector3(2, 2, 1);
        Near(new Vector3(0, 4, 0), child.Transform.Position);
        parent.Transform.SetParent(other.Transform);
        // The local position (1, 0, 0) is kept by default, so under a scale of 3 the parent sits
        // at 3 and the child at 3 + 3.
        Near(new Vector3(6, 0, 0), child.Transform.Position);
        other.Transform.LocalPosition = new Vector3(0, 1, 0);
        Near(new Vector3(6, 1, 0), child.Transform.Position);
        SceneObject.DestroyNow(parent);
        // Once destroyed, the parent no longer follows the other object; only its own local
        // position of (1, 0) is left.
        Assert.Equal(new Vector2(1, 0), parent.Transform.TransformPoint(Vector2.Zero));
    }

    [Fact]
    public void Reparenting_can_keep_the_world_placement()
    {
        var a = new SceneObject("A");
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        var b = new SceneObject("B");
        b.Transform.LocalPosition = new Vector3(1, 1, 0);
        b.Transform.LocalScale = new Vector3(2, 2, 1);
        var c = new SceneObject("C", a);
        c.Transform.LocalPosition = new Vector3(1, 0, 0);
        // World (6, 5) less (1, 1), halved, gives the local (2.5, 2), and the local scale drops to
        // 0.5 to cancel the new parent's 2.
        c.Transform.SetParent(b.Transform, keepWorldPlacement: true);
        Near(new Vector3(6, 5, 0), c.Transform.Position);
        Near(new Vector3(0.5f, 0.5f, 1), c.Transform.LocalScale);
        // Without the flag those local values stay, so the world place jumps to (5, 5) + (2.5, 2).
        c.Transform.SetParent(a.Transform);
        Near(new Vector3(2.5f, 2, 0), c.Transform.LocalPosition);
        Near(new Vector3(7.5f, 7, 0), c.Transform.Position);
    }

    [Fact]
    public void Sibling_position_reads_and_moves_and_children_are_found_by_index_and_path()
    {
        var p = new SceneObject("P");
        var a = new SceneObject("A", p);
        var b = new SceneObject("B", p);
        var c = new SceneObject("C", p);
        Assert.Equal(2, c.Transform.SiblingIndex);
        c.Transform.SiblingIndex = 0;
        Assert.Same(c, p.Child(0));
        Assert.Same(a, p.Child(1));
        a.Transform.SetAsLastSibling();
        Assert.Equal([c, b, a], p.Transform.Children.Select(t => t.Object));
        new SceneObject("D", b);
        Assert.Equal("D", p.Find("B/D")!.Name);
        Assert.Null(p.Find("B/X"));
        // b is a child of p, so this would close a loop in the tree.
        Assert.Throws<InvalidOperationException>(() => p.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void A_template_spawns_fresh_trees_created_only_when_whole_and_its_prototype_is_never_created()
    {
        var log = new List<string>();
        var template = new ObjectTemplate("Girl", root =>
        {
            root.AddComponent(new Recorder { Log = log, Label = "root" });
            var head = new SceneObject("Head", root);
            head.AddComponent(new Recorder { Log = log, Label = "head" });
            root.Transform.LocalPosition = new Vector3(3, 0, 0);
        });
        Assert.Equal("Head", template.Prototype.Find("Head")!.Name);
        // Building the prototype adds both recorders, yet neither gets a lifecycle call.
        Assert.Empty(log);
        var parent = new SceneObject("Holder");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var one = template.Spawn(parent);
        // Every Create in the tree comes before the first Enable, so a component being enabled can
        // count on the whole tree having been created.
        Assert.Equal(["root:Create", "head:Create", "root:Enable", "head:Enable"], log);
        var two = template.Spawn(parent, keepWorldPlacement: true);
        Assert.NotSame(one, two);
        Near(new Vector3(13, 0, 0), one.Transform.Position);
        // Keeping the world placement ignores the holder's shift of 10, which the first copy took
        // on.
        Near(new Vector3(3, 0, 0), two.Transform.Position);
        Assert.Null(SceneObject.Find("Prototypes"));
    }
}
