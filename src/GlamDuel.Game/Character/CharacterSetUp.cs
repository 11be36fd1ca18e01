/*
 * Holds the references through which the girl's clothes, hair, makeup and accessories are changed,
 * and fills them by searching the rig by path. CharacterRigBuilder adds this component early, but
 * calls FindReferences only once the tree is built; until then the fields are null and the
 * dressing methods cannot run. After that, SetUpCharacter chooses by the active scene's name which
 * of the dressing steps to apply. The search stops with an exception at the first missing object,
 * so a change to the rig's layout must be matched in RigPaths.
 */
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Character;

/// <summary>
/// Dresses and makes up a spawned girl from her outfit and makeup records. It knows where every
/// changeable part of the rig sits and offers one operation per kind of change; other stations reach
/// the eyes, lips, brows and holders through its references. It keeps no state besides them.
/// </summary>
public sealed partial class CharacterSetUp : Behaviour
{
    /// <summary>
    /// The null! initialisers only quiet the compiler: the object references are really null until
    /// FindReferences fills them.
    /// </summary>
    public SceneObject LeftEaring = null!;
    public SceneObject RightEaring = null!;
    public SceneObject Necless = null!;
    public SceneObject Sunglass = null!;
    /// <summary>
    /// Moved as well as shown: SetHair seats it at one of two positions, depending on the hair
    /// type.
    /// </summary>
    public SceneObject Tiara = null!;
    public SceneObject ringHolder = null!;
    /// <summary>
    /// The garment holders from here to the skirts each keep their own bones and sorting; wearing
    /// an item changes only the meshes inside. Where a kind has several holders, the setter shows
    /// at most one of them.
    /// </summary>
    public SceneObject blousesInspectorHolder = null!;
    public SceneObject dress1InspectorHolder = null!;
    public SceneObject dress2InspectorHolder = null!;
    public SceneObject dress3InspectorHolder = null!;
    public SceneObject dress4InspectorHolder = null!;
    public SceneObject jackets1InspectorHolder = null!;
    public SceneObject jackets2InspectorHolder = null!;
    /// <summary>
    /// The fallback for pants; the second holder is used only for names with "Jeans1".
    /// </summary>
    public SceneObject pants1InspectorHolder = null!;
    public SceneObject pants2InspectorHolder = null!;
    public SceneObject shirts1InspectorHolder = null!;
    public SceneObject shirts2InspectorHolder = null!;
    /// <summary>
    /// Boots use this holder, high heels the second and other shoes the third.
    /// </summary>
    public SceneObject shoes1InspectorHolder = null!;
    public SceneObject shoes2InspectorHolder = null!;
    public SceneObject shoes3InspectorHolder = null!;
    public SceneObject shorts1InspectorHolder = null!;
    public SceneObject shorts2InspectorHolder = null!;
    public SceneObject shorts3InspectorHolder = null!;
    public SceneObject socks1InspectorHolder = null!;
    public SceneObject socks2InspectorHolder = null!;
    /// <summary>
    /// The fallback for skirts; the second holder takes names with "Dress5".
    /// </summary>
    public SceneObject skirts1InspectorHolder = null!;
    public SceneObject skirts2InspectorHolder = null!;
    /// <summary>
    /// Carries its own sprite renderer, unlike the accessory holders above, whose picture is on
    /// their first child.
    /// </summary>
    public SceneObject bagsInspectorHolder = null!;
    public SceneObject pamPamsLeftInspectorHolder = null!;
    public SceneObject pamPamsRightInspectorHolder = null!;
    /// <summary>
    /// Parent of the shadow, liner, eyeball and outline parts, which SetMakeUp looks up by name on
    /// each call, so renaming one of those objects silently stops its makeup.
    /// </summary>
    public SceneObject leftEyeHolder = null!;
    public SceneObject rightEyeHolder = null!;
    public SceneObject leftBlushHolder = null!;
    public SceneObject rightBlushHolder = null!;
    public SceneObject upperLipHolder = null!;
    public SceneObject lowerLipHolder = null!;
    /// <summary>
    /// One child per shimmer spot, in the order of the makeup record's flags; the sparkle is the
    /// first child of its spot.
    /// </summary>
    public SceneObject shimmersHolder = null!;
    public SceneObject leftBrowHairsHolder = null!;
    public SceneObject rightBrowHairsHolder = null!;
    /// <summary>
    /// One child per hair style, and the style's name decides which one ChangeHair shows. Salon and
    /// makeup scenes hide this whole holder under the towel, which leaves the chosen style's own
    /// active flag intact.
    /// </summary>
    public SceneObject hairHolder = null!;
    /// <summary>
    /// HideClothes switches off each direct child and then turns the body towel back on, so that
    /// order must be kept.
    /// </summary>
    public SceneObject clothesHolder = null!;
    public SceneObject headTowelHolder = null!;
    public SceneObject bodyTowelHolder = null!;
    public SceneObject shadowHolder = null!;
    public SceneObject pimplesHolder = null!;
    public SceneObject mythsHolder = null!;
    /// <summary>
    /// Starting point for most of the face searches, so it is resolved before them.
    /// </summary>
    public SceneObject faceSprites = null!;
    /// <summary>
    /// Not found by path: the builder assigns it after FindReferences, from the library entry for
    /// the variant's index.
    /// </summary>
    public EyeOutlines eyeOutlines = null!;

