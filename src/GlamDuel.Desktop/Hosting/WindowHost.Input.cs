using System.Numerics;
using GlamDuel.Platform.Input;
using Raylib_cs;

namespace GlamDuel.Desktop.Hosting;

public sealed partial class WindowHost
{
    /// <summary>The mouse is the pointer (a touch when the system reports one), with y turned so the origin is the bottom left.</summary>
    static InputFrame ReadInput()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Vector2 position = Raylib.GetMousePosition();
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (!held && Raylib.GetTouchPointCount() > 0)
        {
            position = Raylib.GetTouchPosition(0);
            held = true;
        }
        return new InputFrame
        {
            Pointer = new Vector2(position.X, height - position.Y),
            PointerHeld = held,
            BackPressed = Raylib.IsKeyPressed(KeyboardKey.Escape),
            ScreenWidth = width,
            ScreenHeight = height,
        };
    }
}
