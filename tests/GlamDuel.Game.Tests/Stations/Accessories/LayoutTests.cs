using System.Numerics;
using GlamDuel.Game.Stations.Accessories;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Tests.Stations.Accessories;

/// <summary>The station at every window shape from 21:9 to 9:16: the tabs and the item panel whole on screen, clear of the girl and of the top bar's buttons.</summary>
public sealed class LayoutTests : AccessoriesFixture
{
    /// <summary>Points down her middle and across her hips, in world units from her hip: head, shoulders, hips and shoes.</summary>
    static readonly Vector2[] Body = [new(0f, 8.5f), new(0f, 5f), new(-1.2f, 0f), new(1.2f, 0f), new(0f, -4f), new(0f, -7.5f)];

    [Theory]
    [InlineData(2520, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(1000, 1000)]
    [InlineData(1080, 1440)]
    [InlineData(1080, 1920)]
    public void Tabs_and_panel_are_whole_on_screen_and_cover_none_of_the_girl_nor_the_top_bar(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenAccessories();
        Host.RunFrames(2);
        var parts = new List<(string Path, RectF Rect)>();
        foreach (var tab in AccessoriesScene.TabNames) parts.Add(Rect(Categories + "/" + tab));
        parts.Add(Rect(Panels + "/" + AccessoriesScene.PanelNames[0]));
        var camera = Engine.Rendering.ViewCamera;
        var hip = Find(AccessoriesScene.CharacterHolderName).Transform.Position;
        var bar = new[] { "Canvas/ButtonsHolder/ButtonArrowRight", "Canvas/ButtonsHolder/ButtonsMenuHolder/ButtonMenu" }
            .Where(path => Engine.Ui.TryGetScreenRect(Find(path), out _)).Select(Rect).ToList();
        Assert.NotEmpty(bar);
        foreach (var (path, rect) in parts)
        {
            foreach (var (button, at) in bar)
                Assert.False(rect.X < at.XMax && at.X < rect.XMax && rect.Y < at.YMax && at.Y < rect.YMax, $"'{path}' at {rect} touches '{button}' at {at}");
            Assert.True(rect.X >= 0f && rect.XMax <= width && rect.Y >= 0f && rect.YMax <= height, $"'{path}' at {rect} leaves the {width}x{height} screen");
            foreach (var point in Body)
            {
                var onScreen = camera.WorldToScreen(new Vector2(hip.X, hip.Y) + point);
                Assert.False(rect.Contains(onScreen), $"'{path}' covers the girl at {point}");
            }
        }
    }

    (string, RectF) Rect(string path)
    {
        Assert.True(Engine.Ui.TryGetScreenRect(Find(path), out var rect), $"'{path}' is not laid out");
        return (path, rect);
    }
}
