using GlamDuel.Platform.Diagnostics;
using Raylib_cs;

namespace GlamDuel.Desktop.Hosting;

/// <summary>Saves what has been drawn this frame as a PNG, before the buffers are swapped.</summary>
public static class ScreenCapture
{
    /// <summary>False, with a log line, when the file cannot be written (a folder in its way, no permission).</summary>
    public static bool Save(string file)
    {
        var path = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Log($"Error: the screenshot could not be written to {path}: {e.Message}");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var ok = Raylib.ExportImage(image, path);
            DebugLog.Log(ok ? $"Screenshot saved: {path}" : $"Error: the screenshot could not be written to {path}");
            return ok;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
