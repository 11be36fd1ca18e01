using GlamDuel.Game.State.Levels;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.State;

/// <summary>Experience and level as saved in the settings store.</summary>
public sealed partial class GlobalVariables
{
    public const string ExperienceKey = "experience";
    public const string LevelKey = "currentLvl";
    public const string PreviousThresholdKey = "currentLvlExpNeeded";

    public static int experience;
    public static int currentLvl = 1;
    public static int nextLvlExpNeeded;
    public static int currentLvlExpNeeded;

    static readonly Dictionary<string, int> xpBuffer = [];

    /// <summary>
    /// Reads level, experience and threshold. The game always saves the three together; a file that
    /// lost one of them (or holds one out of range) is mended by the rules that produce them, with a
    /// log line for each mend, so the player keeps every bit of progress the file still holds.
    /// </summary>
    void LoadProgress()
    {
        experience = 0;
        currentLvl = 1;
        currentLvlExpNeeded = 0;
        if (Store.HasKey(ExperienceKey) || Store.HasKey(LevelKey) || Store.HasKey(PreviousThresholdKey))
        {
            experience = Store.GetInt(ExperienceKey);
            if (!Store.HasKey(ExperienceKey)) Mended(ExperienceKey, null, 0, "no points of the level are known");
            currentLvl = SavedLevel();
            currentLvlExpNeeded = LevelRules.PreviousThreshold(currentLvl, lvl2Points);
            var saved = Store.HasKey(PreviousThresholdKey) ? Store.GetInt(PreviousThresholdKey) : (int?)null;
            if (saved != currentLvlExpNeeded)
                Mended(PreviousThresholdKey, saved, currentLvlExpNeeded, $"level {currentLvl} starts there");
        }
        nextLvlExpNeeded = LevelRules.NextThreshold(currentLvl, currentLvlExpNeeded, lvl2Points);
        if (experience < 0)
        {
            Mended(ExperienceKey, experience, 0, "experience is never negative");
            experience = 0;
        }
        if (currentLvl == LevelRules.LastLevel && experience > nextLvlExpNeeded)
        {
            Mended(ExperienceKey, experience, nextLvlExpNeeded, "the last level's bar is full");
            experience = nextLvlExpNeeded;
        }
    }

    /// <summary>The saved level within 1..last; when it is missing or out of range, the level the saved threshold belongs to.</summary>
    int SavedLevel()
    {
        var level = Store.GetInt(LevelKey);
        if (Store.HasKey(LevelKey) && level is >= 1 and <= LevelRules.LastLevel) return level;
        var fromThreshold = LevelRules.LevelWithPreviousThreshold(Store.GetInt(PreviousThresholdKey), lvl2Points);
        var mended = fromThreshold > 0 ? fromThreshold : Math.Clamp(level, 1, LevelRules.LastLevel);
        Mended(LevelKey, Store.HasKey(LevelKey) ? level : null, mended,
            fromThreshold > 0 ? "the saved threshold belongs to that level" : $"levels run from 1 to {LevelRules.LastLevel}");
        return mended;
    }

    static void Mended(string key, int? saved, int mended, string why) =>
        DebugLog.Warning($"The saved \"{key}\" {(saved is int s ? "was " + s : "was missing")}; it is read as {mended}, as {why}.");
}
