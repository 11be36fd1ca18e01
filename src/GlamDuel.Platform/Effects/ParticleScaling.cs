namespace GlamDuel.Platform.Effects;

/// <summary>Which scale a particle's size follows.</summary>
public enum ParticleScaling
{
    /// <summary>The object's whole world scale, parents included.</summary>
    Hierarchy,

    /// <summary>Only the effect object's own scale, for the particles' size and spread alike: whoever holds the effect sets its size directly.</summary>
    Local,
}
