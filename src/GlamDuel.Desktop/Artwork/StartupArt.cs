using GlamDuel.Art.Loading;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;

namespace GlamDuel.Desktop.Artwork;

/// <summary>
/// A window's art from its first frame on. The first scene's own drawings are made first; once they are in
/// the sprite library the load of everything else (<see cref="ArtStartup"/>) begins behind them, which takes
/// them over like every other picture. The window waits for neither: the splash shows its backdrop's
/// own sky at once and fades its pictures and texts in over it when <see cref="FirstSceneReady"/>.
/// </summary>
public sealed class StartupArt(Engine engine, Task<ArtLibrary>? first, Func<ArtStartup> beginLoad) : IArtProgress
{
    /// <summary>The load of all the art; none until the first scene's drawings are in.</summary>
    public ArtStartup? Loading { get; private set; }

    /// <summary>Set by the window once its fonts are uploaded.</summary>
    public bool FontsReady { get; set; }

    public int Done => Loading?.Done ?? 0;

    public int Total => Loading?.Total ?? 1;

    public bool IsComplete => Loading?.IsComplete ?? false;

    public bool FirstSceneReady => Loading is not null && FontsReady;

    /// <summary>Main thread, once a frame before the engine's: see <see cref="ArtStartup.Update"/>.</summary>
    public void Update(int screenSide)
    {
        if (Loading is null)
        {
            if (first is { IsCompleted: false }) return;
            if (first is not null) ArtStartup.PublishFirst(engine, first);
            Loading = beginLoad();
        }
        Loading.Update(screenSide);
    }
}
