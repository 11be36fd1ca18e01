using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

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

    /// <summary>
    /// One hair style object per hair type, only her own shown. Each carries a hair piece: a child per
    /// length, under it a piece per cut, each piece its back's mesh with its other parts as children,
    /// all in her hair colour. Only the style's own length and cut are shown at first.
    /// </summary>
    void BuildHair(SceneObject hair)
    {
        var colour = HairColours.OfColourway(variant.HairColourway);
        foreach (var type in HairTypes.All)
        {
            var style = Node(hair, type.StyleObjectName, shown: type.Type == variant.HairType);
            style.AddComponent(new CircleCollider2D { IsTrigger = true, Offset = FigureSpace.ToRig(HairReach.Centre), Radius = HairReach.Radius });
            var piece = style.AddComponent(new HairPiece());
            for (var l = 0; l < type.Lengths.Length; l++)
            {
                var length = Node(style, HairType.LengthObjectName(l));
                for (var c = 0; c < HairType.Cuts.Length; c++)
                {
                    var cut = Node(length, HairType.CutObjectName(c), shown: l == 0 && c == 0);
                    HairPart(cut, type, 0, l, c);
                    for (var p = 1; p < type.Parts.Length; p++) HairPart(new SceneObject(type.Parts[p].Name, cut), type, p, l, c);
                }
            }
            piece.InitializeHair(0, 0, colour);
        }
    }

    /// <summary>Where a pointer is over her hair: a circle about her crown, in figure pixels.</summary>
    static readonly (Vector2 Centre, float Radius) HairReach = (new Vector2(200f, 80f), 1.1f);

    SkinnedSpriteMesh HairPart(SceneObject target, HairType type, int part, int length, int cut) =>
        Skinned(target, type.ArtId(part, length, cut, HairColours.BaseColourway), type.Parts[part].Bone, type.Parts[part].Order, type.Parts[part].Layer);
}
