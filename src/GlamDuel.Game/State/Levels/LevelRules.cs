namespace GlamDuel.Game.State.Levels;

/// <summary>
/// The arithmetic of levels: which points complete each level, and what a saved level, threshold
/// and experience may be. Each threshold is the one before it plus 50 per level plus 50, starting from
/// the points that complete level 1. Computed in 64 bits and capped, so no figure can wrap round, and
/// every walk over levels stops at <see cref="LastLevel"/>.
/// </summary>
public static class LevelRules
{
    /// <summary>The highest level: its bar fills and stays full. Its threshold is about 25 million points, far from any overflow.</summary>
    public const int LastLevel = 999;

    /// <summary>The points that complete <paramref name="level"/> (clamped to 1..<see cref="LastLevel"/>).</summary>
    public static int Threshold(int level, int levelTwoPoints)
    {
        long k = Math.Clamp(level, 1, LastLevel);
        // levelTwoPoints + the sum over j = 2..k of (50 j + 50).
        var sum = Math.Max(0, levelTwoPoints) + 50L * (k * (k + 1) / 2 - 1) + 50L * (k - 1);
        return (int)Math.Min(sum, int.MaxValue);
    }

    /// <summary>The points that completed the level before <paramref name="level"/>: 0 at level 1.</summary>
    public static int PreviousThreshold(int level, int levelTwoPoints) => level <= 1 ? 0 : Threshold(level - 1, levelTwoPoints);

    /// <summary>The next threshold from the previous one: 50 per level plus 50 above it; level 1 uses its own figure.</summary>
    public static int NextThreshold(int level, int previousThreshold, int levelTwoPoints) =>
        level > 1 ? (int)Math.Min((long)previousThreshold + 50L * level + 50, int.MaxValue) : levelTwoPoints;

    /// <summary>The level whose previous threshold is exactly <paramref name="previousThreshold"/>, or 0 when none is.</summary>
    public static int LevelWithPreviousThreshold(int previousThreshold, int levelTwoPoints)
    {
        for (var level = 2; level <= LastLevel; level++)
        {
            var threshold = PreviousThreshold(level, levelTwoPoints);
            if (threshold == previousThreshold) return level;
            if (threshold > previousThreshold) break;
        }
        return 0;
    }

    /// <summary>Adds points without wrapping round: the sum stays within 0..int.MaxValue.</summary>
    public static int AddPoints(int points, long more) => (int)Math.Clamp(points + more, 0L, int.MaxValue);
}
