namespace GlamDuel.Platform.Animation;

/// <summary>One operation that events of a definition call, with the kind of argument it takes.</summary>
internal readonly record struct EventKey(string Operation, EventArgumentKind ArgumentKind);
