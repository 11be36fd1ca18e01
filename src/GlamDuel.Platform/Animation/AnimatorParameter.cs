namespace GlamDuel.Platform.Animation;

/// <summary>A named parameter of a controller definition with its starting value (bools and triggers as 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, double DefaultValue);
