using System.Numerics;

namespace GlamDuel.Platform.Input;

/// <summary>What a host read from its devices for one frame. Pointer in screen pixels, origin bottom left.</summary>
public struct InputFrame
{
    public Vector2 Pointer;
    public bool PointerHeld;
    public bool BackPressed;

    /// <summary>Mouse-wheel notches turned since the last frame: positive away from the player (up a list), fractions from smooth wheels.</summary>
    public float Scroll;
    public int ScreenWidth;
    public int ScreenHeight;
}
