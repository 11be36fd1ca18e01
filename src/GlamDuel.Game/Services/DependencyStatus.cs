namespace GlamDuel.Game.Services;

/// <summary>The outcome of an analytics service's dependency check.</summary>
public enum DependencyStatus
{
    Available,

    /// <summary>Something the service needs is not there and could not be made.</summary>
    Missing,

    /// <summary>The service may not write where it keeps its data.</summary>
    NoPermission,

    /// <summary>The check itself went wrong.</summary>
    Failed,
}
