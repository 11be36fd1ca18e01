namespace GlamDuel.Desktop.Scripting;

/// <summary>A script that cannot be read or carried on with; the message names the line.</summary>
public sealed class ScriptException(int line, string problem) : Exception($"Script line {line}: {problem}")
{
    public int Line { get; } = line;
}
