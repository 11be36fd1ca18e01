namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// One hair type of the hair holder ("Hair1H" ... "Hair10"): its parts in child order, each on a hair
/// bone. Drawings are "character/hair/{Type}_{part}", recoloured per item by a colourway.
/// </summary>
public sealed record HairType(string Type, GarmentPart[] Parts)
{
    /// <summary>The name of the hair style object in the hair holder; it contains the type.</summary>
    public string StyleObjectName => Type + "Style";

    public string ArtId(int part, string? colourway) =>
        $"character/hair/{Type}_{Parts[part].Name}" + (colourway is null ? "" : "#" + colourway);
}
