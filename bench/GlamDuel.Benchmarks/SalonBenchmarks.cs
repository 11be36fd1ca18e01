using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Game.Testing;

namespace GlamDuel.Benchmarks;

/// <summary>
/// One frame of the real beauty salon: idle, and while the wash cream is held and swept over the cheek,
/// painting foam on one pass and wiping it on the next, so that the face-mask layer gets new pixels and is
/// uploaded every frame. The painted frame should cost at most 1.2 idle frames.
/// </summary>
public class SalonBenchmarks : PaintedStationBenchmarks
{
    const string WashPicture = "Canvas/BeautySalon/AnimationHolder/ToolsHolder/AnimationHolder/Scene1/ToolsCard/FacialWashCreamHolder/Picture";

    BeautySalonLogic logic = null!;

    protected override string FrameName => "The salon's painted frame";

    protected override bool StillPainting => logic.paintEngineFaceMask.DrawingEnabled;

    protected override void OpenStation()
    {
        logic = StationPlay.OpenSalon(host);
        host.RunFrames(60);
    }

    private protected override PaintStroke StartStroke()
    {
        var camera = engine.Rendering.MainCamera!;
        var head = logic.characterSetUp!.Object.Find(RigPaths.Head)!.Transform;
        var cheekFrom = camera.WorldToScreen(head.TransformPoint(new Vector2(0.15f, 0.45f)));
        var cheekTo = camera.WorldToScreen(head.TransformPoint(new Vector2(0.5f, 0.3f)));
        host.Press(host.ScreenPointOf(WashPicture));
        host.RunFrames(1);
        host.Move(cheekFrom);
        host.RunFrames(9);
        if (!logic.paintEngineFaceMask.DrawingEnabled) throw new InvalidOperationException("The wash cream was not picked up.");
        return new PaintStroke([logic.paintEngineFaceMask], SalonBrushes.Erase(SalonBrushes.CleansingRadius), cheekFrom, cheekTo, 40);
    }
}
