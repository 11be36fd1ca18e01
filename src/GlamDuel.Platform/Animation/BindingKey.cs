namespace GlamDuel.Platform.Animation;

/// <summary>One animated target of a definition: a property of the object at a path.</summary>
internal readonly record struct BindingKey(string Path, TrackProperty Property, FloatProperty? FloatProperty);
