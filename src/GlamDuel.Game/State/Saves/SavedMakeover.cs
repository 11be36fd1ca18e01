using System.Globalization;
using GlamDuel.Game.Flow;
using GlamDuel.Platform.Assets;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.State.Saves;

/// <summary>
/// The makeover in its own store, one key per value ("outfit.1.dressItem" = "Dress_3"), so that a
/// value missing from a file of another version takes its default and every other value is kept.
/// Catalogue records are saved by name, painted layers as PNG pictures.
/// </summary>
public static partial class SavedMakeover
{
    const string NextSceneKey = "nextScene";
    const string CurrentPlayerKey = "currentPlayerIndex";
    const string ReadyToContestKey = "readyToContest";
    const string VotesPrefix = "votes.";
    const string XpPrefix = "xp.";

    /// <summary>
    /// The reason <see cref="TryRead"/> gives when the store is empty: nothing was saved, or the file's
    /// loader found nothing it could use (and has said so in the log).
    /// </summary>
    public const string NoneSaved = "there is no saved one to go on with";

    /// <summary>Replaces whatever the store held with <paramref name="state"/>, all at once; it is saved in the background.</summary>
    public static void Write(SettingsStore store, MakeoverState state, ResourceStore resources, SpriteLibrary sprites)
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal)
        {
            [NextSceneKey] = SettingValue.Of(state.NextScene),
            [CurrentPlayerKey] = SettingValue.Of(state.CurrentPlayer),
            [ReadyToContestKey] = SettingValue.Of(state.ReadyToContest ? 1 : 0),
        };
        for (var girl = 0; girl < 2; girl++)
        {
            values[Key("selectedCharacterIndex", girl)] = SettingValue.Of(state.Variants[girl]);
            values[Key("selectedCharacterName", girl)] = SettingValue.Of(state.Names[girl] ?? "");
            WriteOutfit(values, girl, state.Outfits[girl], resources);
            WriteMakeUp(values, girl, state.MakeUps[girl], sprites);
            foreach (var (category, votes) in state.Votes[girl]) values[VotesPrefix + girl + "." + category] = SettingValue.Of(votes);
        }
        foreach (var (kind, points) in state.Xp) values[XpPrefix + kind] = SettingValue.Of(points);
        store.ReplaceAll(values);
    }

    /// <summary>
    /// The makeover the store holds; null with the reason when there is none, or when it cannot be
    /// played on (it names no scene of the makeover to go back to, or a turn or girl the game does not have).
    /// </summary>
    public static MakeoverState? TryRead(SettingsStore store, ResourceStore resources, SpriteLibrary sprites, out string why)
    {
        var values = store.Snapshot();
        if (values.Count == 0)
        {
            why = NoneSaved;
            return null;
        }
        why = Unplayable(values) ?? "";
        if (why.Length > 0) return null;

        return new MakeoverState
        {
            NextScene = store.GetString(NextSceneKey),
            CurrentPlayer = store.GetInt(CurrentPlayerKey),
            ReadyToContest = store.GetInt(ReadyToContestKey) == 1,
            Variants = [store.GetInt(Key("selectedCharacterIndex", 0)), store.GetInt(Key("selectedCharacterIndex", 1))],
            Names = [store.GetString(Key("selectedCharacterName", 0), "First"), store.GetString(Key("selectedCharacterName", 1), "Second")],
            Outfits = [ReadOutfit(store, 0, resources), ReadOutfit(store, 1, resources)],
            MakeUps = [ReadMakeUp(store, 0, sprites), ReadMakeUp(store, 1, sprites)],
            Votes = [Numbers(values, VotesPrefix + "0."), Numbers(values, VotesPrefix + "1.")],
            Xp = Numbers(values, XpPrefix),
        };
    }

    /// <summary>
    /// Why saved values cannot be played on: they name no scene of the makeover to go back to, or a turn
    /// or girl the game does not have. Null when they can, or when nothing was saved. Reads the values as
    /// the store does (a number written as text is that number), and touches nothing else, so the file's
    /// loader can ask it before the game runs.
    /// </summary>
    public static string? Unplayable(IReadOnlyDictionary<string, SettingValue> values)
    {
        if (values.Count == 0) return null;
        var why = ProblemWithTurn(Text(values, NextSceneKey), Number(values, CurrentPlayerKey, -1));
        for (var girl = 0; girl < 2 && why.Length == 0; girl++)
        {
            var variant = Number(values, Key("selectedCharacterIndex", girl), 0);
            if (variant is < 0 or > 2) why = $"girl {girl}'s variant is {variant}, and there are three (0 to 2)";
        }
        return why.Length > 0 ? why : null;
    }

    static string Text(IReadOnlyDictionary<string, SettingValue> values, string key) =>
        values.TryGetValue(key, out var value) && value.TryGetString(out var text) ? text : "";

    static int Number(IReadOnlyDictionary<string, SettingValue> values, string key, int absent) =>
        values.TryGetValue(key, out var value) && value.TryGetNumber(out var number) ? number : absent;

    /// <summary>Why the saved turn cannot be played on; empty when it can.</summary>
    static string ProblemWithTurn(string next, int player)
    {
        if (next.Length == 0) return "it names no scene to go back to";
        if (player is not (0 or 1)) return $"its turn is girl {player}, and there are two (0 and 1)";
        var girl = next switch
        {
            // Home with the classy girl's turn is a new makeover, which is never saved.
            SceneNames.HomeScreen => 1,
            SceneNames.BeautySalon or SceneNames.HairAndMakeUp or SceneNames.DressUp or SceneNames.Accessories => 0,
            SceneNames.BeautySalonPunk or SceneNames.HairAndMakeUpPunk or SceneNames.DressUpPunk or SceneNames.AccessoriesPunk => 1,
            SceneNames.Battle => player,
            _ => -1,
        };
        if (girl < 0) return $"\"{next}\" is not a scene of the makeover";
        return girl == player ? "" : $"\"{next}\" is not girl {player}'s turn";
    }

    /// <summary>The whole numbers under <paramref name="prefix"/>, by the rest of their key.</summary>
    static Dictionary<string, int> Numbers(IReadOnlyDictionary<string, SettingValue> values, string prefix)
    {
        var numbers = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
            if (key.StartsWith(prefix, StringComparison.Ordinal) && key.Length > prefix.Length && value.TryGetInt(out var n))
                numbers[key[prefix.Length..]] = n;
        return numbers;
    }

    static string Key(string field, int girl) => field + "." + girl.ToString(CultureInfo.InvariantCulture);

    static string Key(string record, int girl, string field) => record + "." + girl.ToString(CultureInfo.InvariantCulture) + "." + field;
}
