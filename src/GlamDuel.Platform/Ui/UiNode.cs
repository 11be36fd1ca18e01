using System.Numerics;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Platform.Ui;

/// <summary>
/// One object of a canvas, flattened in hierarchy order: its UI components (found again when its
/// component list changes) and what this frame's layout computed for it.
/// </summary>
internal struct UiNode
{
    public SceneObject Object;
    public int Parent;

    /// <summary>One past the last node of this node's subtree.</summary>
    public int SubtreeEnd;

    public int ComponentCount;
    public RectTransform? Rect;
    public Graphic? Graphic;
    public Button? Button;
    public CanvasGroup? Group;
    public RectMask? Mask;
    public LayoutGroup? Layout;

    // This frame's layout.
    public bool Visible;
    public RectF LocalRect;
    public Matrix3x2 ToScreen;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool Clipped;
    public RectF Clip;

    /// <summary>The clip this node's children inherit: its own, narrowed by its mask.</summary>
    public bool ChildClipped;
    public RectF ChildClip;

    /// <summary>The rectangle's corners on screen: bottom-left, bottom-right, top-right, top-left.</summary>
    public Vector2 P0, P1, P2, P3;

    public readonly RectF ScreenBounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(P0, P1), Vector2.Min(P2, P3));
            var max = Vector2.Max(Vector2.Max(P0, P1), Vector2.Max(P2, P3));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>Inside the (possibly rotated) rectangle and inside the clip.</summary>
    public readonly bool Contains(Vector2 p)
    {
        if (Clipped && !Clip.Contains(p)) return false;
        return Side(P0, P1, p) >= 0f && Side(P1, P2, p) >= 0f && Side(P2, P3, p) >= 0f && Side(P3, P0, p) >= 0f
            || Side(P0, P1, p) <= 0f && Side(P1, P2, p) <= 0f && Side(P2, P3, p) <= 0f && Side(P3, P0, p) <= 0f;
    }

    static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
