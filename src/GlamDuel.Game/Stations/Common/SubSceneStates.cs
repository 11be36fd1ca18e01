namespace GlamDuel.Game.Stations.Common;

/// <summary>The animation states that the stepping stations play on their sub-scene panels and side menu.</summary>
public static class SubSceneStates
{
    /// <summary>The next panel comes in.</summary>
    public const string Arrival = "ScenesArrival";

    /// <summary>The current panel goes away as the next one comes.</summary>
    public const string Depart = "ScenesDepart";

    /// <summary>Going back: the current panel goes away the way it came.</summary>
    public const string ArrivalReverse = "ScenesArrivalReverse";

    /// <summary>Going back: the previous panel returns the way it left.</summary>
    public const string DepartReverse = "ScenesDepartReverse";

    public const string SideMenuArriving = "SideLeftToolArriving";
    public const string SideMenuDeparting = "SideLeftToolDeparting";

    /// <summary>The previous arrow's sibling: the next arrow.</summary>
    public const string NextArrowName = "ButtonArrowRight";
}
