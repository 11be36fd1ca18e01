using System.Numerics;

namespace GlamDuel.Platform.Rendering;

/// <summary>
/// The drawing of one rig part: a sprite whose pivot is the joint it hangs from, placed at
/// <see cref="Offset"/> and turned by <see cref="Rotation"/> in its bone's frame. Parts of the same
/// shape that fit the same bone are swapped by swapping this asset.
/// </summary>
public sealed class SpriteMesh
{
    public SpriteMesh(string name, Sprite sprite, Vector2 offset = default, float rotation = 0f)
    {
        Name = name;
        Sprite = sprite;
        Offset = offset;
        Rotation = rotation;
        PivotToBone = Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(offset);
    }

    public string Name { get; }
    public Sprite Sprite { get; }

    /// <summary>Where the sprite's pivot sits, in the bone's units.</summary>
    public Vector2 Offset { get; }

    /// <summary>Degrees counter-clockwise about the pivot, relative to the bone.</summary>
    public float Rotation { get; }

    /// <summary>Maps the sprite's pivot frame into its bone's frame.</summary>
    internal Matrix3x2 PivotToBone { get; }

    public override string ToString() => Name;
}
