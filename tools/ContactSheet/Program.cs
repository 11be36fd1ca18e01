/*
 * Renders the art drawings into one labelled PNG grid, so that they can be looked over together.
 * Options are read first, then one request gathers the drawings and any extras from the list file
 * and is loaded in a single pass. The ids in that request fix the order of the cells, and the
 * sheet is sized from their count before anything is drawn. The exit code is 2 for an unknown
 * option, 1 when a drawing failed or anything was logged, and 0 otherwise.
 */
using GlamDuel.Platform.Assets;
using System.Globalization;
using GlamDuel.Art;
using GlamDuel.Art.Loading;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Tools.ContactSheet;

// dotnet run --project tools/ContactSheet -- [--art DIR] [--out FILE.png] [--list FILE.json] [--scale S] [--cell PX] [--no-labels]
const int Gap = 12;
const int LabelPixel = 2;
// Room for a label at full size with 5 pixels above and below it.
var labelHeight = BlockFont.GlyphHeight * LabelPixel + 10;

string? artRoot = null, listFile = null;
var output = "contact-sheet.png";
var scale = 1f;
var cell = 256;
var labels = true;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--art": artRoot = args[++i]; break;
        case "--out": output = args[++i]; break;
        case "--list": listFile = args[++i]; break;
        case "--scale": scale = float.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--cell": cell = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--no-labels": labels = false; break;
        default:
            Console.Error.WriteLine($"Unknown option {args[i]}. Options: --art DIR --out FILE.png --list FILE.json --scale S --cell PX --no-labels");
            return 2;
    }
}

// Counts logged lines, which also decide the exit code. The sink is set before loading starts, and
// the increment is atomic because lines may come from several threads.
var problems = 0;
DebugLog.SetSink(line =>
{
    Interlocked.Increment(ref problems);
    Console.Error.WriteLine(line);
});

var request = new ArtLoadRequest(artRoot ?? AssetFolder.PathOf("art")) { Scale = scale }.AddAllDrawings();
if (listFile is not null) SheetInput.Read(listFile).AddTo(request);
var library = await ArtLoader.LoadAsync(request);

// Drawings first in path order, then the list's extra drawings and thumbnails in its order.
var ids = new List<string>(request.ArtIds);
foreach (var t in request.Thumbnails) ids.Add(t.Id);

// Somewhat more columns than rows: 100 ids give sqrt(140), rounded up to 12 columns, and 9 rows.
// At least one column keeps the division below valid when there are no ids.
var columns = Math.Max(1, (int)Math.Ceiling(Math.Sqrt(ids.Count * 1.4)));
var rows = (ids.Count + columns - 1) / columns;
var cellHeight = cell + (labels ? labelHeight : 0);
// One gap before each cell and one after the last, in both directions.
var sheet = new SheetCanvas(Gap + columns * (cell + Gap), Gap + rows * (cellHeight + Gap));
sheet.FillRect(0, 0, sheet.Texture.Width, sheet.Texture.Height, Color.FromBytes(92, 70, 104));

var ink = Color.FromBytes(255, 244, 250);
for (var i = 0; i < ids.Count; i++)
{
    // With 12 columns and 256-pixel cells, i = 13 falls in column 1 of row 1, so left is 12 + 268
    // = 280.
    var left = Gap + i % columns * (cell + Gap);
    var top = Gap + i / columns * (cellHeight + Gap);
    sheet.Checker(left, top, cell, cell, 16);
    sheet.DrawFitted(library.Get(ids[i]), left, top, cell, cell);
    if (!labels) continue;
    var text = ids[i];
    var labelTop = top + cell + 5;
    // TryText draws nothing when the text is too wide, so the smaller size can be tried on the
    // same spot.
    if (!sheet.TryText(text, left, labelTop, cell, LabelPixel, ink) && !sheet.TryText(text, left, labelTop + 3, cell, 1, ink))
    {
        var fits = cell / BlockFont.Advance;
        // Keeps the end of the id, with two of the characters that fit given to the dots.
        sheet.TryText(".." + text[^(fits - 2)..], left, labelTop + 3, cell, 1, ink);
    }
}

PngFile.Write(sheet.Texture, output);
Console.WriteLine($"{ids.Count} drawings on {library.Pages.Count} atlas page(s) -> {Path.GetFullPath(output)} ({sheet.Texture.Width} x {sheet.Texture.Height}); {library.FailedIds.Count} failed.");
// The sheet has been written by now even when drawings failed, so it can still be inspected.
return library.FailedIds.Count == 0 && problems == 0 ? 0 : 1;
