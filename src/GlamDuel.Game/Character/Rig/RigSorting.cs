namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// Orders in the "Character" sorting layer, back to front. The face sits low, so that the makeup
/// station's paint surfaces (order 13) fall between the skin and the eyes' outlines, and nothing of the
/// body reaches it; garments stack inner to outer; front hair, glasses and the tiara cover all.
/// </summary>
public static class RigSorting
{
    public const string Layer = "Character";

    public const int Shadow = -10;
    public const int HairBack = 2;
    public const int HairTail = 3;
    public const int Neck = 5;
    public const int Ear = 6;
    public const int Head = 8;
    public const int Pimples = 9;
    public const int EyeWhite = 10;
    public const int EyeBall = 11;
    public const int EyeHighlight = 12;
    public const int Nose = 12;
    public const int Lips = 12;
    public const int Blackheads = 12;

    /// <summary>The painted layers: eyeshadow, eyeliner, blush (the station's paint surfaces use the same order).</summary>
    public const int Painted = 13;

    public const int EyeLids = 14;
    public const int EyeOutline = 15;
    public const int Brow = 16;
    public const int BrowHairs = 17;

    public const int Legs = 20;
    public const int Feet = 21;
    public const int Socks = 22;
    public const int Hips = 24;
    public const int Torso = 25;
    public const int Pants = 28;
    public const int Shoes = 30;
    public const int BootShafts = 31;
    public const int Shorts = 32;
    public const int Skirt = 34;
    public const int Shirt = 40;
    public const int Blouse = 42;
    public const int Dress = 46;
    public const int Jacket = 50;
    public const int Arms = 52;
    public const int ShirtSleeves = 54;
    public const int JacketSleeves = 56;
    public const int Bag = 57;
    public const int Hands = 58;
    public const int PomPoms = 59;
    public const int BodyTowel = 60;
    public const int Necklace = 62;
    public const int Ring = 63;
    public const int HairFront = 80;
    public const int HairOverFront = 81;

    /// <summary>In front of the hair, which would hide them on every long style.</summary>
    public const int Earring = 83;
    public const int Sunglasses = 85;
    public const int HeadTowel = 88;
    public const int Tiara = 90;
    public const int Sparkles = 95;
}
