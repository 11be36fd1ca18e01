using GlamDuel.Game.Flow;
using GlamDuel.Game.Home;
using GlamDuel.Game.State.Saves;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.State;

/// <summary>
/// The makeover survives closing the game: it is saved whenever the flow moves on to the next scene,
/// and put back when the game starts again, so the player goes on where the flow was taking her. A
/// station left half-way is played again from the records as they were before it.
/// </summary>
public sealed partial class GlobalVariables
{
    /// <summary>Where the restored makeover goes on (a station, the home screen for the punk girl, the contest); null for a new makeover.</summary>
    public static string? ResumeScene { get; private set; }

    static SettingsStore SavedMakeoverStore => Engine.Current.WorkInProgress;

    /// <summary>
    /// Saves the makeover as it stands, with <paramref name="nextScene"/> as where it goes on. Home with
    /// the classy girl's turn is the start of a new makeover, so that clears the saved one instead.
    /// </summary>
    public static void SaveMakeover(string nextScene)
    {
        if (nextScene == SceneNames.HomeScreen && currentPlayerIndex == 0)
        {
            ClearSavedMakeover();
            return;
        }
        var engine = Engine.Current;
        SavedMakeover.Write(SavedMakeoverStore, new MakeoverState
        {
            NextScene = nextScene,
            CurrentPlayer = currentPlayerIndex,
            ReadyToContest = readyToContest,
            Variants = selectedCharacterIndex,
            Names = selectedCharacterName,
            Outfits = mainCharacterDressUpData,
            MakeUps = mainCharacterMakeUpData,
            Votes = [contestVotesBufffers[0] ?? [], contestVotesBufffers[1] ?? []],
            Xp = xpBuffer,
        }, engine.Resources, engine.Sprites);
    }

    static void ClearSavedMakeover() => SavedMakeoverStore.ReplaceAll(NoValues);

    static readonly Dictionary<string, SettingValue> NoValues = [];

    /// <summary>
    /// A girl's name comes from the game's own list, or is her default name until she is picked (the punk
    /// girl's during the classy girl's turn); any other saved one (a hand-edited file) gives her the default name.
    /// </summary>
    static string[] KnownNames(string[] saved, NamePool pool)
    {
        var names = (string[])saved.Clone();
        for (var girl = 0; girl < names.Length; girl++)
        {
            if (pool.names.Count == 0 || names[girl] == DefaultName(girl) || pool.names.Contains(names[girl], StringComparer.Ordinal)) continue;
            DebugLog.Warning($"Girl {girl}'s saved name is not one of the game's names; she takes the default name.");
            names[girl] = DefaultName(girl);
        }
        return names;
    }

    /// <summary>On creation: the makeover saved last time, when there is one the game can play on; otherwise a new one, and the log says why.</summary>
    static void RestoreMakeover()
    {
        var engine = Engine.Current;
        MakeoverState? saved;
        string why;
        try
        {
            saved = SavedMakeover.TryRead(SavedMakeoverStore, engine.Resources, engine.Sprites, out why);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A new game is always better than no game: whatever a damaged save does, it must not stop the start.
            (saved, why) = (null, "it could not be read (" + e.Message + ")");
        }
        if (saved is null)
        {
            DebugLog.Log("A new makeover starts: " + (why == SavedMakeover.NoneSaved ? why : "the saved one cannot be used, as " + why) + ".");
            return;
        }
        currentPlayerIndex = saved.CurrentPlayer;
        readyToContest = saved.ReadyToContest;
        selectedCharacterIndex = saved.Variants;
        selectedCharacterName = KnownNames(saved.Names, NamePool.Shared(engine));
        mainCharacterDressUpData = saved.Outfits;
        mainCharacterMakeUpData = saved.MakeUps;
        contestVotesBufffers = saved.Votes;
        xpBuffer.Clear();
        foreach (var (kind, points) in saved.Xp) xpBuffer[kind] = points;
        ResumeScene = saved.NextScene;
        DebugLog.Log($"The saved makeover goes on: girl {currentPlayerIndex}'s turn, in {ResumeScene}.");
    }
}
