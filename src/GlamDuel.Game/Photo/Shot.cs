namespace GlamDuel.Game.Photo;

/// <summary>A drawn photo: RGBA bytes, top row first.</summary>
public sealed record Shot(byte[] Pixels, int Width, int Height);
