/*
 * Checks what ToolBuilder gives a draggable tool: the trigger circle at its point of action and
 * the copy that appears under the instance holder while it is dragged. BuildMore adds a tool with
 * its own copy size and an extra child to the fixture's scene, and the tests pick a tool up before
 * they inspect the copy or the circle's reach.
 */
using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Drag;

public sealed class ToolBuilderTests : DragFixture
{
    /// <summary>
    /// The tool is 160 wide and its copy 260, so the size check below can tell the two apart.
    /// </summary>
    protected override void BuildMore(SceneObject canvas) =>
        ToolBuilder.Tool(canvas.Find("ToolsHolder")!, "TweezersHolder", "tools/tweezers", new Vector2(0f, -300f), new Vector2(160f, 160f),
            canvas.Find(ToolBuilder.DragHolderName)!, "Tweezers", copySize: new Vector2(260f, 260f),
            decorateCopy: copy => new SceneObject("PluckSparkle", copy).AddComponent(new ParticleEffect { PlayOnEnable = false }));

    [Fact]
    public void The_point_of_action_is_a_kinematic_trigger_measured_in_world_units_and_off_at_first()
    {
        var body = PointOfAction.GetComponent<Rigidbody2D>()!;
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        Assert.True(PointTrigger.IsTrigger);
        Assert.False(PointTrigger.Enabled);
        Assert.Equal(0.1f, PointTrigger.Radius);

        PickUp(ShowerPath, new Vector2(640f, 360f));
        var centre = new Vector2(PointOfAction.Transform.Position.X, PointOfAction.Transform.Position.Y);

        // The two points lie just inside and just outside the radius of 0.1, so a circle scaled
        // along with the canvas would fail one of them.
        Assert.True(PointTrigger.OverlapPoint(centre + new Vector2(0.095f, 0f)));
        Assert.False(PointTrigger.OverlapPoint(centre + new Vector2(0.105f, 0f)));
        AssertNear(Vector2.Zero, centre, 0.01f);
    }

    [Fact]
    public void A_copy_carries_the_station_s_extras_first_and_keeps_its_own_size()
    {
        PickUp("Canvas/ToolsHolder/TweezersHolder", new Vector2(640f, 300f));

        var copy = InstanceHolder.Child(0);
        Assert.Equal("Tweezers", copy.Name);
        // Child 0 has to be what decorateCopy made, so the builder must run that callback before
        // it adds children of its own.
        Assert.NotNull(copy.Child(0).GetComponent<ParticleEffect>());
        Assert.Equal(new Vector2(260f, 260f), copy.GetComponent<RectTransform>()!.Size);
    }
}
