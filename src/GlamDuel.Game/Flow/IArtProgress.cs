namespace GlamDuel.Game.Flow;

/// <summary>How far the art has been prepared; the splash shows it and holds the home screen back until it is complete.</summary>
public interface IArtProgress
{
    int Done { get; }
    int Total { get; }
    bool IsComplete { get; }
}
