namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// The ten hair types of the rig: 1 to 3 straight, 4 to 6 wavy, 7 to 10 curly or coily. Front hair
/// covers the face, back hair and tied pieces (tails, ponytail, bun, puffs) go behind the head and body.
/// </summary>
public static class HairTypes
{
    static readonly GarmentPart Back = new("Back", RigBones.HairBones[1], RigSorting.HairBack);
    static readonly GarmentPart Front = new("Front", RigBones.HairBones[0], RigSorting.HairFront, RigSorting.FaceLayer);

    static HairType Plain(string type) => new(type, [Back, Front]);

    public static readonly HairType[] All =
    [
        Plain("Hair1H"),
        Plain("Hair2"),
        new("Hair3", [Back, Front, new("Ponytail", RigBones.HairBones[4], RigSorting.HairExtras)]),
        Plain("Hair4"),
        Plain("Hair5"),
        new("Hair6", [Back, Front, new("TailL", RigBones.HairBones[2], RigSorting.HairExtras), new("TailR", RigBones.HairBones[3], RigSorting.HairExtras)]),
        Plain("Hair7"),
        new("Hair8", [Back, new("Bun", RigBones.HairBones[4], RigSorting.HairExtras), Front]),
        new("Hair9", [Back, Front, new("PuffL", RigBones.HairBones[2], RigSorting.HairExtras), new("PuffR", RigBones.HairBones[3], RigSorting.HairExtras)]),
        Plain("Hair10"),
    ];

    public static HairType Get(string type)
    {
        foreach (var h in All)
            if (h.Type == type) return h;
        throw new ArgumentException($"There is no hair type '{type}'.", nameof(type));
    }
}
