using GlamDuel.Game.Tests.Screens;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>The hair step with its length, cut and colour buttons, with and without the hair list open, passes the screen checks at every window shape.</summary>
public sealed class HairStepScreenTests : MakeupFixture
{
    public HairStepScreenTests() => ScreenArt.Publish(Engine);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1080, 1920)]
    public void The_hair_controls_read_fit_and_are_in_reach(int width, int height)
    {
        Host.SetScreenSize(width, height);
        OpenStation();
        Forward(7);
        var problems = new List<string>();

        foreach (var listOpen in new[] { false, true })
        {
            if (listOpen) Manager.ChangeSlideTool(Game.Stations.Makeup.HairAndMakeUpScene.HairListIndex);
            for (var i = 0; i < 60; i++)
            {
                ScreenArt.MakeRequested(Engine);
                Host.RunFrame();
            }
            var view = new ScreenView(Engine, $"hair step{(listOpen ? " with its list" : "")} at {width}x{height}");
            ScreenChecks.Run(view);
            problems.AddRange(view.Problems.Distinct().Select(p => view.Moment + ": " + p));
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
