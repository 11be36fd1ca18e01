using System.Numerics;

namespace GlamDuel.Platform.Ui;

/// <summary>A UI rectangle whose anchored position an animation can drive.</summary>
public interface IAnchoredElement
{
    Vector2 AnchoredPosition { get; set; }
}
