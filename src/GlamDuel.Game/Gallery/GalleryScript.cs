using System.Globalization;
using System.Text;

namespace GlamDuel.Game.Gallery;

/// <summary>
/// Writes the QA script that shoots every gallery page: it waits for the gallery to open, takes
/// "gallery-001.png" of the first page, then taps the next-page arrow and takes a picture of each
/// page after, and quits.
/// </summary>
public static class GalleryScript
{
    /// <summary>Long enough for art asked for by a new page to be made and shown.</summary>
    public const float SettleSeconds = 0.75f;

    public static string FileNameOf(int page) => string.Create(CultureInfo.InvariantCulture, $"gallery-{page + 1:000}.png");

    /// <summary>The longest the gallery may take to open after the splash.</summary>
    public const int ArrivalSeconds = 120;

    /// <summary>Long enough for the start-up art to be made (the splash waits as long).</summary>
    public const float StartSeconds = 6f;

    public static string For(int pageCount, float settleSeconds = SettleSeconds)
    {
        var wait = settleSeconds.ToString("0.###", CultureInfo.InvariantCulture);
        var text = new StringBuilder();
        text.Append("# Every page of the rig gallery: ").Append(pageCount.ToString(CultureInfo.InvariantCulture)).Append(" pages.\n");
        // In a window the splash comes first, until the art is ready.
        text.Append("wait-scene ").Append(GalleryScene.SceneName).Append(' ').Append(ArrivalSeconds.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("wait ").Append(StartSeconds.ToString("0.###", CultureInfo.InvariantCulture)).Append('\n');
        for (var page = 0; page < pageCount; page++)
        {
            if (page > 0) text.Append("tap ").Append(GalleryScene.NextButtonPath).Append('\n').Append("wait ").Append(wait).Append('\n');
            text.Append("screenshot ").Append(FileNameOf(page)).Append('\n');
        }
        text.Append("quit\n");
        return text.ToString();
    }
}
