/*
 * Adds a "contest" object to the state dump when a ContestManager is found in the active scene;
 * WriteGame calls it while its own JSON object is still open.
 */
using System.Text.Json;
using GlamDuel.Game.Contest;
using GlamDuel.Platform;

namespace GlamDuel.Desktop.Scripting;

public static partial class StateDump
{
    /// <summary>In the contest: each girl's name, vote total and shown score, and the announced outcome.</summary>
    static void WriteContest(Utf8JsonWriter json)
    {
        var roots = Engine.Current.Scenes.Active.RootObjects;
        ContestManager? contest = null;
        // Ends at the first root object that has a manager in it.
        for (var i = 0; i < roots.Count && contest is null; i++) contest = roots[i].GetComponentInChildren<ContestManager>();
        // Outside the contest the dump has no "contest" property at all, rather than a null one.
        if (contest is null) return;
        json.WriteStartObject("contest");
        json.WriteStartArray("contestants");
        for (var i = 0; i < contest.contestants.Count; i++)
        {
            var girl = contest.contestants[i];
            json.WriteStartObject();
            json.WriteString(nameof(girl.name), girl.name);
            json.WriteNumber(nameof(girl.votes), girl.votes);
            // There may be fewer score texts than contestants; a girl without one gets an empty
            // string.
            json.WriteString("shownScore", i < contest.points.Length ? contest.points[i].Content : "");
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteString(nameof(contest.Outcome), contest.Outcome);
        json.WriteEndObject();
    }
}
