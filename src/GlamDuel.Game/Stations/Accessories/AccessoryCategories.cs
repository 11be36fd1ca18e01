namespace GlamDuel.Game.Stations.Accessories;

/// <summary>The four accessory categories, in the order of their item panels.</summary>
public enum indexOfCategory
{
    Earrings = 0,
    Necless = 1,
    Sunglasses = 2,
    Tiara = 3,
}
