using GlamDuel.Platform;
using GlamDuel.Platform.Audio;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// The girl's spoken sentences at a station: one sound source per sentence under a holder, named after
/// it, with its words beside it for the subtitle. A new sentence cuts off the one before.
/// </summary>
public static class Sentences
{
    public const string HolderName = "SoundsHolder";

    /// <summary>The holder with one sentence per line, each with its clip from the voice folder and its words.</summary>
    public static SceneObject Build(IEnumerable<(string Name, string Words)> lines)
    {
        var holder = new SceneObject(HolderName);
        foreach (var (name, words) in lines)
        {
            var line = new SceneObject(name, holder);
            line.AddComponent(new SoundSource { Clip = VoiceClips.Get(name) });
            line.AddComponent(new SentenceText { text = words });
        }
        return holder;
    }

    /// <summary>
    /// Speaks <paramref name="sentence"/> if the holder has it, stopping <paramref name="current"/>, and
    /// shows its words in <paramref name="subtitle"/>. Returns the sentence now speaking: the new one, or
    /// <paramref name="current"/> when the name is unknown.
    /// </summary>
    public static SoundSource? Play(SceneObject? holder, string sentence, SoundSource? current, SubtitleBubble? subtitle)
    {
        var source = holder?.Find(sentence)?.GetComponent<SoundSource>();
        if (source is null) return current;
        current?.Stop();
        source.Play();
        var words = source.GetComponent<SentenceText>()?.text;
        if (words is not null) subtitle?.Show(words, source.Clip?.Length ?? 0f);
        return source;
    }
}
