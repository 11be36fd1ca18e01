/*
 * Builds the fixed part layouts that garments are assembled from, as static values created once
 * when the class is first used. Small helpers return the recurring groups of parts (torso,
 * sleeves, legs, feet), and each public shape joins such groups into one array, giving every part
 * the bone it hangs on and its draw order. The position in that array is the child order, so
 * inserting or moving a part shifts the children after it. RigPaths.GarmentHolders then pairs each
 * shape with the holder it is built for.
 */
namespace GlamDuel.Game.Character.Rig;

/// <summary>The garment shapes of the rig, one per garment holder, with the parts the garment drawings come in.</summary>
public static class GarmentShapes
{
    /// <summary>
    /// Hangs on the second spine bone, so it turns with the upper body; the caller picks the order
    /// because tops and jackets share this part at different depths.
    /// </summary>
    static GarmentPart Torso(int order) => new("Torso", RigBones.Spine2, order);

    /// <summary>
    /// Short sleeves return only the two upper arms and ignore the lower order, so Blouse1 ends up
    /// with three parts: Torso, ArmUpper_L, ArmUpper_R. Long sleeves add the two lower arms, which
    /// need parts of their own to bend with the elbow.
    /// </summary>
    static GarmentPart[] Sleeves(int upper, int lower, bool longSleeves) => longSleeves
        ?
        [
            new("ArmUpper_L", RigBones.ArmUpperL, upper),
            new("ArmUpper_R", RigBones.ArmUpperR, upper),
            new("ArmLower_L", RigBones.ArmLowerL, lower),
            new("ArmLower_R", RigBones.ArmLowerR, lower),
        ]
        :
        [
            new("ArmUpper_L", RigBones.ArmUpperL, upper),
            new("ArmUpper_R", RigBones.ArmUpperR, upper),
        ];

    /// <summary>
    /// The thigh and the lower leg are separate parts so that the leg can bend at the knee; left
    /// and right share an order. Trousers and PantyHoes1 use the same five parts with different
    /// orders.
    /// </summary>
    static GarmentPart[] Legs(int hips, int upper, int lower) =>
    [
        new("Hips", RigBones.Hip, hips),
        new("LegUpper_L", RigBones.LegUpperL, upper),
        new("LegUpper_R", RigBones.LegUpperR, upper),
        new("LegLower_L", RigBones.LegLowerL, lower),
        new("LegLower_R", RigBones.LegLowerR, lower),
    ];

    /// <summary>
    /// The first three parts of Legs, without the lower legs. Each read builds a new array, so the
    /// three shorts shapes don't share one.
    /// </summary>
    static GarmentPart[] Shorts =>
    [
        new("Hips", RigBones.Hip, RigSorting.TrousersHips),
        new("LegUpper_L", RigBones.LegUpperL, RigSorting.TrousersLegUpper),
        new("LegUpper_R", RigBones.LegUpperR, RigSorting.TrousersLegUpper),
    ];

    /// <summary>
    /// Comes last in the shapes that also cover the legs, so the feet follow the leg parts as
    /// children.
    /// </summary>
    static GarmentPart[] Feet(int order) =>
    [
        new("Foot_L", RigBones.FootL, order),
        new("Foot_R", RigBones.FootR, order),
    ];

    /// <summary>
    /// The skirt hangs on the hip, the parent of both upper legs, so it stays put when a leg swings
    /// and moves only with the hip.
    /// </summary>
    static GarmentPart[] Dress => [Torso(RigSorting.TopTorso), new("Skirt", RigBones.Hip, RigSorting.DressSkirt)];

    public static readonly GarmentShape Blouse1 = new("Blouse1", "blouses", [Torso(RigSorting.TopTorso), .. Sleeves(RigSorting.SleeveUpper, RigSorting.SleeveLower, false)]);
    public static readonly GarmentShape Dress1 = new("Dress1", "dresses", Dress);
    public static readonly GarmentShape Dress2 = new("Dress2", "dresses", Dress);

