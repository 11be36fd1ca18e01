namespace GlamDuel.Game.Character.Rig;

/// <summary>The garment shapes of the rig, one per garment holder.</summary>
public static class GarmentShapes
{
    static GarmentPart[] UpperBody(int body, int sleeves, bool longSleeves) => longSleeves
        ?
        [
            new("Body", RigBones.Spine2, body),
            new("SleeveUpper_R", RigBones.ArmUpperR, sleeves),
            new("SleeveUpper_L", RigBones.ArmUpperL, sleeves),
            new("SleeveLower_R", RigBones.ArmLowerR, sleeves),
            new("SleeveLower_L", RigBones.ArmLowerL, sleeves),
        ]
        :
        [
            new("Body", RigBones.Spine2, body),
            new("Sleeve_R", RigBones.ArmUpperR, sleeves),
            new("Sleeve_L", RigBones.ArmUpperL, sleeves),
        ];

    static GarmentPart[] Legs(int order, bool lower, bool feet)
    {
        var parts = new List<GarmentPart>
        {
            new("Waist", RigBones.Hip, order),
            new("LegUpper_R", RigBones.LegUpperR, order),
            new("LegUpper_L", RigBones.LegUpperL, order),
        };
        if (lower)
        {
            parts.Add(new("LegLower_R", RigBones.LegLowerR, order));
            parts.Add(new("LegLower_L", RigBones.LegLowerL, order));
        }
        if (feet)
        {
            parts.Add(new("Foot_R", RigBones.FootR, order));
            parts.Add(new("Foot_L", RigBones.FootL, order));
        }
        return [.. parts];
    }

    static GarmentPart[] Dress(bool sleeves) => sleeves
        ?
        [
            new("Top", RigBones.Spine2, RigSorting.Dress),
            new("Skirt", RigBones.Hip, RigSorting.Dress),
            new("Sleeve_R", RigBones.ArmUpperR, RigSorting.ShirtSleeves),
            new("Sleeve_L", RigBones.ArmUpperL, RigSorting.ShirtSleeves),
        ]
        :
        [
            new("Top", RigBones.Spine2, RigSorting.Dress),
            new("Skirt", RigBones.Hip, RigSorting.Dress),
        ];

    static GarmentPart[] Shoes(bool shafts) => shafts
        ?
        [
            new("Foot_R", RigBones.FootR, RigSorting.Shoes),
            new("Foot_L", RigBones.FootL, RigSorting.Shoes),
            new("Shaft_R", RigBones.LegLowerR, RigSorting.BootShafts),
            new("Shaft_L", RigBones.LegLowerL, RigSorting.BootShafts),
        ]
        :
        [
            new("Foot_R", RigBones.FootR, RigSorting.Shoes),
            new("Foot_L", RigBones.FootL, RigSorting.Shoes),
        ];

    public static readonly GarmentShape Blouse1 = new("garments/blouses", "Blouse1", UpperBody(RigSorting.Blouse, RigSorting.ShirtSleeves, longSleeves: true));

    /// <summary>Short and wide, with puffed sleeves.</summary>
    public static readonly GarmentShape Dress1 = new("garments/dresses", "Dress1", Dress(sleeves: true));

    /// <summary>Short and fitted, without sleeves.</summary>
    public static readonly GarmentShape Dress2 = new("garments/dresses", "Dress2", Dress(sleeves: false));

    /// <summary>Long and wide (a ball gown), with sleeves.</summary>
    public static readonly GarmentShape Dress3 = new("garments/dresses", "Dress3", Dress(sleeves: true));

    /// <summary>Long and fitted, without sleeves.</summary>
    public static readonly GarmentShape Dress4 = new("garments/dresses", "Dress4", Dress(sleeves: false));

    public static readonly GarmentShape Jacket1 = new("garments/jackets", "Jacket1", UpperBody(RigSorting.Jacket, RigSorting.JacketSleeves, longSleeves: true));
    public static readonly GarmentShape FurCoat1 = new("garments/jackets", "FurCoat1", UpperBody(RigSorting.Jacket, RigSorting.JacketSleeves, longSleeves: true));
    public static readonly GarmentShape Pants1 = new("garments/pants", "Pants1", Legs(RigSorting.Pants, lower: true, feet: false));
    public static readonly GarmentShape Jeans1 = new("garments/pants", "Jeans1", Legs(RigSorting.Pants, lower: true, feet: false));
    public static readonly GarmentShape Shirt1 = new("garments/shirts", "Shirt1", UpperBody(RigSorting.Shirt, RigSorting.ShirtSleeves, longSleeves: false));
    public static readonly GarmentShape Shirt2 = new("garments/shirts", "Shirt2", UpperBody(RigSorting.Shirt, RigSorting.ShirtSleeves, longSleeves: false));
    public static readonly GarmentShape Boots1 = new("garments/shoes", "Boots1", Shoes(shafts: true));
    public static readonly GarmentShape Snickers1 = new("garments/shoes", "Snickers1", Shoes(shafts: false));
    public static readonly GarmentShape HighHeels1 = new("garments/shoes", "HighHeels1", Shoes(shafts: false));
    public static readonly GarmentShape Shorts1 = new("garments/shorts", "Shorts1", Legs(RigSorting.Shorts, lower: false, feet: false));
    public static readonly GarmentShape ShortsLong1 = new("garments/shorts", "ShortsLong1", Legs(RigSorting.Shorts, lower: false, feet: false));
    public static readonly GarmentShape ShortsWide1 = new("garments/shorts", "ShortsWide1", Legs(RigSorting.Shorts, lower: false, feet: false));

    public static readonly GarmentShape SocksLong1 = new("garments/socks", "SocksLong1",
    [
        new("LegLower_R", RigBones.LegLowerR, RigSorting.Socks),
        new("LegLower_L", RigBones.LegLowerL, RigSorting.Socks),
        new("Foot_R", RigBones.FootR, RigSorting.Socks),
        new("Foot_L", RigBones.FootL, RigSorting.Socks),
    ]);

    public static readonly GarmentShape PantyHoes1 = new("garments/socks", "PantyHoes1", Legs(RigSorting.Socks, lower: true, feet: true));

    public static readonly GarmentShape Skirt1 = new("garments/skirts", "Skirt1", [new("Skirt", RigBones.Hip, RigSorting.Skirt)]);

    /// <summary>The layered skirt: a petticoat under the skirt.</summary>
    public static readonly GarmentShape Skirt2 = new("garments/skirts", "Skirt2",
    [
        new("Petticoat", RigBones.Hip, RigSorting.Skirt - 1),
        new("Skirt", RigBones.Hip, RigSorting.Skirt),
    ]);

    public static readonly GarmentShape BodyTowel = new("character/towels", "BodyTowel",
    [
        new("Torso", RigBones.Spine2, RigSorting.BodyTowel),
        new("Hips", RigBones.Hip, RigSorting.BodyTowel),
    ]);
}
