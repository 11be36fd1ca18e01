namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// The layout of one garment holder: the parts, in child order, that every garment item of this shape
/// fills. An item's drawings are "garments/{folder}/{design}_{part}".
/// </summary>
public sealed record GarmentShape(string Name, string Folder, GarmentPart[] Parts);