    /// <summary>The long-sleeved dress.</summary>
    public static readonly GarmentShape Dress3 = new("Dress3", "dresses", [.. Dress, .. Sleeves(RigSorting.SleeveUpper, RigSorting.SleeveLower, true)]);

    public static readonly GarmentShape Dress4 = new("Dress4", "dresses", Dress);
    public static readonly GarmentShape ZJacket1 = new("ZJacket1", "jackets", [Torso(RigSorting.JacketTorso), .. Sleeves(RigSorting.JacketSleeveUpper, RigSorting.JacketSleeveLower, true)]);

    /// <summary>
    /// The hem hangs on the hip while the torso follows the spine, yet both have the same draw
    /// order. With the long sleeves this makes six children: Torso 0, Hem 1, sleeves 2 to 5.
    /// </summary>
    public static readonly GarmentShape FurCoat1 = new("FurCoat1", "jackets",
        [Torso(RigSorting.JacketTorso), new("Hem", RigBones.Hip, RigSorting.JacketTorso), .. Sleeves(RigSorting.JacketSleeveUpper, RigSorting.JacketSleeveLower, true)]);

    public static readonly GarmentShape Pants1 = new("Pants1", "pants", Legs(RigSorting.TrousersHips, RigSorting.TrousersLegUpper, RigSorting.TrousersLegLower));
    public static readonly GarmentShape Jeans1 = new("Jeans1", "pants", Legs(RigSorting.TrousersHips, RigSorting.TrousersLegUpper, RigSorting.TrousersLegLower));
    public static readonly GarmentShape Shirt1 = new("Shirt1", "shirts", [Torso(RigSorting.TopTorso), .. Sleeves(RigSorting.SleeveUpper, RigSorting.SleeveLower, false)]);
    public static readonly GarmentShape Shirt2 = new("Shirt2", "shirts", [Torso(RigSorting.TopTorso), .. Sleeves(RigSorting.SleeveUpper, RigSorting.SleeveLower, true)]);

    public static readonly GarmentShape Boots1 = new("Boots1", "shoes",
    [
        new("LegLower_L", RigBones.LegLowerL, RigSorting.BootLeg),
        new("LegLower_R", RigBones.LegLowerR, RigSorting.BootLeg),
        .. Feet(RigSorting.ShoeFoot),
    ]);

    public static readonly GarmentShape Sneakers1 = new("Sneakers1", "shoes", Feet(RigSorting.ShoeFoot));
    public static readonly GarmentShape HighHeels1 = new("HighHeels1", "shoes", Feet(RigSorting.ShoeFoot));
    public static readonly GarmentShape Shorts1 = new("Shorts1", "shorts", Shorts);
    public static readonly GarmentShape ShortsLong1 = new("ShortsLong1", "shorts", Shorts);
    public static readonly GarmentShape ShortsWide1 = new("ShortsWide1", "shorts", Shorts);

    public static readonly GarmentShape SocksLong1 = new("SocksLong1", "socks",
    [
        new("LegLower_L", RigBones.LegLowerL, RigSorting.SockLeg),
        new("LegLower_R", RigBones.LegLowerR, RigSorting.SockLeg),
        .. Feet(RigSorting.SockFoot),
    ]);

    /// <summary>
    /// Five leg parts and two feet make seven children, with the feet at 5 and 6.
    /// </summary>
    public static readonly GarmentShape PantyHoes1 = new("PantyHoes1", "socks",
        [.. Legs(RigSorting.PantyHoesHips, RigSorting.PantyHoesLegUpper, RigSorting.PantyHoesLegLower), .. Feet(RigSorting.PantyHoesFoot)]);

    public static readonly GarmentShape Skirt1 = new("Skirt1", "skirts", [new("Skirt", RigBones.Hip, RigSorting.Skirt)]);

    /// <summary>The second skirt shape; its designs carry "Dress5" in their names, which is what sends them to the second skirt holder.</summary>
    public static readonly GarmentShape Dress5 = new("Dress5", "skirts", [new("Skirt", RigBones.Hip, RigSorting.Skirt)]);
}
