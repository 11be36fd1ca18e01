namespace GlamDuel.Platform.Assets;

/// <summary>An authored, read-only record, loaded with a scene or by resource path.</summary>
public abstract class DataAsset
{
    /// <summary>The asset's name; when left empty, registering it gives it the last part of its resource path.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
