using System.Numerics;
using GlamDuel.Desktop.Input;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Input;
using Raylib_cs;

namespace GlamDuel.Desktop.Hosting;

public sealed partial class WindowHost
{
    readonly PointerQueue pointer = new();
    bool? buttonsHeard;

    /// <summary>
    /// The mouse is the pointer (a touch when the system reports one), with y turned so the origin is the bottom left.
    /// Presses and releases come from the queue the window's button reports fill, so a tap inside one slow frame
    /// still reaches the game; Esc comes from raylib's queue of pressed keys for the same reason. The wheel's
    /// notches since the last frame scroll the list under the mouse.
    /// </summary>
    InputFrame ReadInput()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        buttonsHeard ??= ListenToButtons();
        Vector2 position;
        bool held;
        if (buttonsHeard == true) (held, position) = pointer.Next(Raylib.GetMousePosition());
        else (held, position) = (Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMousePosition());
        if (!held && Raylib.GetTouchPointCount() > 0)
        {
            position = Raylib.GetTouchPosition(0);
            held = true;
        }
        return new InputFrame
        {
            Pointer = new Vector2(position.X, height - position.Y),
            PointerHeld = held,
            BackPressed = EscapePressed(),
            Scroll = Raylib.GetMouseWheelMove(),
            ScreenWidth = width,
            ScreenHeight = height,
        };
    }

    bool ListenToButtons()
    {
        var heard = ButtonListener.TryListen(pointer);
        DebugLog.Log(heard ? "Mouse presses are queued as they come." : "Mouse presses are read once a frame.");
        return heard;
    }

    /// <summary>Button reports that came while the game was not taking input are taken as they stand, so none is played later.</summary>
    void SettleInput()
    {
        pointer.Settle();
        while (Raylib.GetKeyPressed() != 0)
        {
        }
    }

    /// <summary>Whether Esc went down since the last frame, however briefly; the other keys pressed are not the game's.</summary>
    static bool EscapePressed()
    {
        var pressed = false;
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            if (key == (int)KeyboardKey.Escape) pressed = true;
        return pressed;
    }
}
