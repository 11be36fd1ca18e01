using GlamDuel.Game.Contest;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Tests.Contest;

/// <summary>The stage at every window shape: the boards and buttons on screen clear of the edges, and the girls large in a tall window.</summary>
public sealed class StageLayoutTests : ContestFixture
{
    static string Board(int girl) => ContestScene.PointsPath(girl)[..^"/Points".Length];

    RectF OnScreen(string path)
    {
        Assert.True(Engine.Ui.TryGetScreenRect(Find(path), out var rect), $"'{path}' is not laid out");
        return rect;
    }

    [Theory]
    [InlineData(2520, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(1080, 1920)]
    public void Boards_and_buttons_stay_clear_of_the_edges_and_of_each_other(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenContest();
        Host.RunFrames(2);
        string[] paths = [ContestScene.EditButtonPaths[0], Board(0), ContestScene.BattleButtonPath, Board(1), ContestScene.EditButtonPaths[1]];
        var rects = paths.Select(OnScreen).ToArray();
        var margin = 0.02f * width;
        foreach (var r in rects)
            Assert.True(r.X >= margin && r.XMax <= width - margin && r.Y >= 0f && r.YMax <= height, $"{r} leaves the {width}x{height} screen");
        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].X < rects[j].XMax && rects[j].X < rects[i].XMax && rects[i].Y < rects[j].YMax && rects[j].Y < rects[i].YMax, $"'{paths[i]}' overlaps '{paths[j]}'");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(1080, 1920)]
    public void The_result_stands_above_the_boards_so_the_names_and_scores_stay_readable(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenContest();
        Battle();
        Seconds(1f);

        var result = OnScreen("Canvas/PopUps/PopUpBattle/AnimationHolder/Body");
        Assert.True(result.YMax <= height, $"the result {result} runs off the top of the {width}x{height} screen");
        for (var girl = 0; girl < 2; girl++)
        {
            var board = OnScreen(Board(girl));
            Assert.True(result.Y >= board.YMax, $"the result {result} covers girl {girl}'s board {board}");
        }
    }

    [Fact]
    public void A_tall_window_shows_the_stage_as_large_as_a_wide_one_of_the_same_shorter_side()
    {
        Host.SetScreenSize(1920, 1080);
        OpenContest();
        Host.RunFrames(2);
        var wide = OnScreen(Board(0)).Width;
        Host.SetScreenSize(1080, 1920);
        Host.RunFrames(2);
        var tall = OnScreen(Board(0)).Width;
        Assert.True(tall >= 0.8f * wide, $"the board is {tall} px wide at 1080x1920 against {wide} px at 1920x1080");
    }
}
