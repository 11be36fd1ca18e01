namespace GlamDuel.Game.Flow;

/// <summary>
/// How far the art has been prepared; the splash shows it and holds the home screen back until it is
/// complete. The host reports complete only once the pictures are in the engine's sprite library
/// (also after failures, so the game never waits for art that will not come).
/// </summary>
public interface IArtProgress
{
    int Done { get; }
    int Total { get; }
    bool IsComplete { get; }

    /// <summary>
    /// The first scene's own pictures and the texts' fonts can be drawn. A window opens before they are made,
    /// and the splash fades them in once they are; a host that makes them first never reports otherwise.
    /// </summary>
    bool FirstSceneReady => true;
}
