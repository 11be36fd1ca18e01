/*
 * Holds the names that lead from a spawned girl down to her bones, face parts, accessories and
 * garment holders, and pairs each garment holder with its shape. The paths start from three
 * different places: the first groups from her root, the face group from the face node, and the
 * garment and towel group from the clothes holder. Longer root paths are built from shorter
 * constants, so changing a parent's text changes the paths built on it. The strings must match the
 * object names exactly, including odd spellings, spaces and trailing numbers.
 */
namespace GlamDuel.Game.Character.Rig;

/// <summary>The object paths of the rig that the game reaches, from the root of a spawned girl.</summary>
public static class RigPaths
{
    public const string AnimationHolder = "AnimationHolder";
    public const string BonesHolder = "AnimationHolder/BonesHolder";
    public const string SpriteMeshesHolder = "AnimationHolder/SpriteMeshesHolder";
    public const string BodyHolder = SpriteMeshesHolder + "/BodyHolder";
    public const string HairHolder = SpriteMeshesHolder + "/HairHolder";
    public const string ClothesHolder = SpriteMeshesHolder + "/ClothesHolder";
    public const string ShadowHolder = "AnimationHolder/ShadowHolder";
    /// <summary>
    /// Both lips sit under the same style object and differ only in the last name, so a change to
    /// the part before it must be made in both.
    /// </summary>
    public const string UpperLip = BodyHolder + "/LipsColorsHolder/Lips1Style1/LipUpStyle1";
    public const string LowerLip = BodyHolder + "/LipsColorsHolder/Lips1Style1/LipDownStyle1";

    /// <summary>
    /// The bone names are written out here and must follow the parent chain in RigBones.All: hip,
    /// Spine1, Spine2, Spine3. Renaming or re-parenting a bone there breaks this path and those
    /// built on it, from the head to both hands.
    /// </summary>
    public const string Spine3 = BonesHolder + "/B_Hip/B_Spine1/B_Spine2/B_Spine3";
    public const string Head = Spine3 + "/B_Neck/B_Head";
    public const string FaceSprites = Head + "/FaceSprites";
    public const string ShimmersHolder = Head + "/ShimmersHolder";
    public const string Necless = Spine3 + "/NecklessHolder";
    /// <summary>
    /// The arm chain starts at the lung bone, which RigBones places on the shoulder joint between
    /// Spine3 and the upper arm; leaving it out would give a path that doesn't exist.
    /// </summary>
    public const string HandR = Spine3 + "/B_Lung_R/B_ArmUpper_R/B_ArmLower_R/B_Hand_R";
    public const string HandL = Spine3 + "/B_Lung_L/B_ArmUpper_L/B_ArmLower_L/B_Hand_L";
    /// <summary>
    /// Goes through the ring finger bone, which RigBones defines for the right hand only, so there
    /// is no matching path on the left.
    /// </summary>
    public const string RingHolder = HandR + "/B_Hand_RF4_1/RingHolder";
    public const string Bag = HandR + "/BagHolder/Bags01_0";
    public const string PamPamsLeft = HandL + "/PamPamsHolder_L";
    public const string PamPamsRight = HandR + "/PamPamsHolder_R";

    /// <summary>Below the face node.</summary>
    public const string LeftEaring = "Ear_L/EaringHolderL";
    /// <summary>
    /// This and the paths down to Myths are also relative to the face node. From her root, Tiara
    /// for example becomes FaceSprites + "/" + Tiara; the slash has to be added because these paths
    /// don't begin with one.
    /// </summary>
    public const string RightEaring = "Ear_R/EaringHolderR";
    public const string Sunglass = "GlassessHolder";
    public const string Tiara = "TiaraHolder";
    public const string LeftEye = "EyesHolder/EyeHolder_L";
    public const string RightEye = "EyesHolder/EyeHolder_R";
    public const string LeftBlush = "Blush_L";
    public const string RightBlush = "Blush_R";
    public const string LeftBrowHairs = "EyeBrowasHolder/EyeBrowHolder_L/EyeBrow_L/EyeBrowHairsHolder_L/HairsHolder";
    public const string RightBrowHairs = "EyeBrowasHolder/EyeBrowHolder_R/EyeBrow_R/EyeBrowHairsHolder_R/HairsHolder";
    public const string Pimples = "PimplesHolder";
    public const string Myths = "Nose/Myths";

