using GlamDuel.Platform.Physics;

namespace GlamDuel.Platform.Tests.Physics;

/// <summary>Writes each trigger contact it hears to a shared log as "receiver&lt;other:Enter".</summary>
public sealed class TriggerLog : Behaviour
{
    public List<string> Log { get; set; } = [];

    protected internal override void OnTriggerEnter2D(Collider2D other) => Log.Add($"{Object.Name}<{other.Object.Name}:Enter");

    protected internal override void OnTriggerExit2D(Collider2D other) => Log.Add($"{Object.Name}<{other.Object.Name}:Exit");
}
