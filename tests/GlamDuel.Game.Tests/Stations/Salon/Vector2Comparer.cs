using System.Numerics;

namespace GlamDuel.Game.Tests.Stations.Salon;

/// <summary>Compares points within a tolerance, for places computed through the camera and the canvas.</summary>
sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector2 obj) => 0;
}