    /// <summary>The eye colour she was drawn with: what she keeps while the player has chosen none.</summary>
    public Color ownEyeColor = Color.White;

    /// <summary>The rig's animation controller, on the root's first child.</summary>
    AnimationController? Animator => Object.Transform.ChildCount > 0 ? Object.Child(0).GetComponent<AnimationController>() : null;

    /// <summary>The authoring tool: fills every reference from the rig's object paths.</summary>
    public void GetAllReferences()
    {
        // Does the same search as the builder and adds a log line; running it again just resolves
        // the same paths anew.
        FindReferences();
        DebugLog.Log("Get references");
    }

    /// <summary>What the character template's builder runs once per copy, as the author's tool would have done.</summary>
    internal void FindReferences()
    {
        var root = Object;
        // These two come first because many later searches start from them. Moving them down would
        // pass null to Required.
        faceSprites = Required(root, RigPaths.FaceSprites);
        clothesHolder = Required(root, RigPaths.ClothesHolder);

        LeftEaring = Required(faceSprites, RigPaths.LeftEaring);
        RightEaring = Required(faceSprites, RigPaths.RightEaring);
        // Searched from the root, unlike the earrings, sunglasses and tiara, so its path must be
        // written relative to the root.
        Necless = Required(root, RigPaths.Necless);
        Sunglass = Required(faceSprites, RigPaths.Sunglass);
        Tiara = Required(faceSprites, RigPaths.Tiara);
        ringHolder = Required(root, RigPaths.RingHolder);
        blousesInspectorHolder = Required(clothesHolder, RigPaths.Blouses);
        dress1InspectorHolder = Required(clothesHolder, RigPaths.Dress1);
        dress2InspectorHolder = Required(clothesHolder, RigPaths.Dress2);
        dress3InspectorHolder = Required(clothesHolder, RigPaths.Dress3);
        dress4InspectorHolder = Required(clothesHolder, RigPaths.Dress4);
        jackets1InspectorHolder = Required(clothesHolder, RigPaths.Jackets1);
        jackets2InspectorHolder = Required(clothesHolder, RigPaths.Jackets2);
        pants1InspectorHolder = Required(clothesHolder, RigPaths.Pants1);
        pants2InspectorHolder = Required(clothesHolder, RigPaths.Pants2);
        shirts1InspectorHolder = Required(clothesHolder, RigPaths.Shirts1);
        shirts2InspectorHolder = Required(clothesHolder, RigPaths.Shirts2);
        shoes1InspectorHolder = Required(clothesHolder, RigPaths.Shoes1);
        shoes2InspectorHolder = Required(clothesHolder, RigPaths.Shoes2);
        shoes3InspectorHolder = Required(clothesHolder, RigPaths.Shoes3);
        shorts1InspectorHolder = Required(clothesHolder, RigPaths.Shorts1);
        shorts2InspectorHolder = Required(clothesHolder, RigPaths.Shorts2);
        shorts3InspectorHolder = Required(clothesHolder, RigPaths.Shorts3);
        socks1InspectorHolder = Required(clothesHolder, RigPaths.Socks1);
        socks2InspectorHolder = Required(clothesHolder, RigPaths.Socks2);
        skirts1InspectorHolder = Required(clothesHolder, RigPaths.Skirts1);
        skirts2InspectorHolder = Required(clothesHolder, RigPaths.Skirts2);
        // The bag and pam-pams are also searched from the root and not from the clothes holder, so
        // their paths include the way down to them.
        bagsInspectorHolder = Required(root, RigPaths.Bag);
        pamPamsLeftInspectorHolder = Required(root, RigPaths.PamPamsLeft);
        pamPamsRightInspectorHolder = Required(root, RigPaths.PamPamsRight);
        leftEyeHolder = Required(faceSprites, RigPaths.LeftEye);
        rightEyeHolder = Required(faceSprites, RigPaths.RightEye);
        leftBlushHolder = Required(faceSprites, RigPaths.LeftBlush);
        rightBlushHolder = Required(faceSprites, RigPaths.RightBlush);
        upperLipHolder = Required(root, RigPaths.UpperLip);
        lowerLipHolder = Required(root, RigPaths.LowerLip);
        // Sits beside the face sprites, not below them, so the search starts one level up. The
        // parent exists because the face sprites were themselves found below the root.
        shimmersHolder = Required(faceSprites.Parent!, "ShimmersHolder");
        leftBrowHairsHolder = Required(faceSprites, RigPaths.LeftBrowHairs);
        rightBrowHairsHolder = Required(faceSprites, RigPaths.RightBrowHairs);
        hairHolder = Required(root, RigPaths.HairHolder);
        headTowelHolder = Required(clothesHolder, RigPaths.HeadTowel);
        bodyTowelHolder = Required(clothesHolder, RigPaths.BodyTowel);
        shadowHolder = Required(root, RigPaths.ShadowHolder);
        pimplesHolder = Required(faceSprites, RigPaths.Pimples);
        mythsHolder = Required(faceSprites, RigPaths.Myths);
    }

    /// <summary>
    /// Throws while the rig is being built, naming the starting object and the path, so that a
    /// wrong path shows up there and not later as a null reference in a dressing method.
    /// </summary>
    static SceneObject Required(SceneObject from, string path) =>
        from.Find(path) ?? throw new InvalidOperationException($"The rig '{from.Path}' has no object at '{path}'.");
}
