namespace GlamDuel.Platform.Physics;

/// <summary>Orders contacts by the registration order of their colliders (a struct, so sorting boxes nothing).</summary>
internal readonly struct ContactKeyComparer : IComparer<Contact2D>
{
    public int Compare(Contact2D x, Contact2D y) => x.Key.CompareTo(y.Key);
}
