using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Testing;

namespace GlamDuel.Benchmarks;

/// <summary>
/// One frame of the real hair and makeup station on its blush step: idle, and while the blush brush is
/// held and swept across her cheek, blending colour in on one pass and wiping it on the next, so that the
/// cheek's layer gets new pixels and is uploaded every frame. (The blush keeps her eyes open and her idle
/// animation running, as the idle frame has them; the eyeshadow brush would shut her eyes and hold the
/// animation, which makes its frames cheaper than idle ones.) The painted frame should cost at most 1.2
/// idle frames.
/// </summary>
public class MakeupBenchmarks : PaintedStationBenchmarks
{
    const int BlushStep = 5;

    MakeUpLogic logic = null!;

    protected override string FrameName => "The makeup station's painted frame";

    protected override bool StillPainting => logic.leftBlushPaint!.DrawingEnabled;

    protected override void OpenStation()
    {
        StationPlay.LoadCatalogue(engine);
        logic = StationPlay.OpenMakeUpReady(host);
        StationPlay.Forward(host, BlushStep);
        host.RunFrames(120);
    }

    private protected override PaintStroke StartStroke()
    {
        var head = logic.characterSetUp!.Object.Find(RigPaths.Head)!.Transform;
        Vector2 Cheek(float x, float y) => head.TransformPoint(FigureSpace.Between(RigBones.JointOf(RigBones.Head), new Vector2(x, y)));
        StationPlay.HoldOver(host, HairAndMakeUpScene.ToolPath(BlushStep, "BlushHolder") + "/Picture", Cheek(228f, 141f));
        var from = StationPlay.PointerFor(Cheek(228f, 141f));
        var to = StationPlay.PointerFor(Cheek(256f, 139f));
        host.Move(from);
        host.RunFrames(3);
        var left = logic.leftBlushPaint!;
        if (!left.DrawingEnabled) throw new InvalidOperationException("The blush brush was not picked up.");
        // The eraser is as wide as the brush, so it reaches new painted pixels all along the pass, up to its end.
        return new PaintStroke([left], MakeUpBrushes.Remover with { Size = MakeUpBrushes.BlushSize }, from, to, 40);
    }
}
