/*
 * Opens the side menu's lists one after another, runs the shared screen checks on each, and fails
 * only at the end, so that one run reports the problems of every list.
 */
using GlamDuel.Game.Tests.Screens;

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
            // Sixty frames let the list arrive. Requested art is made before each frame, since any
            // frame may ask for more.
            for (var i = 0; i < 60; i++)
            {
                ScreenArt.MakeRequested(Engine);
                Host.RunFrame();
            }
            var view = new ScreenView(Engine, $"list {Manager.SlideToolHolder.Child(list).Name} at {width}x{height}");
            ScreenChecks.Run(view);
            // Repeats within one list are dropped, and the prefix keeps equal problems of
            // different lists apart.
            problems.AddRange(view.Problems.Distinct().Select(p => view.Moment + ": " + p));
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
