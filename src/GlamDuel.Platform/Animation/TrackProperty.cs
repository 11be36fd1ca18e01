namespace GlamDuel.Platform.Animation;

/// <summary>What a track of an animation clip drives on its object.</summary>
public enum TrackProperty
{
    /// <summary>The transform's local position (x, y, z).</summary>
    LocalPosition,

    /// <summary>The anchored position of the object's UI rectangle (x, y).</summary>
    AnchoredPosition,

    /// <summary>The transform's local scale (x, y, z).</summary>
    LocalScale,

    /// <summary>The transform's rotation about z, in degrees.</summary>
    Rotation,

    /// <summary>The whole colour of the object's coloured drawable or UI graphic.</summary>
    Color,

    /// <summary>Only the alpha of the object's coloured drawable or UI graphic.</summary>
    Alpha,

    /// <summary>Whether the object is shown; always stepped.</summary>
    Shown,

    /// <summary>A float of a component, through a <see cref="FloatProperty"/>.</summary>
    Float,
}
