using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Common;

/// <summary>Beside a spoken sentence's sound source: the words, shown as a subtitle while it plays.</summary>
public sealed class SentenceText : Component
{
    public string text = "";
}
