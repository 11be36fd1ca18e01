using System.Numerics;

namespace GlamDuel.Desktop.Scripting;

/// <summary>
/// One line of a script. <see cref="Point"/> (and a swipe's end, <see cref="Point2"/>) is in reference pixels (1920 x 1080, origin top left);
/// <see cref="Target"/> is an object path or a scene name, <see cref="Target2"/> a drag's destination,
/// <see cref="File"/> a screenshot or state file, <see cref="Pick"/> which of the shown buttons (0 the
/// first in hierarchy order, towards 1 the last). A drag's <see cref="Point"/> is how far beside its destination it ends.
/// </summary>
public sealed record ScriptCommand(ScriptCommandKind Kind, int Line)
{
    public float Seconds { get; init; }
    public Vector2 Point { get; init; }
    public Vector2 Point2 { get; init; }
    public string Target { get; init; } = "";
    public string Target2 { get; init; } = "";
    public string File { get; init; } = "";
    public float Pick { get; init; }
}