    /// <summary>Below the clothes holder.</summary>
    public const string Blouses = "BlousesHolder 8/Blouse1Holder/Blouse1Style1";
    /// <summary>
    /// This and the paths down to BodyTowel are also relative to the clothes holder, so from her
    /// root they need ClothesHolder and a slash in front.
    /// </summary>
    public const string Dress1 = "DressHolder 20/Dress1Holder 4/Dress1Style1";
    public const string Dress2 = "DressHolder 20/Dress2Holder 4/Dress2Style1";
    public const string Dress3 = "DressHolder 20/Dress3Holder 8/Dress3Style1";
    public const string Dress4 = "DressHolder 20/Dress4Holder 4/Dress4Style1";
    public const string Jackets1 = "JacketsHolder 8/JacketHolder 4/Jacket1Holder/Jacket1Style1";
    public const string Jackets2 = "JacketsHolder 8/FurCoatHolder 4/FurCoat1Holder/FurCoat1Style1";
    public const string Pants1 = "PantsHolder 9/Pants1Holder/Pants1Style1";
    public const string Pants2 = "PantsHolder 9/Jeans1Holder/Jeans1Style1";
    public const string Shirts1 = "ShirtsHolder 12/Shirt1Holder 6/Shirt1Style1";
    public const string Shirts2 = "ShirtsHolder 12/Shirt2Holder 6/Shirt2Style1";
    public const string Shoes1 = "ShoesHolder 18/BootsHolder 6/Boots1Holder/Boots1Style1";
    public const string Shoes2 = "ShoesHolder 18/SnickersHolder 6/Snickers1Holder/Snickers1Style1";
    public const string Shoes3 = "ShoesHolder 18/HighHeelsHolder 6/HighHeels1Holder/HighHeels1Style1";
    public const string Shorts1 = "ShortsHolder 18/Shorts1Holder/Shorts1Style1";
    public const string Shorts2 = "ShortsHolder 18/ShortsLong1Holder/ShortsLong1Style1";
    public const string Shorts3 = "ShortsHolder 18/ShortsWide1Holder/ShortsWide1Style1";
    public const string Socks1 = "SocksHolder 3/SocksLongHolder/SocksLong1Holder/SocksLong1Style1";
    /// <summary>
    /// Lies under a top holder of its own, not under the SocksHolder that Socks1 uses, so going
    /// through all children of one of them misses the other.
    /// </summary>
    public const string Socks2 = "PantyHoesHolder 3/PantyHoes1Holder/PantyHoes1Style1";
    /// <summary>
    /// Both skirt styles are direct children of one holder, with no holder per shape between as the
    /// other garments have; Skirts2 is the one that takes the Dress5 shape.
    /// </summary>
    public const string Skirts1 = "SkirtHolder 4/SkirtStyle1";
    public const string Skirts2 = "SkirtHolder 4/SkirtStyle2";
    /// <summary>
    /// The towels have no entry in GarmentHolders, so code that walks that table doesn't reach them
    /// and has to use these paths directly.
    /// </summary>
    public const string HeadTowel = "HeadTowelHolder";
    public const string BodyTowel = "BodyTowelHolder";

    /// <summary>
    /// Every garment holder below the clothes holder with the shape it is built for. The second
    /// shoes holder sits at the sneakers path but takes the high heels, and the third the other way
    /// round: that is where the shoes routing sends them.
    /// </summary>
    public static readonly (string Path, GarmentShape Shape)[] GarmentHolders =
    [
        (Blouses, GarmentShapes.Blouse1),
        (Dress1, GarmentShapes.Dress1),
        (Dress2, GarmentShapes.Dress2),
        (Dress3, GarmentShapes.Dress3),
        (Dress4, GarmentShapes.Dress4),
        (Jackets1, GarmentShapes.ZJacket1),
        (Jackets2, GarmentShapes.FurCoat1),
        (Pants1, GarmentShapes.Pants1),
        (Pants2, GarmentShapes.Jeans1),
        (Shirts1, GarmentShapes.Shirt1),
        (Shirts2, GarmentShapes.Shirt2),
        (Shoes1, GarmentShapes.Boots1),
        (Shoes2, GarmentShapes.HighHeels1),
        (Shoes3, GarmentShapes.Sneakers1),
        (Shorts1, GarmentShapes.Shorts1),
        (Shorts2, GarmentShapes.ShortsLong1),
        (Shorts3, GarmentShapes.ShortsWide1),
        (Socks1, GarmentShapes.SocksLong1),
        (Socks2, GarmentShapes.PantyHoes1),
        (Skirts1, GarmentShapes.Skirt1),
        (Skirts2, GarmentShapes.Dress5),
    ];
}
