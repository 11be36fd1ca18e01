using Raylib_cs;

// Opens a window like the game's, draws one frame, says so and closes.
var width = args.Length > 1 ? int.Parse(args[0]) : 1280;
var height = args.Length > 1 ? int.Parse(args[1]) : 720;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "Bare window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.RayWhite);
Raylib.DrawRectangle(width / 4, height / 4, width / 2, height / 2, Color.Pink);
Raylib.EndDrawing();
Console.Error.WriteLine("First frame drawn.");
Raylib.CloseWindow();
