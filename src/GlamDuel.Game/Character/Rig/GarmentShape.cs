namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// The layout of one garment holder: the parts, in child order, that every garment item of this shape
/// fills. Drawings are "{Folder}/{Name}_{part}", recoloured per item by a colourway.
/// </summary>
public sealed record GarmentShape(string Folder, string Name, GarmentPart[] Parts)
{
    public string ArtId(int part, string? colourway) =>
        $"{Folder}/{Name}_{Parts[part].Name}" + (colourway is null ? "" : "#" + colourway);
}
