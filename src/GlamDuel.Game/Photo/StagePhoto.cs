using System.Globalization;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Photo;

/// <summary>
/// A photo of the stage: what the last frame drew behind the menus, drawn again into an image, and
/// saved as a PNG in the player's pictures folder under "Glam Duel", named by the date and time it
/// was taken. A photo never replaces another: a second one in the same second gets " (2)", and so on.
/// </summary>
public static class StagePhoto
{
    public const string FolderName = "Glam Duel";

    /// <summary>The sorting layer the menus start at: a photo holds everything behind it.</summary>
    public const string MenusLayer = "UI";

    const int MostTriesInOneSecond = 1000;

    static readonly DrawList Stage = new();

    /// <summary>The stage drawn at the screen's size; null when this run has nothing that can draw.</summary>
    public static Shot? Render()
    {
        var engine = Engine.Current;
        var renderer = engine.Offscreen;
        var size = engine.Input.ScreenSize;
        int width = (int)size.X, height = (int)size.Y;
        if (renderer is null || width <= 0 || height <= 0) return null;
        engine.Rendering.BuildBehindLayer(Stage, MenusLayer);
        var pixels = renderer.Render(Stage, width, height);
        return pixels is null ? null : new Shot(pixels, width, height);
    }

    /// <summary>Where photos go: "Glam Duel" in the pictures folder.</summary>
    public static string FolderIn(string picturesFolder) => Path.Combine(picturesFolder, FolderName);

    /// <summary>
    /// Writes the shot as a new file in <paramref name="folder"/> (made when missing) and returns its
    /// path. Failures (a read-only folder, a full disk) come back as their exceptions.
    /// </summary>
    public static string Save(Shot shot, string folder, DateTime takenAt)
    {
        Directory.CreateDirectory(folder);
        var stem = FolderName + " " + takenAt.ToString("yyyy-MM-dd 'at' HH.mm.ss", CultureInfo.InvariantCulture);
        for (var n = 1; n <= MostTriesInOneSecond; n++)
        {
            var path = Path.Combine(folder, n == 1 ? stem + ".png" : $"{stem} ({n}).png");
            FileStream file;
            try
            {
                // CreateNew fails when the name is taken, so an older photo is never written over.
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (File.Exists(path))
            {
                continue;
            }
            try
            {
                using (file) PngEncoder.Write(file, shot.Pixels, shot.Width, shot.Height);
            }
            catch
            {
                TryDelete(path);
                throw;
            }
            return path;
        }
        throw new IOException($"Every name for a photo taken at {stem} is taken in {folder}.");
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
