namespace GlamDuel.Game.Services.Ads;

/// <summary>How a shown placement of the second ad network ended.</summary>
public enum ShowCompletionState
{
    Unknown,
    Skipped,
    Completed,
}
