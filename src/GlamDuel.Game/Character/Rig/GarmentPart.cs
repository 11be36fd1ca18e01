namespace GlamDuel.Game.Character.Rig;

/// <summary>One part of a garment or hair shape: its name (also the drawing's suffix), its bone, and its place in the draw order.</summary>
public readonly record struct GarmentPart(string Name, string Bone, int Order, string Layer = RigSorting.Layer);
