using GlamDuel.Platform.Diagnostics;
using Raylib_cs;

namespace GlamDuel.Desktop.Hosting;

/// <summary>Saves what has been drawn this frame as a PNG, before the buffers are swapped.</summary>
public static class ScreenCapture
{
    public static bool Save(string file)
    {
        var path = Path.GetFullPath(file);
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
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
