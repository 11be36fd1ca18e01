namespace GlamDuel.Game.Character.Rig;

/// <summary>One part of a garment shape: its name (also the drawing's suffix), its bone and its order.</summary>
public readonly record struct GarmentPart(string Name, string Bone, int Order);
