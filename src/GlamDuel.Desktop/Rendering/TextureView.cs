using System.Numerics;

namespace GlamDuel.Desktop.Rendering;

/// <summary>
/// Where an engine texture lies on the GPU: a texture id, the part of it the engine's 0..1 coordinates
/// cover, the shared page it lies on, if any, and whether every pixel of it is clear (then it draws nothing).
/// </summary>
public readonly record struct TextureView(uint Id, Vector2 Offset, Vector2 Scale, object? SharedPage = null, bool Clear = false)
{
    public static TextureView Whole(uint id) => new(id, Vector2.Zero, Vector2.One);

    public Vector2 Map(Vector2 uv) => Offset + uv * Scale;
}
