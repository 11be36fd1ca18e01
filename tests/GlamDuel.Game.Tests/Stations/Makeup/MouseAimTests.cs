using System.Numerics;
using GlamDuel.Game.Stations.Makeup;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>
/// A player with a mouse aims with the pointer: a tool glides from its button straight to the spot,
/// with no allowance for where its tip rides, and the paint (and the wipe) land under the pointer,
/// where the tool's drawn tip is, at any window shape.
/// </summary>
public sealed class MouseAimTests : MakeUpLogicFixture
{
    public static TheoryData<int, int, string> WindowsAndAreas()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (width, height) in new[] { (1280, 720), (2560, 1440), (1080, 1920) })
            foreach (var area in new[] { "eyeshadow", "eyeliner", "blush" })
                data.Add(width, height, area);
        return data;
    }

    [Theory]
    [MemberData(nameof(WindowsAndAreas))]
    public void The_tool_paints_and_wipes_under_the_pointer(int width, int height, string area)
    {
        Host.SetScreenSize(width, height);
        OpenReady();
        var (step, tool, remover, place, surface) = area switch
        {
            "eyeshadow" => (1, "EyeShadowHolder", "EyeShadowRemoverHolder", LeftEyelid, Logic.leftEyeShadowPaint!),
            "eyeliner" => (3, "EyeLinerHolder", "EyeLinerRemoverHolder", LeftLashLine, Logic.leftEyeLinerPaint!),
            _ => (5, "BlushHolder", "BlushRemoverHolder", LeftCheek, Logic.leftBlushPaint!),
        };
        // No colour chosen: the step's own first colour is on the brush.
        Forward(step);

        GlideTo(step, tool, place);
        var pointer = Host.Input.Pointer;
        var point = MainCamera.WorldToScreen(PointOfAction.Transform.Position);
        Assert.True(Vector2.Distance(pointer, point) < 1f, $"The {tool} paints at {point}, not under the pointer at {pointer}.");
        Seconds(0.3f);
        Assert.True(PixelAt(surface, place).A > 0.3f, $"the {area} shows under the pointer");
        Host.Release();

        GlideTo(step, remover, place);
        Seconds(0.2f);
        Assert.Equal(0f, PixelAt(surface, place).A);
        Host.Release();
    }

    /// <summary>Presses the tool's picture and glides the pointer itself onto a face place, as a hand on a mouse would.</summary>
    void GlideTo(int step, string tool, Vector2 facePlace)
    {
        var from = Host.ScreenPointOf(Find(HairAndMakeUpScene.ToolPath(step, tool)).Child(0).Path);
        Host.Press(from);
        for (var i = 1; i <= 20; i++)
        {
            // The girl sways: the pointer heads for where the place is now.
            var to = MainCamera.WorldToScreen(OnFace(facePlace));
            Host.Move(Vector2.Lerp(from, to, i / 20f));
        }
        Host.RunFrames(2);
        Host.Move(MainCamera.WorldToScreen(OnFace(facePlace)));
    }
}
