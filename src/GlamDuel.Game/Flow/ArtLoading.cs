namespace GlamDuel.Game.Flow;

/// <summary>The art progress a host hands the game; none means there is no art to wait for.</summary>
public static class ArtLoading
{
    public static IArtProgress? Progress { get; set; }

    /// <summary>
    /// Pictures are made while a player watches (a window): the curtain waits a little for the ones a new
    /// scene still lacks. Without a window the game clock outruns the art, and nobody sees the scene.
    /// </summary>
    public static bool CurtainWaitsForPictures { get; set; }

    public static bool IsComplete => Progress is null || Progress.IsComplete;

    /// <summary>See <see cref="IArtProgress.FirstSceneReady"/>; without progress there is nothing to wait for.</summary>
    public static bool FirstSceneReady => Progress is null || Progress.FirstSceneReady;

    /// <summary>0..1; complete counts as 1, an empty total as 0 until complete.</summary>
    public static float Fraction
    {
        get
        {
            var p = Progress;
            if (p is null || p.IsComplete) return 1f;
            var total = p.Total;
            return total <= 0 ? 0f : Math.Clamp((float)p.Done / total, 0f, 1f);
        }
    }

    internal static void ResetClassState()
    {
        Progress = null;
        CurtainWaitsForPictures = false;
    }
}
