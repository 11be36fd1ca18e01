using GlamDuel.Platform.Audio;

namespace GlamDuel.Game.Home;

/// <summary>One name of the home screen's pool, with the voice that speaks it.</summary>
public sealed class CharacterName
{
    public string name = "";

    /// <summary>Speaks the name; none when the name has no clip.</summary>
    public SoundSource? nameAudio;

    public override string ToString() => name;
}
