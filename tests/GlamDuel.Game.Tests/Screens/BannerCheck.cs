using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Desktop.Rendering;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>
/// The advert strip at the top of the screen hides what lies under it: no text the scene shows and no
/// speech bubble (shown now or when its girl speaks) may reach under it; and a bubble never covers a
/// button the child may want to tap while the girl speaks.
/// </summary>
static class BannerCheck
{
    /// <summary>Rounding room, in screen pixels.</summary>
    const float Slack = 1f;

    public static void Run(ScreenView view, List<ShownText> texts)
    {
        var strip = Strip(view);
        var lines = new List<TextLine>();
        foreach (var shown in texts)
        {
            if (IsAdvert(shown.Text.Object)) continue;
            ref readonly var command = ref view.DrawList.Commands[shown.Command];
            lines.Clear();
            TextBlock.Break(command, lines);
            var ink = TextBlock.Ink(command, lines);
            if (ink.Width > 0f && Overlaps(ink, strip))
                view.Report(shown.Text.Object, $"reads under the advert strip ({Describe(ink)})");
        }
        foreach (var scene in view.Engine.Scenes.LoadedScenes())
            foreach (var root in scene.RootObjects)
                foreach (var bubble in root.GetComponentsInChildren<SubtitleBubble>())
                {
                    if (!bubble.Object.ActiveInHierarchy || !view.Engine.Ui.TryGetScreenRect(bubble.Object, out var rect)) continue;
                    if (Overlaps(rect, strip)) view.Report(bubble.Object, $"is a speech bubble under the advert strip ({Describe(rect)})");
                    foreach (var button in root.GetComponentsInChildren<Button>())
                        if (button.IsInteractable && button.Object.ActiveInHierarchy && !InPopUp(button.Object)
                            && view.Engine.Ui.TryGetScreenRect(button.Object, out var target) && Overlaps(rect, target))
                            view.Report(bubble.Object, $"is a speech bubble over the button '{button.Object.Path}' ({Describe(rect)} against {Describe(target)})");
                }
    }

    static bool InPopUp(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Name == "PopUps") return true;
        return false;
    }

    /// <summary>Where the strip stands on this screen: the middle of the top edge.</summary>
    static RectF Strip(ScreenView view)
    {
        var size = TestBannerAd.StripSize * view.ReferenceScale;
        return new RectF((view.Screen.X - size.X) * 0.5f, view.Screen.Y - size.Y, size.X, size.Y);
    }

    static bool IsAdvert(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.Name is TestBannerAd.ObjectName or TestAdCard.ObjectName) return true;
        return false;
    }

    static bool Overlaps(RectF a, RectF b) =>
        a.X < b.XMax - Slack && a.XMax > b.X + Slack && a.Y < b.YMax - Slack && a.YMax > b.Y + Slack;

    static string Describe(RectF r) => $"{ScreenView.Figure(r.X)}, {ScreenView.Figure(r.Y)} to {ScreenView.Figure(r.XMax)}, {ScreenView.Figure(r.YMax)}";
}
