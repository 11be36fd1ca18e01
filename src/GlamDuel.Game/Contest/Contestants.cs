using GlamDuel.Platform;

namespace GlamDuel.Game.Contest;

/// <summary>One girl in the contest: her name, her copy on the stand and her vote total.</summary>
public sealed class Contestants
{
    public string name = "";
    public bool isPlayer;
    public SceneObject? contestant;
    public int votes;
}
