/*
 * Creates the girl's skin parts, head, lips and ground shadow. The skin and lip objects sit under
 * the body object, not under the bones; Skinned ties each to its bone by name, so the bones should
 * exist before BuildBody runs. The shadow is a plain sprite, placed by its node.
 */
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;

namespace GlamDuel.Game.Character;

sealed partial class CharacterRigBuilder
{
    /// <summary>The skin parts, each bound to its bone and drawn in the variant's skin colourway.</summary>
    static readonly (string Part, string Bone, int Order)[] BodyParts =
    [
        ("Foot_R", RigBones.FootR, RigSorting.BodyFoot),
        ("Foot_L", RigBones.FootL, RigSorting.BodyFoot),
        ("LegUpper_R", RigBones.LegUpperR, RigSorting.BodyLegUpper),
        ("LegUpper_L", RigBones.LegUpperL, RigSorting.BodyLegUpper),
        ("LegLower_R", RigBones.LegLowerR, RigSorting.BodyLegLower),
        ("LegLower_L", RigBones.LegLowerL, RigSorting.BodyLegLower),
        ("Hips", RigBones.Hip, RigSorting.BodyHips),
        ("Neck", RigBones.Neck, RigSorting.Neck),
        ("Torso", RigBones.Spine2, RigSorting.Torso),
        ("ArmUpper_R", RigBones.ArmUpperR, RigSorting.BodyArmUpper),
        ("ArmUpper_L", RigBones.ArmUpperL, RigSorting.BodyArmUpper),
        ("ArmLower_R", RigBones.ArmLowerR, RigSorting.BodyArmLower),
        ("ArmLower_L", RigBones.ArmLowerL, RigSorting.BodyArmLower),
        ("Hand_R", RigBones.HandR, RigSorting.Hands),
        ("Hand_L", RigBones.HandL, RigSorting.Hands),
    ];

    void BuildBody(SceneObject body)
    {
        foreach (var (part, bone, order) in BodyParts)
            Skinned(new SceneObject(part, body), variant.SkinArt("character/body/" + part), bone, order);
        // Kept out of the table because its art depends on the variant's head shape and it sorts
        // on the face layer.
        Skinned(new SceneObject("Head", body), variant.SkinArt("character/body/" + variant.HeadShape), RigBones.Head, RigSorting.Head, RigSorting.FaceLayer);

        var lips = new SceneObject("Lips1Style1", new SceneObject("LipsColorsHolder", body));
        // Both lips share one art for all variants and get their colour from the tint, so they
        // must be given the same one.
        Skinned(new SceneObject("LipUpStyle1", lips), "character/face/LipUp", RigBones.Head, RigSorting.Lips, RigSorting.FaceLayer).Tint = variant.LipColor;
        Skinned(new SceneObject("LipDownStyle1", lips), "character/face/LipDown", RigBones.Head, RigSorting.Lips, RigSorting.FaceLayer).Tint = variant.LipColor;
    }

    void BuildShadow(SceneObject animationHolder)
    {
        // Figure y grows downwards, so 600 lies just below the feet, whose sparkle is at 575.
        // Hanging from the holder and not from a bone, the shadow stays down when a clip lifts the
        // hip.
        var shadow = Node(animationHolder, "ShadowHolder", FigureSpace.ToRig(new(200, 600)));
        Sprite(shadow, "character/body/Shadow", RigSorting.Shadow, RigSorting.Layer);
    }
}
