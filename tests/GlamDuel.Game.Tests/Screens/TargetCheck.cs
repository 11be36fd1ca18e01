using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>
/// Everything a child can tap or drag (buttons, drag handles, any element that takes pointer presses)
/// is at least 64 reference pixels on its shorter side and does not cross the screen's edge. An
/// element scrolled out of its clipped list, or parked wholly off the screen (a sub-scene's panel slid
/// away, a side menu folded out of view), is out of reach by design and is left alone.
/// </summary>
static class TargetCheck
{
    const float Smallest = 64f;

    /// <summary>Rounding room, in screen pixels.</summary>
    const float Slack = 1f;

    public static void Run(ScreenView view)
    {
        foreach (var scene in view.Engine.Scenes.LoadedScenes())
            foreach (var root in scene.RootObjects)
                Visit(view, root);
    }

    static void Visit(ScreenView view, SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        if (IsTarget(obj) && view.Engine.Ui.TryGetScreenRect(obj, out var rect) && !ScrolledAway(view, obj, rect)) Measure(view, obj, rect);
        foreach (var child in obj.Transform.Children) Visit(view, child.Object);
    }

    static bool IsTarget(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is Button button) return button.IsInteractable;
            if (component is Behaviour { IsActiveAndEnabled: true } and (IPointerDownHandler or IPointerClickHandler or IBeginDragHandler)) return true;
        }
        return false;
    }

    static void Measure(ScreenView view, SceneObject obj, RectF rect)
    {
        var screen = view.Screen;
        if (rect.XMax <= 0f || rect.X >= screen.X || rect.YMax <= 0f || rect.Y >= screen.Y) return;
        var scale = view.ReferenceScale;
        var shorter = MathF.Min(rect.Width, rect.Height) / scale;
        if (shorter < Smallest - 0.5f)
            view.Report(obj, $"is a target {ScreenView.Figure(rect.Width / scale)} x {ScreenView.Figure(rect.Height / scale)} reference px, under {Smallest}");
        if (rect.X < -Slack || rect.Y < -Slack || rect.XMax > screen.X + Slack || rect.YMax > screen.Y + Slack)
            view.Report(obj, $"is a target partly off the {ScreenView.Figure(screen.X)} x {ScreenView.Figure(screen.Y)} screen, at {ScreenView.Figure(rect.X)}, {ScreenView.Figure(rect.Y)} to {ScreenView.Figure(rect.XMax)}, {ScreenView.Figure(rect.YMax)}");
    }

    /// <summary>The element lies outside the clip rectangle of a list it scrolls in.</summary>
    static bool ScrolledAway(ScreenView view, SceneObject obj, RectF rect)
    {
        for (var o = obj.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<RectMask>() is null || !view.Engine.Ui.TryGetScreenRect(o, out var clip)) continue;
            return rect.XMax <= clip.X + Slack || rect.X >= clip.XMax - Slack || rect.YMax <= clip.Y + Slack || rect.Y >= clip.YMax - Slack
                || rect.X < clip.X - Slack || rect.XMax > clip.XMax + Slack || rect.Y < clip.Y - Slack || rect.YMax > clip.YMax + Slack;
        }
        return false;
    }
}
