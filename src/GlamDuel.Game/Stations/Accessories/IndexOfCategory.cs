using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Accessories;

/// <summary>Marks an item panel with its category; the item buttons two levels below read it.</summary>
public sealed class IndexOfCategory : Component
{
    public indexOfCategory Category;
}
