using System.Numerics;

namespace GlamDuel.Game.Character.Rig;

/// <summary>
/// The girl is drawn on one figure canvas, 400 art pixels wide, y running down, at 100 art pixels
/// per world unit; every part file is a piece cut from it. The rig's root sits at the hip joint.
/// </summary>
public static class FigureSpace
{
    public const float PixelsPerUnit = 100f;

    /// <summary>Her face, from the chin up to the top of her brows, as heights above the rig's root at scale 1.</summary>
    public const float ChinHeight = 1.35f;

    public const float BrowsHeight = 2.5f;

    /// <summary>The hip joint on the figure canvas: the rig's origin.</summary>
    public static readonly Vector2 Origin = new(200f, 322f);

    /// <summary>A figure-canvas point as a world offset from the rig's root (y up).</summary>
    public static Vector2 ToRig(Vector2 figure) => new((figure.X - Origin.X) / PixelsPerUnit, (Origin.Y - figure.Y) / PixelsPerUnit);

    /// <summary>The offset from one figure point to another, in world units (y up).</summary>
    public static Vector2 Between(Vector2 fromFigure, Vector2 toFigure) => ToRig(toFigure) - ToRig(fromFigure);
}
