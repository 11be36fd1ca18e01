namespace GlamDuel.Platform.Assets;

/// <summary>Data assets by resource path.</summary>
public sealed class ResourceStore
{
}
