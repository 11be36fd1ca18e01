using GlamDuel.Game.Stations.Salon;

namespace GlamDuel.Game.Flow;

/// <summary>
/// What the first build of a scene would otherwise make on the spot, made on a background thread long
/// before: a build takes its turns between frames, and one long step of it is a frame that long.
/// </summary>
public static class SceneWarmUp
{
    /// <summary>Makes it all; safe on any thread (each piece is made once, whoever asks first).</summary>
    public static void Run()
    {
        // The salon's cream patterns: painted pixel by pixel, the longest step of the salon's first build.
        _ = CreamPatterns.Cleansing;
        _ = CreamPatterns.ScrubCream;
        _ = CreamPatterns.GreenMask;
    }
}
