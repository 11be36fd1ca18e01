/*
 * Flattens the canvas's object tree into one array, parents before their children, and lays it out
 * in a single forward pass. Layout rebuilds the array when the engine's hierarchy version has
 * changed, then LayOut derives each node from its parent's finished results and ApplyMask sets the
 * clip its children inherit. HitTest and TryGetScreenCorners only read that array, so they answer
 * as of the last layout.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Ui;

public sealed partial class Canvas
{
    /// <summary>
    /// Only the first nodeCount entries are in use; Parent and SubtreeEnd are indexes into this
    /// array.
    /// </summary>
    UiNode[] nodes = new UiNode[64];
    int nodeCount;
    int builtForHierarchy = -1;

    /// <summary>
    /// Lays the tree out for this frame: places the canvas, lets layout groups place their children,
    /// and computes every shown element's rectangle, screen corners, alpha, hit blocking and clip.
    /// </summary>
    internal void Layout(Camera? offeredCamera)
    {
        var rootRect = GetComponent<RectTransform>() ?? Object.AddComponent(new RectTransform());
        var camera = CameraFor(offeredCamera);
        PlaceRoot(camera, rootRect);
        if (builtForHierarchy != Engine.HierarchyVersion) RebuildNodes();
        var toScreen = WorldToScreen(camera, Engine.Input.ScreenSize);

        for (var i = 0; i < nodeCount; i++)
        {
            ref var n = ref nodes[i];
            if (n.Object.IsDestroyed || !n.Object.ActiveInHierarchy)
            {
                // Hides the whole subtree and skips it: for a node at 3 with SubtreeEnd 7, entries
                // 3 to 6 are hidden and the loop goes on at 7.
                for (var j = i; j < n.SubtreeEnd; j++) nodes[j].Visible = false;
                i = n.SubtreeEnd - 1;
                continue;
            }
            // A changed component count renews the cached references without rebuilding the tree.
            if (n.ComponentCount != n.Object.Components.Count) FindComponents(ref n);
            // The root's Parent is -1, so it is passed as its own parent; isRoot keeps LayOut from
            // reading it as one.
            LayOut(ref n, ref (i == 0 ? ref n : ref nodes[n.Parent]), i == 0, toScreen);
        }
    }

    void LayOut(ref UiNode n, ref UiNode parent, bool isRoot, Matrix3x2 worldToScreen)
    {
        var parentRect = isRoot ? default : parent.LocalRect;
        // An active layout group arranges the children here, before the loop reaches them and
        // reads their transforms.
        if (n.Rect is { IsDestroyed: false } rect)
            n.LocalRect = n.Layout is { } layout && layout.IsActiveAndEnabled ? layout.FitAndArrange(rect, parentRect) : rect.SyncWith(parentRect);
        else
            n.LocalRect = default;

        var t = n.Object.Transform;
        if (isRoot)
        {
            n.ToScreen = t.LocalToWorld * worldToScreen;
            n.Alpha = 1f;
            n.BlocksRaycasts = true;
            n.Clipped = false;
        }
        else
        {
            var s = t.LocalScale;
            var squash = n.Button?.Squash ?? 1f;
            var p = t.LocalPosition;
            // Scale, then rotation, then translation, as row vectors need. The squash enters only
            // this matrix, so a pressed button and its descendants shrink on screen while its
            // transform keeps its scale.
            var local = Matrix3x2.CreateScale(s.X * squash, s.Y * squash)
                        * Matrix3x2.CreateRotation(t.LocalRotation * (MathF.PI / 180f))
                        * Matrix3x2.CreateTranslation(p.X, p.Y);
            n.ToScreen = local * parent.ToScreen;
            n.Alpha = parent.Alpha;
            n.BlocksRaycasts = parent.BlocksRaycasts;
            n.Clipped = parent.ChildClipped;
            n.Clip = parent.ChildClip;
        }
        if (n.Group is { } g && g.IsActiveAndEnabled)
        {
            // Alpha multiplies down the tree: 0.5 inside 0.5 gives 0.25. A group can switch hit
            // blocking off for its subtree, but not back on below a parent that has it off.
            n.Alpha *= g.Alpha;
            n.BlocksRaycasts &= g.BlocksRaycasts;
        }

        var r = n.LocalRect;
        // The corners run around the rectangle from Min to Max and back; each is transformed
        // separately because the element may be rotated.
        n.P0 = Vector2.Transform(r.Min, n.ToScreen);
        n.P1 = Vector2.Transform(new Vector2(r.XMax, r.Y), n.ToScreen);
        n.P2 = Vector2.Transform(r.Max, n.ToScreen);
        n.P3 = Vector2.Transform(new Vector2(r.X, r.YMax), n.ToScreen);
        n.Visible = true;
        ApplyMask(ref n);
    }

    /// <summary>The clip a mask puts on its descendants; applied after the node itself is laid out.</summary>
    static void ApplyMask(ref UiNode n)
    {
        // A mask clips the children only; the node's own Clip stays the one inherited from its
        // parent.
        n.ChildClipped = n.Clipped;
        n.ChildClip = n.Clip;
        if (n.Mask is not { } mask || !mask.IsActiveAndEnabled) return;
        var own = n.ScreenBounds;
        if (!n.Clipped)
        {
            n.ChildClipped = true;
            n.ChildClip = own;
            return;
        }
        var min = Vector2.Max(n.Clip.Min, own.Min);
        // Keeps max from falling below min when the two areas do not overlap: 0 to 10 against 20
        // to 30 gives 20 to 20, an empty clip.
        var max = Vector2.Max(min, Vector2.Min(n.Clip.Max, own.Max));
        n.ChildClip = RectF.FromMinMax(min, max);
    }

    void RebuildNodes()
    {
        // Clears the old entries so that no stale flags or references to removed objects remain.
        Array.Clear(nodes, 0, nodeCount);
        nodeCount = 0;
        AddSubtree(Object, -1);
        builtForHierarchy = Engine.HierarchyVersion;
    }

    void AddSubtree(SceneObject obj, int parent)
    {
        if (nodeCount == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        var index = nodeCount++;
        ref var n = ref nodes[index];
        n.Object = obj;
        n.Parent = parent;
        FindComponents(ref n);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (!children[i].Object.IsDestroyed) AddSubtree(children[i].Object, index);
        // Written through the index because adding children may have resized the array, leaving n
        // pointing into the old one. The value is one past the last descendant.
        nodes[index].SubtreeEnd = nodeCount;
    }

    static void FindComponents(ref UiNode n)
    {
        n.Rect = null;
        n.Graphic = null;
        n.Button = null;
        n.Group = null;
        n.Mask = null;
        n.Layout = null;
        var components = n.Object.Components;
        n.ComponentCount = components.Count;
        for (var i = 0; i < components.Count; i++)
        {
            // Destroyed components are passed over, and the first of each kind wins.
            switch (components[i])
            {
                case { IsDestroyed: true }:
                    break;
                case RectTransform r:
                    n.Rect ??= r;
                    break;
                case Graphic g:
                    n.Graphic ??= g;
                    break;
                case Button b:
                    n.Button ??= b;
                    break;
                case CanvasGroup cg:
                    n.Group ??= cg;
                    break;
                case RectMask m:
                    n.Mask ??= m;
                    break;
                case LayoutGroup l:
                    n.Layout ??= l;
                    break;
            }
        }
    }

    /// <summary>The frontmost shown raycast target of this canvas under a screen point, as of the last layout.</summary>
    internal SceneObject? HitTest(Vector2 screen)
    {
        // Goes backwards so that children are tried before their parents and later siblings before
        // earlier ones.
        for (var i = nodeCount - 1; i >= 0; i--)
        {
            ref readonly var n = ref nodes[i];
            if (!n.Visible || !n.BlocksRaycasts || n.Graphic is not { RaycastTarget: true } g || !g.IsActiveAndEnabled) continue;
            if (n.Contains(screen)) return n.Object;
        }
        return null;
    }

    /// <summary>An element's screen corners as of the last layout; false when it is not a shown element of this canvas.</summary>
    internal bool TryGetScreenCorners(SceneObject element, out Vector2 p0, out Vector2 p1, out Vector2 p2, out Vector2 p3)
    {
        for (var i = 0; i < nodeCount; i++)
        {
            ref readonly var n = ref nodes[i];
            if (n.Object != element || !n.Visible) continue;
            (p0, p1, p2, p3) = (n.P0, n.P1, n.P2, n.P3);
            return true;
        }
        p0 = p1 = p2 = p3 = default;
        return false;
    }
}
