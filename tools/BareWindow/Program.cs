using System.Globalization;
using Raylib_cs;

// The yardstick of the start-up and memory measurements: a window like the game's and nothing else.
//   BareWindow W H                 draws one frame, says so and closes
//   BareWindow W H --hold-mib N    also holds N MiB of textures (pages of 4096 pixels a side, like the
//                                  game's atlas pages), draws them for two seconds and prints its
//                                  resident memory
var width = args.Length > 1 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1280;
var height = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 720;
var holdIndex = Array.IndexOf(args, "--hold-mib");
var holdMib = holdIndex >= 0 ? double.Parse(args[holdIndex + 1], CultureInfo.InvariantCulture) : 0;

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.RayWhite);
Raylib.DrawRectangle(width / 4, height / 4, width / 2, height / 2, Color.Pink);
Raylib.EndDrawing();
Console.Error.WriteLine("First frame drawn.");

if (holdMib > 0)
{
    var textures = new List<Texture2D>();
    var rows = (long)(holdMib * 1024 * 1024 / 4 / 4096);
    while (rows > 0)
    {
        var h = (int)Math.Min(4096, rows);
        rows -= h;
        var image = Raylib.GenImageGradientLinear(4096, h, 45, Color.Pink, Color.SkyBlue);
        textures.Add(Raylib.LoadTextureFromImage(image));
        Raylib.UnloadImage(image);
    }
    Raylib.SetTargetFPS(60);
    for (var frame = 0; frame < 120; frame++)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.RayWhite);
        for (var i = 0; i < textures.Count; i++)
            Raylib.DrawTexturePro(textures[i], new Rectangle(0, 0, 4096, textures[i].Height), new Rectangle(i * 40, 0, width, height), default, 0, Color.White);
        Raylib.EndDrawing();
    }
    var rss = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
    var kib = long.Parse(rss.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"RSS {kib / 1024.0:0.0} MiB holding {textures.Count} textures of {holdMib:0.0} MiB"));
    foreach (var t in textures) Raylib.UnloadTexture(t);
}
Raylib.CloseWindow();
