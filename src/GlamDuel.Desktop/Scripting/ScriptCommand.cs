using System.Numerics;

namespace GlamDuel.Desktop.Scripting;

/// <summary>
/// One line of a script. <see cref="Point"/> is in reference pixels (1920 x 1080, origin top left);
/// <see cref="Target"/> is an object path or a scene name, <see cref="Target2"/> a drag's destination,
/// <see cref="File"/> a screenshot or state file. A drag's <see cref="Point"/> is how far beside its destination it ends.
/// </summary>
public sealed record ScriptCommand(ScriptCommandKind Kind, int Line)
{
    public float Seconds { get; init; }
    public Vector2 Point { get; init; }
    public string Target { get; init; } = "";
    public string Target2 { get; init; } = "";
    public string File { get; init; } = "";
}
