using GlamDuel.Game.State.Levels;
using GlamDuel.Platform;

namespace GlamDuel.Game.State;

/// <summary>
/// The experience buffer: what the actions of a station are worth, one entry per kind of action, so
/// that repeating an action counts once. The buffer is paid out when the station is left.
/// </summary>
public sealed partial class GlobalVariables
{
    const int expAddition = 50;
    const int expUnlockedMultiplier = 10;
    const int expVideoLockedMultiplier = 50;
    const int expExpLockedMultiplier = 100;

    /// <summary>Experience waiting to be awarded, by kind of action.</summary>
    public static IReadOnlyDictionary<string, int> XpBuffer => xpBuffer;

    /// <summary>Buffers an action by its key; a later entry for the same key replaces the earlier one.</summary>
    public static void AddXpToBuffer(string key) => Buffer(key, expUnlockedMultiplier);

    /// <summary>
    /// Buffers an item slot by its category ("Earrings_4" counts as "Earrings"); items that were locked
    /// are worth more. A slot without an <see cref="ItemState"/> adds nothing.
    /// </summary>
    public static void AddXpToBuffer(SceneObject itemButton)
    {
        var state = itemButton.GetComponent<ItemState>();
        if (state is null) return;
        var name = itemButton.Name;
        var cut = name.IndexOf('_');
        var factor = state.StateOfItem switch
        {
            StateOfItemEnum.Experience => expExpLockedMultiplier,
            StateOfItemEnum.Video => expVideoLockedMultiplier,
            _ => expUnlockedMultiplier,
        };
        Buffer(cut >= 0 ? name[..cut] : name, factor);
    }

    /// <summary>Empties the buffer and returns the sum it held.</summary>
    public static int CollectXpFromBuffer()
    {
        var sum = 0L;
        foreach (var value in xpBuffer.Values) sum += value;
        xpBuffer.Clear();
        return (int)Math.Clamp(sum, 0L, int.MaxValue);
    }

    /// <summary>Buffers the flat addition plus <paramref name="factor"/> points per level, without wrapping round.</summary>
    static void Buffer(string key, int factor)
    {
        xpBuffer.Remove(key);
        xpBuffer.Add(key, LevelRules.AddPoints(expAddition, (long)factor * currentLvl));
    }
}
