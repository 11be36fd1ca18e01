using System.Numerics;
using GlamDuel.Platform;

namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// The skeleton shared by the three variants: each bone sits on its joint of the figure canvas (the
/// shoulders' lung bones on the shoulder joints).
/// Parts hang on these bones, so the whole girl moves as one figure when a bone turns.
/// </summary>
public static class RigBones
{
    public const string Hip = "B_Hip";
    public const string Spine1 = "B_Spine1";
    public const string Spine2 = "B_Spine2";
    public const string Spine3 = "B_Spine3";
    public const string Neck = "B_Neck";
    public const string Head = "B_Head";
    public const string LungR = "B_Lung_R";
    public const string LungL = "B_Lung_L";
    public const string ArmUpperR = "B_ArmUpper_R";
    public const string ArmUpperL = "B_ArmUpper_L";
    public const string ArmLowerR = "B_ArmLower_R";
    public const string ArmLowerL = "B_ArmLower_L";
    public const string HandR = "B_Hand_R";
    public const string HandL = "B_Hand_L";
    public const string RingFingerR = "B_Hand_RF4_1";
    public const string LegUpperR = "B_LegUpper_R";
    public const string LegUpperL = "B_LegUpper_L";
    public const string LegLowerR = "B_LegLower_R";
    public const string LegLowerL = "B_LegLower_L";
    public const string FootR = "B_Foot_R";
    public const string FootL = "B_Foot_L";

    /// <summary>The six hair bone nodes, all on the crown: front, back, left tail, right tail, top knot, and a spare.</summary>
    public static readonly string[] HairBones =
        ["HairStyle1Bones", "HairStyle2Bones", "HairStyle3Bones", "HairStyle4Bones", "HairStyle5Bones", "HairStyle6Bones"];

    /// <summary>Every bone in parent-before-child order: name, parent (null for the hip) and joint on the figure canvas.</summary>
    public static readonly (string Name, string? Parent, Vector2 Joint)[] All =
    [
        (Hip, null, new(200, 322)),
        (Spine1, Hip, new(200, 300)),
        (Spine2, Spine1, new(200, 272)),
        (Spine3, Spine2, new(200, 250)),
        (Neck, Spine3, new(200, 200)),
        (Head, Neck, new(200, 176)),
        (HairBones[0], Head, new(200, 22)),
        (HairBones[1], Head, new(200, 22)),
        (HairBones[2], Head, new(200, 22)),
        (HairBones[3], Head, new(200, 22)),
        (HairBones[4], Head, new(200, 22)),
        (HairBones[5], Head, new(200, 22)),
        (LungR, Spine3, new(152, 214)),
        (ArmUpperR, LungR, new(152, 214)),
        (ArmLowerR, ArmUpperR, new(139, 302)),
        (HandR, ArmLowerR, new(131, 384)),
        (RingFingerR, HandR, new(126, 416)),
        (LungL, Spine3, new(248, 214)),
        (ArmUpperL, LungL, new(248, 214)),
        (ArmLowerL, ArmUpperL, new(261, 302)),
        (HandL, ArmLowerL, new(269, 384)),
        (LegUpperR, Hip, new(178, 345)),
        (LegLowerR, LegUpperR, new(177, 465)),
        (FootR, LegLowerR, new(178, 568)),
        (LegUpperL, Hip, new(222, 345)),
        (LegLowerL, LegUpperL, new(223, 465)),
        (FootL, LegLowerL, new(222, 568)),
    ];

    public static Vector2 JointOf(string bone)
    {
        foreach (var b in All)
            if (b.Name == bone) return b.Joint;
        throw new ArgumentException($"The rig has no bone '{bone}'.", nameof(bone));
    }

    /// <summary>Builds the bone tree under <paramref name="bonesHolder"/> and returns every bone by name.</summary>
    public static Dictionary<string, SceneObject> Build(SceneObject bonesHolder)
    {
        var bones = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var (name, parent, joint) in All)
        {
            var parentObject = parent is null ? bonesHolder : bones[parent];
            var from = parent is null ? FigureSpace.Origin : JointOf(parent);
            var bone = new SceneObject(name, parentObject);
            bone.Transform.LocalPosition = new Vector3(FigureSpace.Between(from, joint), 0f);
            bones[name] = bone;
        }
        return bones;
    }
}
