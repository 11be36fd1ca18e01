/*
 * Runs the screen tour over each registered scene at three window shapes and fails with the list
 * of problems found. The constructor prepares item templates, game data and art for the test's
 * engine before the tour starts.
 */
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State.Data;
using GlamDuel.Game.Tests.Flow;

namespace GlamDuel.Game.Tests.Screens;

/// <summary>Every registered scene, at every window shape, passes the screen checks.</summary>
public sealed class EveryScreenTests : FlowFixture
{
    public static readonly TheoryData<string, int, int> ScenesAndShapes = Build();

    static TheoryData<string, int, int> Build()
    {
        // Each scene gives three rows, one landscape, one extra wide and one portrait, so 12
        // scenes make 36 cases.
        var data = new TheoryData<string, int, int>();
        foreach (var scene in GameScenes.Names)
            foreach (var (w, h) in new[] { (1280, 720), (2560, 1080), (1080, 1920) })
                data.Add(scene, w, h);
        return data;
    }

    public EveryScreenTests()
    {
        var templates = new TemplateLibrary();
        ItemTemplates.Register(templates);
        GameData.Load(Engine, templates);
        // The start-up art is made on the first call and reused by later tests, which only publish
        // it to their own engine.
        ScreenArt.Publish(Engine);
    }

    [Theory]
    [MemberData(nameof(ScenesAndShapes))]
    public void Every_screenful_of_the_scene_reads_fits_and_shows_its_art(string scene, int width, int height)
    {
        Host.SetScreenSize(width, height);

        var problems = new ScreenTour(Host, scene, $"{width}x{height}").Walk();

        // The tour gathers its problems instead of stopping at the first, so one failure message
        // lists them together.
        Assert.True(problems.Count == 0, $"{problems.Count} problem(s):\n" + string.Join('\n', problems));
    }
}
