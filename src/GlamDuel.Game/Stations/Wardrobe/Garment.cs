namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>The wardrobe's categories whose items are garments (the bag is the tenth category).</summary>
public enum Garment
{
    Dress,
    Shirts,
    Blouses,
    Pants,
    Skirts,
    Shorts,
    Jackets,
    Socks,
    Shoes,
}
