using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Desktop.Scripting;

/// <summary>A component that knows where it is on screen (pixels, origin bottom left), so a script can point at it.</summary>
public interface IHasScreenRect
{
    bool TryGetTapRect(out RectF rect);
}
