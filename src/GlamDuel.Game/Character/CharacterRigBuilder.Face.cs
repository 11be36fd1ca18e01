using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Character;

sealed partial class CharacterRigBuilder
{
    /// <summary>
    /// The face node sits a little under the eyes, turned a quarter turn so that its x axis points up
    /// the head: the tiara's seat, 1.139 along it, is the top of the head. Its children turn back, so
    /// everything below them stands upright.
    /// </summary>
    static readonly Vector2 FaceOrigin = new(200, 140);

    static readonly Vector2 LeftEye = new(230, 113);
    static readonly Vector2 RightEye = new(170, 113);
    static readonly Vector2 LeftBrow = new(232, 84);
    static readonly Vector2 RightBrow = new(168, 84);

    /// <summary>
    /// The painted layers are 128-pixel pictures: eyeshadow and eyeliner cover 64 art pixels, 8 above
    /// the eye centre; blush covers 48 on the cheek. The station's paint surfaces lie on the same squares.
    /// </summary>
    public const float EyeLayerScale = 0.5f;

    public const float BlushLayerScale = 0.375f;
    static readonly Vector2 EyeLayerLift = new(0f, 0.08f);

    SceneObject face = null!;

    void BuildFace(EyeOutlines outlines)
    {
        face = Node(bones[RigBones.Head], "FaceSprites", FigureSpace.Between(RigBones.JointOf(RigBones.Head), FaceOrigin));
        face.Transform.LocalRotation = 90f;

        BuildEar("Ear_L", "EaringHolderL", new(274, 125));
        BuildEar("Ear_R", "EaringHolderR", new(126, 125));

        var glasses = FaceChild("GlassessHolder", new(200, 112), shown: false);
        Sprite(Node(glasses, "Glasses"), null, RigSorting.Sunglasses);

        var tiara = FaceChild("TiaraHolder", FaceOrigin, shown: false);
        tiara.Transform.LocalPosition = CharacterSetUp.TiaraOnHair;
        Sprite(Node(tiara, "TiaraSprite"), null, RigSorting.Tiara);

        var eyes = FaceChild("EyesHolder", FaceOrigin);
        BuildEye(NodeAt(eyes, "EyeHolder_L", FaceOrigin, LeftEye), "_L", outlines, mirrored: false);
        BuildEye(NodeAt(eyes, "EyeHolder_R", FaceOrigin, RightEye), "_R", outlines, mirrored: true);

        PaintedLayer(FaceChild("Blush_L", new(242, 140), shown: false), BlushLayerScale, RigSorting.Painted);
        PaintedLayer(FaceChild("Blush_R", new(158, 140), shown: false), BlushLayerScale, RigSorting.Painted);

        var brows = FaceChild("EyeBrowasHolder", FaceOrigin);
        BuildBrow(brows, "_L", LeftBrow);
        BuildBrow(brows, "_R", RightBrow);

        Sprite(FaceChild("PimplesHolder", RigBones.JointOf(RigBones.Head), shown: false), "character/face/Pimples", RigSorting.Pimples);
        var nose = FaceChild("Nose", new(200, 134));
        Sprite(nose, variant.SkinArt("character/face/Nose"), RigSorting.Nose);
        Sprite(Node(nose, "Myths", shown: false), "character/face/Myths", RigSorting.Blackheads);
    }

    /// <summary>A direct child of the face node at a figure point, turned back upright.</summary>
    SceneObject FaceChild(string name, Vector2 figure, bool shown = true)
    {
        var d = FigureSpace.Between(FaceOrigin, figure);
        var node = Node(face, name, new Vector2(d.Y, -d.X), shown);
        node.Transform.LocalRotation = -90f;
        return node;
    }

    /// <summary>An ear, its pivot on the lobe, where the earring hangs.</summary>
    void BuildEar(string name, string holderName, Vector2 lobe)
    {
        var node = FaceChild(name, lobe);
        Sprite(node, variant.SkinArt("character/face/" + name), RigSorting.Ear);
        var holder = Node(node, holderName, shown: false);
        Sprite(Node(holder, "Earing"), null, RigSorting.Earring);
    }

    /// <summary>
    /// One eye, back to front, every part centred on the eye node. The mascara outlines of both eyes
    /// come from the same lists, so the right eye shows them mirrored.
    /// </summary>
    void BuildEye(SceneObject eye, string side, EyeOutlines outlines, bool mirrored)
    {
        Sprite(Node(eye, "EyeLidCrease" + side), "character/face/EyeLidCrease" + side, RigSorting.EyeLidCrease);
        Sprite(Node(eye, "EyeLidLower" + side), "character/face/EyeLidLower" + side, RigSorting.EyeLidLower);
        Sprite(Node(eye, "S_EyeClosedShadow" + side, shown: false), variant.SkinArt("character/face/EyeClosedShadow" + side), RigSorting.EyeClosedShadow);
        PaintedLayer(Node(eye, "S_EyeShadow" + side, EyeLayerLift, shown: false), EyeLayerScale, RigSorting.PaintedEyeShadow);
        var openShadow = Node(eye, "S_EyeShadowOpen" + side, EyeLayerLift);
        PaintedLayer(openShadow, EyeLayerScale, RigSorting.PaintedEyeShadow);
        openShadow.AddComponent(new OpenEyeShadow { Mirrored = mirrored, EyeWhiteName = "S_EyeWhite" + side });
        Sprite(Node(eye, "S_EyeWhite" + side), "character/face/EyeWhite" + side, RigSorting.EyeWhite);
        Sprite(Node(eye, "EyeBall" + side), "character/face/EyeBall" + side, RigSorting.EyeBall).Color = variant.EyeColor;
        Sprite(Node(eye, "EyeHighlight" + side), "character/face/EyeHighlight" + side, RigSorting.EyeHighlight);
        PaintedLayer(Node(eye, "S_EyeLiner" + side, EyeLayerLift, shown: false), EyeLayerScale, RigSorting.Painted);
        var open = Sprite(Node(eye, "S_EyeOutlineOpen" + side), null, RigSorting.EyeOutline, flipX: mirrored);
        open.Sprite = outlines.eyeOutlinesOpen[0];
        open.Color = Color.Black;
        var closed = Sprite(Node(eye, "S_EyeOutlineClosed" + side, shown: false), null, RigSorting.EyeOutline, flipX: mirrored);
        closed.Sprite = outlines.eyeOutlinesClosed[0];
        closed.Color = Color.Black;
    }

    static void PaintedLayer(SceneObject layer, float scale, int order)
    {
        layer.Transform.LocalScale = new Vector3(scale, scale, 1f);
        Sprite(layer, null, order);
    }

    /// <summary>A brow with its stray hairs, which only the salon's tweezers take away.</summary>
    void BuildBrow(SceneObject brows, string side, Vector2 at)
    {
        var holder = NodeAt(brows, "EyeBrowHolder" + side, FaceOrigin, at);
        var brow = Node(holder, "EyeBrow" + side);
        Sprite(brow, "character/face/EyeBrow" + side + "#" + variant.BrowColourway, RigSorting.Brow);
        var hairs = Node(Node(brow, "EyeBrowHairsHolder" + side), "HairsHolder", shown: false);
        for (var i = 1; i <= 4; i++)
        {
            var art = "character/face/BrowHair" + side + i;
            var hair = NodeAt(hairs, "BrowHair" + side + i, at, RigPlacements.Of(art, RigBones.Head));
            Sprite(hair, art + "#" + variant.BrowColourway, RigSorting.BrowHairs);
        }
    }
}
