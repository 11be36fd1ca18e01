using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Accessories;

/// <summary>Sits on an item slot and knows the slot's place among its siblings: 0 is the none slot.</summary>
public sealed class IndexOfItem : Component
{
    public int indexOfItem;

    protected override void OnCreate() => indexOfItem = Object.Transform.SiblingIndex;
}
