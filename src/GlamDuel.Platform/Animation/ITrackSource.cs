namespace GlamDuel.Platform.Animation;

/// <summary>A track under construction, whatever the type of its values.</summary>
internal interface ITrackSource
{
    string Path { get; }
    TrackProperty Property { get; }
    FloatProperty? FloatProperty { get; }

    PropertyTrack Build(string clipName);
}
