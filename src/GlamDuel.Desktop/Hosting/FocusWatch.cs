using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using Raylib_cs;

namespace GlamDuel.Desktop.Hosting;

/// <summary>Pauses the game while its window is minimised or has lost the focus, and resumes it when it is back.</summary>
public sealed class FocusWatch
{
    bool away;

    /// <summary>The window is minimised or in the background.</summary>
    public bool Away => away;

    public void Update(Engine engine)
    {
        var nowAway = Raylib.IsWindowMinimized() || !Raylib.IsWindowFocused();
        if (nowAway == away) return;
        away = nowAway;
        DebugLog.Log(away ? "The window went to the background; the game is paused." : "The window is back; the game resumes.");
        engine.SetPaused(away);
    }
}
