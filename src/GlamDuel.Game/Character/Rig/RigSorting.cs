using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// The girl's draw order. The body and clothes are in the "Character" layer, back hair behind them,
/// garments stacked inner to outer as they are worn. The head, face, front hair and what is worn on
/// the head are in "CharacterFace", just in front, so that the makeup station's paint surfaces
/// (order 13 of that layer; the eyeshadow's under the open eye) fall between the skin and the eyes' outlines.
/// </summary>
public static class RigSorting
{
    public const string Layer = "Character";
    public const string FaceLayer = "CharacterFace";

    /// <summary>Adds the face layer in front of the body's, once.</summary>
    public static void EnsureLayers() => SortingLayers.Add(FaceLayer, behind: Layer);

    // Character layer.
    public const int Shadow = -10;
    public const int HairBack = 0;
    public const int HairExtras = 1;
    public const int BodyFoot = 10;
    public const int PantyHoesFoot = 11;
    public const int SockFoot = 12;
    public const int BodyLegUpper = 14;
    public const int PantyHoesLegUpper = 15;
    public const int TrousersLegUpper = 16;
    public const int BodyLegLower = 18;
    public const int PantyHoesLegLower = 19;
    public const int SockLeg = 20;
    public const int ShoeFoot = 22;
    public const int TrousersLegLower = 24;
    public const int BootLeg = 26;
    public const int BodyHips = 28;
    public const int PantyHoesHips = 29;
    public const int Neck = 30;
    public const int Torso = 32;
    public const int BodyTowelTorso = 34;
    public const int TopTorso = 36;
    public const int TrousersHips = 40;
    public const int Skirt = 41;
    public const int DressSkirt = 42;
    public const int BodyTowelHips = 43;
    public const int Necklace = 45;
    public const int BodyArmUpper = 47;
    public const int SleeveUpper = 48;
    public const int Hands = 50;
    public const int BodyArmLower = 52;
    public const int SleeveLower = 53;
    public const int JacketTorso = 55;
    public const int JacketSleeveUpper = 57;
    public const int JacketSleeveLower = 58;
    public const int Bag = 60;
    public const int PomPoms = 61;
    public const int Ring = 62;

    // Face layer.
    public const int Ear = 2;
    public const int Head = 4;
    public const int Pimples = 5;
    public const int EyeLidCrease = 6;
    public const int EyeLidLower = 7;
    public const int EyeClosedShadow = 8;
    public const int EyeWhite = 9;
    public const int EyeBall = 10;
    public const int EyeHighlight = 11;
    public const int Nose = 11;
    public const int Lips = 11;
    public const int Blackheads = 12;

    /// <summary>The painted eyeliner and blush; the station's paint surfaces use the same order.</summary>
    public const int Painted = 13;

    /// <summary>
    /// The painted eyeshadow lies on the closed lid, over its drawing (same order, later in the tree),
    /// and under the open eye's white: the colour shows on the lid and around the eye, never on the eye itself.
    /// </summary>
    public const int PaintedEyeShadow = EyeClosedShadow;

    public const int EyeOutline = 15;
    public const int Brow = 16;
    public const int BrowHairs = 17;
    public const int HairFront = 20;
    public const int HeadTowelFront = 22;
    public const int Earring = 24;
    public const int Sunglasses = 26;
    public const int Tiara = 28;
    public const int Sparkles = 30;
}
