namespace GlamDuel.Game.Character.Rig;

/// <summary>The ten hair types of the rig. Types 8, 9 and 10 sit close to the head, so the tiara sits lower on them.</summary>
public static class HairTypes
{
    static readonly GarmentPart Back = new("Back", RigBones.HairBones[1], RigSorting.HairBack);
    static readonly GarmentPart Front = new("Front", RigBones.HairBones[0], RigSorting.HairFront);

    static HairType Plain(string type) => new(type, [Back, Front]);

    public static readonly HairType[] All =
    [
        Plain("Hair1H"),
        Plain("Hair2"),
        new("Hair3", [Back, Front, new("Ponytail", RigBones.HairBones[4], RigSorting.HairTail)]),
        Plain("Hair4"),
        Plain("Hair5"),
        new("Hair6", [Back, Front, new("TailL", RigBones.HairBones[2], RigSorting.HairTail), new("TailR", RigBones.HairBones[3], RigSorting.HairTail)]),
        Plain("Hair7"),
        new("Hair8", [Back, new("Bun", RigBones.HairBones[4], RigSorting.HairFront - 1), Front]),
        new("Hair9", [Back, Front, new("PuffL", RigBones.HairBones[2], RigSorting.HairFront - 1), new("PuffR", RigBones.HairBones[3], RigSorting.HairFront - 1)]),
        Plain("Hair10"),
    ];

    public static HairType Get(string type)
    {
        foreach (var h in All)
            if (h.Type == type) return h;
        throw new ArgumentException($"There is no hair type '{type}'.", nameof(type));
    }
}
