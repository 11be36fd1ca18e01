namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// The ten hair types of the rig: 1 to 3 straight, 4 to 6 wavy, 7 to 10 curly or coily. Front hair
/// covers the face, back hair and tied pieces (tails, ponytail, bun, puffs) go behind the head and body.
/// </summary>
public static class HairTypes
{
    static readonly GarmentPart Back = new("Back", RigBones.HairBones[1], RigSorting.HairBack);
    static readonly GarmentPart Front = new("Front", RigBones.HairBones[0], RigSorting.HairFront, RigSorting.FaceLayer);

    static readonly GarmentPart Ponytail = new("Ponytail", RigBones.HairBones[4], RigSorting.HairExtras);
    static readonly GarmentPart TailL = new("TailL", RigBones.HairBones[2], RigSorting.HairExtras);
    static readonly GarmentPart TailR = new("TailR", RigBones.HairBones[3], RigSorting.HairExtras);
    static readonly GarmentPart PuffL = new("PuffL", RigBones.HairBones[2], RigSorting.HairExtras);
    static readonly GarmentPart PuffR = new("PuffR", RigBones.HairBones[3], RigSorting.HairExtras);

    /// <summary>Loose hair: its other length is a bob (or, for a bob, long hair) at the back and in the side locks.</summary>
    static HairType Loose(string type, string otherLength, params string[] changed) =>
        new(type, [Back, Front], ["", otherLength], changed.Length > 0 ? changed : ["Back", "Front"]);

    public static readonly HairType[] All =
    [
        Loose("Hair1H", "Short"),
        Loose("Hair2", "Long"),
        // Tied hair: the ponytail, the tails and the puffs are what grows shorter.
        new("Hair3", [Back, Front, Ponytail], ["", "Short"], ["Ponytail"]),
        Loose("Hair4", "Short"),
        Loose("Hair5", "Long"),
        new("Hair6", [Back, Front, TailL, TailR], ["", "Short"], ["TailL", "TailR"]),
        Loose("Hair7", "Long", "Back"),
        // A bun is all the length this style has: it comes in its cuts only.
        new("Hair8", [Back, new("Bun", RigBones.HairBones[4], RigSorting.HairExtras), Front], [""], []),
        new("Hair9", [Back, Front, PuffL, PuffR], ["", "Short"], ["PuffL", "PuffR"]),
        Loose("Hair10", "Short"),
    ];

    /// <summary>The hair type whose style object this is, or none.</summary>
    public static HairType? OfStyleObject(string objectName)
    {
        foreach (var h in All)
            if (h.StyleObjectName == objectName) return h;
        return null;
    }

    public static HairType Get(string type)
    {
        foreach (var h in All)
            if (h.Type == type) return h;
        throw new ArgumentException($"There is no hair type '{type}'.", nameof(type));
    }
}
