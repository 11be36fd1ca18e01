using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Tests.Screens;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>Each list of the side menu, open over its step, passes the screen checks at every window shape.</summary>
public sealed class SideMenuScreenTests : MakeupFixture
{
    public SideMenuScreenTests() => ScreenArt.Publish(Engine);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void Every_list_open_reads_fits_and_is_in_reach(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();
        var problems = new List<string>();

        for (var list = 0; list < Manager.SlideToolHolder.Transform.ChildCount; list++)
        {
            Manager.ChangeSlideTool(list);
            for (var i = 0; i < 60; i++)
            {
                ScreenArt.MakeRequested(Engine);
                Host.RunFrame();
            }
            var view = new ScreenView(Engine, $"list {Manager.SlideToolHolder.Child(list).Name} at {width}x{height}");
            ScreenChecks.Run(view);
            problems.AddRange(view.Problems.Distinct().Select(p => view.Moment + ": " + p));
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void The_open_panel_keeps_clear_of_the_button_bar(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();
        Manager.ChangeSlideTool(0);
        Seconds(1.5f);

        Assert.True(Engine.Ui.TryGetScreenRect(Find(HairAndMakeUpScene.SideMenuPath + "/ToolsBG"), out var panel));
        var bar = Find("Canvas/ButtonsHolder");
        var checkedParts = 0;
        foreach (var part in Drawn(bar))
        {
            if (!Engine.Ui.TryGetScreenRect(part, out var rect) || rect.Width <= 0f) continue;
            checkedParts++;
            Assert.False(Overlap(panel, rect), $"'{part.Path}' at {rect} lies on the side menu at {panel} ({width}x{height})");
        }
        Assert.True(checkedParts >= 3, "the bar's menu button, badge and arrows were measured");
    }

    /// <summary>What the bar draws: its pictures that are shown, the folded menu's empty holder aside.</summary>
    static IEnumerable<SceneObject> Drawn(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) yield break;
        if (obj.GetComponent<Image>() is { Enabled: true, Color.A: > 0f }) yield return obj;
        foreach (var child in obj.Transform.Children)
            foreach (var part in Drawn(child.Object)) yield return part;
    }

    static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
