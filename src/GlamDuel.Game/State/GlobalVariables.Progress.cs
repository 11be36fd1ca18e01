namespace GlamDuel.Game.State;

/// <summary>Experience and level as saved in the settings store.</summary>
public sealed partial class GlobalVariables
{
    public static int experience;
    public static int currentLvl = 1;
    public static int nextLvlExpNeeded;
    public static int currentLvlExpNeeded;

    static readonly Dictionary<string, int> xpBuffer = [];

    void LoadProgress()
    {
        if (Store.HasKey("experience"))
        {
            experience = Store.GetInt("experience");
            currentLvl = Store.GetInt("currentLvl");
            currentLvlExpNeeded = Store.GetInt("currentLvlExpNeeded");
        }
        else
        {
            experience = 0;
            currentLvl = 1;
            currentLvlExpNeeded = 0;
        }
        nextLvlExpNeeded = NextThreshold(currentLvl, currentLvlExpNeeded, lvl2Points);
    }

    /// <summary>The points that complete a level: 50 per level plus 50 above the previous threshold; level 1 uses its own figure.</summary>
    public static int NextThreshold(int level, int previousThreshold, int levelTwoPoints) =>
        level > 1 ? previousThreshold + 50 * level + 50 : levelTwoPoints;
}
