using System.Numerics;

namespace GlamDuel.Platform.Rendering;

/// <summary>A transform's local-to-world matrix, recomputed only when that transform or one above it moved.</summary>
internal struct WorldMatrixCache
{
    Transform? transform;
    int version;
    Matrix3x2 matrix;

    public Matrix3x2 Get(Transform t)
    {
        if (!ReferenceEquals(t, transform) || t.Version != version)
        {
            matrix = t.LocalToWorld;
            transform = t;
            version = t.Version;
        }
        return matrix;
    }
}
