/*
 * Reads the SVG drawings as plain text and compares them with what the rig code expects. One test
 * recomputes each drawing's pivot position and checks it against RigPlacements; the other builds
 * the templates and looks for a file behind each sprite id they request. Both return early, and so
 * pass, when the character art folder is absent.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform.Assets;

namespace GlamDuel.Game.Tests.Character;

/// <summary>Checks the rig against the drawings in the art folder, once the girl's art is there.</summary>
public sealed partial class RigArtTests : RigFixture
{
    static string ArtRoot => AssetFolder.PathOf("art");

    static bool HasCharacterArt => Directory.Exists(Path.Combine(ArtRoot, "character"));

    [GeneratedRegex("""<g transform="translate\(([-\d.]+)[ ,]([-\d.]+)\)">""")]
    private static partial Regex FirstTranslation();

    [GeneratedRegex("data-pivot=\"([-\\d.]+) ([-\\d.]+)\"")]
    private static partial Regex Pivot();

    /// <summary>
    /// The first two numbers, the box's origin, are matched but not captured, so groups 1 and 2 are
    /// width and height.
    /// </summary>
    [GeneratedRegex("viewBox=\"[-\\d.]+ [-\\d.]+ ([\\d.]+) ([\\d.]+)\"")]
    private static partial Regex ViewBox();

    /// <summary>
    /// Drawings write decimals with a point, which a comma-decimal system culture would misread.
    /// </summary>
    static float Number(Group g) => float.Parse(g.Value, CultureInfo.InvariantCulture);

    [Fact]
    public void The_placement_table_matches_every_drawing_of_the_girl_and_her_garments()
    {
        if (!HasCharacterArt) return;
        var wrong = new List<string>();
        foreach (var folder in new[] { "character", "garments" })
        {
            foreach (var file in Directory.GetFiles(Path.Combine(ArtRoot, folder), "*.svg", SearchOption.AllDirectories))
            {
                var text = File.ReadAllText(file);
                var translation = FirstTranslation().Match(text);
                var pivot = Pivot().Match(text);
                var box = ViewBox().Match(text);
                // A drawing lacking any of the three values is skipped, not reported.
                if (!translation.Success || !pivot.Success || !box.Success) continue;
                // The pivot is a fraction of the box, and subtracting the translation gives its
                // place in the group's own coordinates. With translate(-40 -10), pivot 0.5 0.5 and
                // a 100 by 60 box, the result is (40 + 50, 10 + 30) = (90, 40).
                var at = new Vector2(
                    -Number(translation.Groups[1]) + Number(pivot.Groups[1]) * Number(box.Groups[1]),
                    -Number(translation.Groups[2]) + Number(pivot.Groups[2]) * Number(box.Groups[2]));
                var id = Path.ChangeExtension(Path.GetRelativePath(ArtRoot, file), null).Replace('\\', '/');
                var known = RigPlacements.Knows(id) ? RigPlacements.Of(id, RigBones.Hip) : (Vector2?)null;
                // An id missing from the table counts as wrong too. The suggested line is rounded
                // to 0.1, an error of at most 0.05 per axis, so pasting it satisfies the 0.2
                // tolerance.
                if (known is null || Vector2.Distance(known.Value, at) > 0.2f)
                    wrong.Add(string.Create(CultureInfo.InvariantCulture, $"        [\"{id}\"] = new({MathF.Round(at.X, 1)}f, {MathF.Round(at.Y, 1)}f),"));
            }
        }
        Assert.True(wrong.Count == 0, "Drawings moved; the table should read:\n" + string.Join('\n', wrong));
    }

    [Fact]
    public void Every_drawing_the_girls_and_the_catalogue_ask_for_exists()
    {
        if (!HasCharacterArt) return;
        LoadGameData();
        var library = new TemplateLibrary();
        ItemTemplates.Register(library);
        // The values are discarded: reading Prototype is what makes the templates ask for their
        // sprites, so it has to happen before MissingIds.
        foreach (var template in library.All) _ = template.Prototype;
        foreach (var girl in CharacterTemplates.All) _ = girl.Prototype;

        var missing = new List<string>();
        foreach (var id in Engine.Sprites.MissingIds())
        {
            // Several ids can share a drawing and differ after '#'; the file is named by the part
            // before it.
            var path = id.Split('#')[0];
            if (path.StartsWith("thumbnails/", StringComparison.Ordinal)) continue;
            if (!File.Exists(Path.Combine(ArtRoot, path + ".svg"))) missing.Add(id);
        }
        Assert.True(missing.Count == 0, "No drawing for: " + string.Join(", ", missing));
    }
}
