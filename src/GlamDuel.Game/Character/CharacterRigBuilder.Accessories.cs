using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;

namespace GlamDuel.Game.Character;

sealed partial class CharacterRigBuilder
{
    /// <summary>Where bags and pom-poms are gripped: a little below the hand joint.</summary>
    static readonly Vector2 Grip = new(0f, -0.20f);

    /// <summary>The necklace at the base of the neck, the bag and the pom-poms in the hands and the ring on a finger, all put away.</summary>
    void BuildAccessories()
    {
        var necklace = NodeAt(bones[RigBones.Spine3], "NecklessHolder", RigBones.JointOf(RigBones.Spine3), new(200, 200), shown: false);
        Sprite(Node(necklace, "Necklace"), null, RigSorting.Necklace, RigSorting.Layer);

        var handR = bones[RigBones.HandR];
        var bagHolder = Node(handR, "BagHolder", Grip);
        Sprite(Node(bagHolder, "Bags01_0", shown: false), null, RigSorting.Bag, RigSorting.Layer);
        PomPoms(handR, "PamPamsHolder_R");
        PomPoms(bones[RigBones.HandL], "PamPamsHolder_L");

        var ring = Node(bones[RigBones.RingFingerR], "RingHolder");
        Sprite(Node(ring, "Ring", shown: false), "accessories/RingPearl", RigSorting.Ring, RigSorting.Layer);
    }

    static void PomPoms(SceneObject hand, string name) =>
        Sprite(Node(hand, name, Grip, shown: false), "accessories/PomPomClassy", RigSorting.PomPoms, RigSorting.Layer);
}
