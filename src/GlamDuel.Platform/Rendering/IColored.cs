using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Rendering;

/// <summary>Anything with a tint an animation can drive: sprites, skinned meshes, UI images and texts.</summary>
public interface IColored
{
    Color Color { get; set; }
}
