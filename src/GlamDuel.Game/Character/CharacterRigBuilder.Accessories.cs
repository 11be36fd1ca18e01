using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;

namespace GlamDuel.Game.Character;

sealed partial class CharacterRigBuilder
{
    /// <summary>The necklace at the neck, the bag and the pom-poms in the hands and the ring on a finger, all put away.</summary>
    void BuildAccessories()
    {
        var necklace = NodeAt(bones[RigBones.Spine3], "NecklessHolder", RigBones.JointOf(RigBones.Spine3), new(200, 196), shown: false);
        Sprite(Node(necklace, "Necklace"), null, RigSorting.Necklace);

        var handR = bones[RigBones.HandR];
        var handRJoint = RigBones.JointOf(RigBones.HandR);
        var bagHolder = NodeAt(handR, "BagHolder", handRJoint, new(131, 412));
        Sprite(Node(bagHolder, "Bags01_0", shown: false), null, RigSorting.Bag);
        PomPoms(handR, "PamPamsHolder_R", handRJoint, new(131, 418));
        PomPoms(bones[RigBones.HandL], "PamPamsHolder_L", RigBones.JointOf(RigBones.HandL), new(269, 418));

        var ring = Node(bones[RigBones.RingFingerR], "RingHolder");
        Sprite(Node(ring, "Ring", shown: false), "accessories/RingPearl", RigSorting.Ring);
    }

    static void PomPoms(SceneObject hand, string name, Vector2 handJoint, Vector2 at)
    {
        var holder = NodeAt(hand, name, handJoint, at, shown: false);
        Sprite(holder, "accessories/PomPomClassy", RigSorting.PomPoms);
    }
}
