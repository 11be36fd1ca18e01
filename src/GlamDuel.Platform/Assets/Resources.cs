namespace GlamDuel.Platform.Assets;

/// <summary>The running engine's data assets, reached statically as the game's code does.</summary>
public static class Resources
{
    /// <inheritdoc cref="ResourceStore.Load{T}(string)"/>
    public static T? Load<T>(string path) where T : DataAsset => Engine.Current.Resources.Load<T>(path);

    /// <inheritdoc cref="ResourceStore.LoadAll{T}(string)"/>
    public static T[] LoadAll<T>(string folder) where T : DataAsset => Engine.Current.Resources.LoadAll<T>(folder);
}
