using GlamDuel.Game.Character;
using GlamDuel.Game.Gallery;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform;

// dotnet run --project tools/GalleryScript -- [--out gallery.script]
// Writes the QA script that shoots every page of the rig gallery; run it with
// glam-duel --scene Gallery --script gallery.script (the pictures land beside the script's working folder).
var output = "gallery.script";
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--out" && i + 1 < args.Length) output = args[++i];
    else
    {
        Console.Error.WriteLine($"Unknown option {args[i]}. Options: --out FILE");
        return 2;
    }
}

using var engine = new Engine();
var templates = new TemplateLibrary();
ItemTemplates.Register(templates);
GameData.Load(engine, templates);
var pages = GalleryPages.From(engine.Resources).Count;
if (pages == 0)
{
    Console.Error.WriteLine("The catalogue has no records: there is no page to shoot.");
    return 1;
}
File.WriteAllText(output, GalleryScript.For(pages));
Console.WriteLine($"{pages} pages -> {Path.GetFullPath(output)}");
return 0;
