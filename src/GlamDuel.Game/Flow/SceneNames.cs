namespace GlamDuel.Game.Flow;

/// <summary>Every scene name the game loads or compares, spelled exactly as the scenes are registered.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string HomeScreen = "HomeScreen";
    public const string Transition = "Transition";
    public const string BeautySalon = "BeautySalon";
    public const string BeautySalonPunk = "BeautySalonPunk";
    public const string HairAndMakeUp = "HairAndMakeUp";
    public const string HairAndMakeUpPunk = "HairAndMakeUpPunk";
    public const string DressUp = "DressUp";
    public const string DressUpPunk = "DressUpPunk";
    public const string Accessories = "Accessories";
    public const string AccessoriesPunk = "AccessoriesPunk";
    public const string Battle = "Battle";

    /// <summary>Compared only: no scene of the game has these names.</summary>
    public const string Contest = "Contest";
    public const string ChooseGirlScreen = "ChooseGirlScreen";
    public const string JewelryDesign = "JewelryDesign";
    public const string Map = "Map";
}
