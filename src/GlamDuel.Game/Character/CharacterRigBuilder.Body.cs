using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;

namespace GlamDuel.Game.Character;

sealed partial class CharacterRigBuilder
{
    /// <summary>The skin parts, each bound to its bone and drawn in the variant's skin colourway.</summary>
    static readonly (string Part, string Bone, int Order)[] BodyParts =
    [
        ("LegUpper_R", RigBones.LegUpperR, RigSorting.Legs),
        ("LegUpper_L", RigBones.LegUpperL, RigSorting.Legs),
        ("LegLower_R", RigBones.LegLowerR, RigSorting.Legs),
        ("LegLower_L", RigBones.LegLowerL, RigSorting.Legs),
        ("Foot_R", RigBones.FootR, RigSorting.Feet),
        ("Foot_L", RigBones.FootL, RigSorting.Feet),
        ("Hips", RigBones.Hip, RigSorting.Hips),
        ("Torso", RigBones.Spine2, RigSorting.Torso),
        ("Neck", RigBones.Neck, RigSorting.Neck),
        ("ArmUpper_R", RigBones.ArmUpperR, RigSorting.Arms),
        ("ArmUpper_L", RigBones.ArmUpperL, RigSorting.Arms),
        ("ArmLower_R", RigBones.ArmLowerR, RigSorting.Arms),
        ("ArmLower_L", RigBones.ArmLowerL, RigSorting.Arms),
        ("Hand_R", RigBones.HandR, RigSorting.Hands),
        ("Hand_L", RigBones.HandL, RigSorting.Hands),
    ];

    void BuildBody(SceneObject body)
    {
        foreach (var (part, bone, order) in BodyParts)
            Skinned(new SceneObject(part, body), variant.SkinArt("character/body/" + part), bone, order);
        Skinned(new SceneObject("Head", body), variant.SkinArt("character/body/" + variant.HeadShape), RigBones.Head, RigSorting.Head);

        var lips = new SceneObject("Lips1Style1", new SceneObject("LipsColorsHolder", body));
        Skinned(new SceneObject("LipUpStyle1", lips), "character/face/LipUp", RigBones.Head, RigSorting.Lips).Tint = variant.LipColor;
        Skinned(new SceneObject("LipDownStyle1", lips), "character/face/LipDown", RigBones.Head, RigSorting.Lips).Tint = variant.LipColor;
    }

    void BuildShadow(SceneObject animationHolder)
    {
        var shadow = Node(animationHolder, "ShadowHolder", FigureSpace.ToRig(new(200, 600)));
        Sprite(shadow, "character/body/Shadow", RigSorting.Shadow);
    }
}
