/*
 * Checks where a skinned part is drawn: at its bone, shifted and turned by the mesh's own pivot
 * and angle, or at its own object when the bone is gone. BuildRig must run first in a test, as it
 * loads the scene and fills the bone and part fields. World (0, 0) is screen (640, 360) at 100
 * pixels per unit.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Tests.Rendering;

public sealed class SkinnedSpriteMeshTests : RenderingFixture
{
    SceneObject bone = null!;
    SkinnedSpriteMesh part = null!;

    void BuildRig(SpriteMesh mesh) => LoadScene("S", () =>
    {
        AddCamera();
        var rig = new SceneObject("Rig");
        var hip = new SceneObject("B_Hip", new SceneObject("BonesHolder", rig));
        hip.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        bone = new SceneObject("B_Arm", hip);
        bone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var holder = new SceneObject("SpriteMeshesHolder", rig);
        // Far from the bone on purpose, so that drawing at the wrong object gives clearly
        // different corners.
        holder.Transform.LocalPosition = new Vector3(-3f, -3f, 0f);
        part = new SceneObject("Sleeve", holder).AddComponent(new SkinnedSpriteMesh { Mesh = mesh, Bone = bone.Transform, SortingLayer = "Character" });
    });

    [Fact]
    public void A_part_draws_its_mesh_at_its_bone_and_follows_the_bone_not_its_own_object()
    {
        BuildRig(new SpriteMesh("SleeveA", MakeSprite(100, 50, 0f, 0f, "SleeveA"), new Vector2(0.5f, 0f), 90f));
        // Bone at world (1, 1); the pivot sits half a unit right of it and the sprite is turned a quarter.
        var quad = Engine.DrawList[0];
        AssertNear(new Vector2(790f, 460f), quad.P0);
        AssertNear(new Vector2(790f, 560f), quad.P1);
        AssertNear(new Vector2(740f, 560f), quad.P2);

        // The turn carries the pivot from right of the bone to half a unit below it, at world (1,
        // 0.5), and cancels the mesh's quarter turn, so the lower edge runs level again.
        bone.Transform.LocalRotation = -90f;
        Frames();
        quad = Engine.DrawList[0];
        AssertNear(new Vector2(740f, 410f), quad.P0);
        AssertNear(new Vector2(840f, 410f), quad.P1);
    }

    [Fact]
    public void Swapping_the_mesh_asset_and_setting_the_tint_change_what_is_drawn()
    {
        BuildRig(new SpriteMesh("SleeveA", MakeSprite(100, 50, 0f, 0f, "SleeveA")));
        var swapped = new SpriteMesh("SleeveB", MakeSprite(40, 40, 0.5f, 0.5f, "SleeveB"));
        part.Mesh = swapped;
        ((IColored)part).Color = new Color(0.9f, 0.1f, 0.3f);
        Frames();
        var quad = Engine.DrawList[0];
        Assert.Equal("SleeveB", quad.Texture!.Name);
        Assert.Equal(new Color(0.9f, 0.1f, 0.3f), part.Tint);
        Assert.Equal(part.Tint, quad.Tint);
        // The bone is at screen (740, 460), and a centred 40 x 40 sprite starts 20 pixels left of
        // and below it.
        AssertNear(new Vector2(720f, 440f), quad.P0);
        Assert.True(part.TryGetScreenRect(out var rect));
        Assert.Equal(new Vector2(740f, 460f), rect.Center);
    }

    [Fact]
    public void Without_its_bone_a_part_draws_at_its_own_object_and_without_a_mesh_it_draws_nothing()
    {
        BuildRig(new SpriteMesh("SleeveA", MakeSprite(100, 50, 0f, 0f, "SleeveA")));
        SceneObject.DestroyNow(bone);
        Frames();
        // The part's own object is at world (-3, -3), which is 300 pixels left of and below the
        // screen centre.
        AssertNear(new Vector2(340f, 60f), Engine.DrawList[0].P0);

        part.Mesh = null;
        Frames();
        Assert.Equal(0, Engine.DrawList.Count);
        Assert.False(part.TryGetScreenRect(out _));
    }
}
