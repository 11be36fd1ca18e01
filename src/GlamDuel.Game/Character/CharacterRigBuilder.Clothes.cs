using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;

namespace GlamDuel.Game.Character;

sealed partial class CharacterRigBuilder
{
    const string TowelColourway = "towel";

    /// <summary>
    /// Every garment group with its holders, nothing worn: each holder's children are empty skinned
    /// parts bound to the bones, waiting for a garment's meshes. Then both towels, put away.
    /// </summary>
    void BuildClothes(SceneObject clothes)
    {
        foreach (var (path, shape) in RigPaths.GarmentHolders)
        {
            var holder = EnsurePath(clothes, path);
            holder.SetActive(false);
            foreach (var part in shape.Parts) Skinned(new SceneObject(part.Name, holder), null, part.Bone, part.Order, part.Layer);
        }

        var headTowel = Node(clothes, RigPaths.HeadTowel, shown: false);
        Skinned(new SceneObject("HeadTowel_Back", headTowel), "character/towels/HeadTowel_Back#" + TowelColourway, RigBones.Head, RigSorting.HairBack);
        Skinned(new SceneObject("HeadTowel_Front", headTowel), "character/towels/HeadTowel_Front#" + TowelColourway, RigBones.Head, RigSorting.HeadTowelFront, RigSorting.FaceLayer);
        var bodyTowel = Node(clothes, RigPaths.BodyTowel, shown: false);
        Skinned(new SceneObject("BodyTowel_Torso", bodyTowel), "character/towels/BodyTowel_Torso#" + TowelColourway, RigBones.Spine2, RigSorting.BodyTowelTorso);
        Skinned(new SceneObject("BodyTowel_Hips", bodyTowel), "character/towels/BodyTowel_Hips#" + TowelColourway, RigBones.Hip, RigSorting.BodyTowelHips);
    }

    /// <summary>The object at a path below a parent, creating the missing ones on the way.</summary>
    static SceneObject EnsurePath(SceneObject parent, string path)
    {
        var current = parent;
        foreach (var name in path.Split('/')) current = current.Find(name) ?? new SceneObject(name, current);
        return current;
    }

    /// <summary>One hair style object per hair type, each showing its parts in the variant's hair colour; only her own type is shown.</summary>
    void BuildHair(SceneObject hair)
    {
        foreach (var type in HairTypes.All)
        {
            var style = Node(hair, type.StyleObjectName, shown: type.Type == variant.HairType);
            var meshes = new SceneObject(type.Type + "Meshes", style);
            for (var i = 0; i < type.Parts.Length; i++)
                Skinned(new SceneObject(type.Parts[i].Name, meshes), type.ArtId(i, variant.HairColourway), type.Parts[i].Bone, type.Parts[i].Order, type.Parts[i].Layer);
        }
    }
}
