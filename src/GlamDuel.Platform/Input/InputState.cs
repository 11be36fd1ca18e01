using System.Numerics;

namespace GlamDuel.Platform.Input;

/// <summary>Pointer, back key and screen size as seen by this frame.</summary>
public sealed class InputState
{
    bool previousHeld;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>The back key ("Cancel") went down this frame.</summary>
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>Mouse-wheel notches turned this frame, positive away from the player.</summary>
    public float ScrollDelta { get; private set; }

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    public Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);

    /// <summary>The multi-touch switch: when off, only the first touch is the pointer.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    internal void BeginFrame(in InputFrame frame)
    {
        PointerPosition = frame.Pointer;
        PointerPressedThisFrame = frame.PointerHeld && !previousHeld;
        PointerReleasedThisFrame = !frame.PointerHeld && previousHeld;
        PointerHeld = frame.PointerHeld;
        previousHeld = frame.PointerHeld;
        BackPressedThisFrame = frame.BackPressed;
        ScrollDelta = float.IsFinite(frame.Scroll) ? frame.Scroll : 0f;
        if (frame.ScreenWidth > 0 && frame.ScreenHeight > 0)
        {
            ScreenWidth = frame.ScreenWidth;
            ScreenHeight = frame.ScreenHeight;
        }
    }

    /// <summary>Forgets a held pointer, as when the app loses focus mid-drag.</summary>
    internal void ReleaseAll() => previousHeld = false;
}
