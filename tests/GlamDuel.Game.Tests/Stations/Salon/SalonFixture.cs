using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Game.Testing;
using GlamDuel.Game.Tests.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Tests.Stations.Salon;

/// <summary>
/// The real salon scene in the headless host at 1280 x 720, past its battle announcement and ready
/// for treatments, with helpers that move through the steps by the arrows and drag tools by path so
/// that the point of action lands on a point of the face.
/// </summary>
public abstract class SalonFixture : FlowFixture
{
    protected const string Panels = BeautySalonScene.PanelsPath;
    protected const string NextArrow = StationPlay.NextArrow;
    protected const string PreviousArrow = StationPlay.PreviousArrow;
    protected const string BattleOk = StationPlay.SalonBattleOk;
    protected const string Tutorial = BeautySalonLogic.TutorialPath;

    protected SalonFixture(MemorySettingsBackend? saved = null) : base(saved)
    {
    }

    /// <summary>Opens the salon of <paramref name="player"/>'s girl and waits until its treatments work.</summary>
    protected void OpenSalon(int player = 0) => StationPlay.OpenSalon(Host, player);

    protected BeautySalonLogic Logic => Find("BeautySalonLogic").GetComponent<BeautySalonLogic>()!;
    protected BeautySalonManager Manager => Find(BeautySalonManager.ObjectName).GetComponent<BeautySalonManager>()!;
    protected SceneObject PointOfAction => Logic.itemPointOfAction!;
    protected SceneObject DragHolder => Find("Canvas/" + ToolBuilder.DragHolderName);
    protected PaintSurface Mask => Logic.paintEngineFaceMask;
    protected static Camera MainCamera => Camera.Main!;
    protected SceneObject InstanceHolder => DragHolder.Find("InstanceHolder")!;

    /// <summary>The girl's head bone: face places are given from its joint, in her own units.</summary>
    protected SceneObject Head => Logic.characterSetUp!.Object.Find(Game.Character.Rig.RigPaths.Head)!;

    /// <summary>A face place (the girl's units from her head joint) in the world.</summary>
    protected Vector2 OnFace(Vector2 fromHeadJoint) => Head.Transform.TransformPoint(fromHeadJoint);

    protected static string ToolPath(int step, string tool) => $"{Panels}/Scene{step + 1}/ToolsCard/{tool}";

    /// <summary>Presses the next arrow <paramref name="steps"/> times, waiting out the arrows' lock after each.</summary>
    protected void Forward(int steps) => StationPlay.Forward(Host, steps);

    /// <summary>Picks up a tool of the current step and holds it so that the point of action is over <paramref name="world"/>.</summary>
    protected void HoldOver(int step, string tool, Vector2 world) =>
        StationPlay.HoldOver(Host, ToolPath(step, tool) + "/" + ToolBuilder.PictureName, world);

    /// <summary>Moves the held tool so the point of action comes over <paramref name="world"/>, over a few frames.</summary>
    protected void MoveOver(Vector2 world) => StationPlay.MoveOver(Host, world);

    /// <summary>The mask layer's pixel under a world point.</summary>
    protected Color MaskPixelAt(Vector2 world)
    {
        var ray = MainCamera.ScreenPointToRay(MainCamera.WorldToScreen(world));
        Assert.True(Mask.Collider!.Raycast(ray, out _, out var uv), $"{world} is not over the mask layer.");
        var texture = Mask.DrawingTexture!;
        return texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));
    }

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
