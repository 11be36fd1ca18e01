/*
 * Assembles a figure under the root that the CharacterTemplates factory passes in. Build makes the
 * bones first and keeps them in a dictionary, and the skinned parts added next look their bone up
 * there by name. When the tree is complete, CharacterSetUp resolves its references against it, and
 * the animation controller goes on last.
 */
using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

/// <summary>
/// Builds one girl: the bone tree with face, accessories and effects hung on it, the holders of
/// skinned parts (body, hair, clothes) bound to those bones, and the animation controller on top.
/// </summary>
sealed partial class CharacterRigBuilder(SceneObject root, CharacterVariant variant)
{
    /// <summary>
    /// Null until Build assigns it; Skinned indexes it by bone name, so no skinned part can be made
    /// before that.
    /// </summary>
    Dictionary<string, SceneObject> bones = null!;

    public void Build()
    {
        RigSorting.EnsureLayers();
        var setUp = root.AddComponent<CharacterSetUp>();
        // Has to stay the root's first child: CharacterSetUp reaches the animation controller
        // through child 0.
        var animationHolder = new SceneObject("AnimationHolder", root);
        var bonesHolder = new SceneObject("BonesHolder", animationHolder);
        bones = RigBones.Build(bonesHolder);
        BuildSelectionParticles(bonesHolder);

        var meshes = new SceneObject("SpriteMeshesHolder", animationHolder);
        BuildBody(new SceneObject("BodyHolder", meshes));
        BuildHair(new SceneObject("HairHolder", meshes));
        BuildClothes(new SceneObject("ClothesHolder", meshes));
        BuildShadow(animationHolder);

        var eyeOutlines = EyeOutlinesLibrary.For(variant.Index);
        BuildFace(eyeOutlines);
        BuildShimmers();
        BuildAccessories();

        // Needs the finished tree, because a path that finds nothing throws. The two values set
        // after it are not rig objects, so the path search cannot supply them.
        setUp.FindReferences();
        setUp.eyeOutlines = eyeOutlines;
        setUp.ownEyeColor = variant.EyeColor;
        animationHolder.AddComponent(new AnimationController { Definition = CharacterAnimations.Definition });
    }

    static SceneObject Node(SceneObject parent, string name, Vector2 local = default, bool shown = true)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = new Vector3(local, 0f);
        if (!shown) node.SetActive(false);
        return node;
    }

    /// <summary>A node at a figure-canvas point, below a parent that sits at another figure point (both upright).</summary>
    static SceneObject NodeAt(SceneObject parent, string name, Vector2 parentFigure, Vector2 figure, bool shown = true) =>
        Node(parent, name, FigureSpace.Between(parentFigure, figure), shown);

    /// <summary>
    /// A null artId leaves the renderer in place without a picture, so a sprite can be assigned
    /// later without adding a component.
    /// </summary>
    static SpriteRenderer Sprite(SceneObject target, string? artId, int order, string layer = RigSorting.FaceLayer, bool flipX = false)
    {
        var renderer = target.AddComponent(new SpriteRenderer
        {
            Sprite = artId is null ? null : Engine.Current.Sprites.Get(artId),
            SortingLayer = layer,
            OrderInLayer = order,
            FlipX = flipX,
        });
        return renderer;
    }

    /// <summary>
    /// The mesh is fetched for the pair of art and bone, and an unknown bone name throws from the
    /// dictionary. With a null artId the part has a bone but no mesh until a garment or hair
    /// template supplies one.
    /// </summary>
    SkinnedSpriteMesh Skinned(SceneObject target, string? artId, string bone, int order, string layer = RigSorting.Layer) =>
        target.AddComponent(new SkinnedSpriteMesh
        {
            Bone = bones[bone].Transform,
            Mesh = artId is null ? null : RigPlacements.Mesh(artId, bone),
            SortingLayer = layer,
            OrderInLayer = order,
        });
}
