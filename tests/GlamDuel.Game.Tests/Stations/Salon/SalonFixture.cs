using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Salon;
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
    protected const string NextArrow = "Canvas/ButtonsHolder/ButtonArrowRight";
    protected const string PreviousArrow = "Canvas/ButtonsHolder/ButtonArrowLeft";
    protected const string BattleOk = "Canvas/PopUps/PopUpBattle/AnimationHolder/Body/ButtonsHolder/ButtonOk";
    protected const string Tutorial = BeautySalonLogic.TutorialPath;

    protected SalonFixture(MemorySettingsBackend? saved = null) : base(saved)
    {
    }

    /// <summary>Opens the salon of <paramref name="player"/>'s girl and waits until its treatments work.</summary>
    protected void OpenSalon(int player = 0)
    {
        GlobalVariables.currentPlayerIndex = player;
        GlobalVariables.InitializeMainCharacterDressUpData();
        GlobalVariables.InitializeMainCharacterMakeUpData();
        Open(player == 0 ? SceneNames.BeautySalon : SceneNames.BeautySalonPunk);
        Host.Tap(BattleOk);
        WaitUntilHidden("Canvas/PopUps/PopUpBattle");
        Host.RunUntil(() => Logic.IsReady, 30, "the salon's start-up");
    }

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
    protected void Forward(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Host.Tap(NextArrow);
            Seconds(1.05f);
        }
    }

    /// <summary>Picks up a tool of the current step and holds it so that the point of action is over <paramref name="world"/>.</summary>
    protected void HoldOver(int step, string tool, Vector2 world)
    {
        var picture = ToolPath(step, tool) + "/" + ToolBuilder.PictureName;
        Host.Press(Host.ScreenPointOf(picture));
        Host.Move(new Vector2(640f, 300f));
        MoveOver(world);
    }

    /// <summary>Moves the held tool so the point of action comes over <paramref name="world"/>, over a few frames.</summary>
    protected void MoveOver(Vector2 world)
    {
        var tip = Flat(PointOfAction.Transform.Position) - Flat(DragHolder.Transform.Position);
        var target = MainCamera.WorldToScreen(world - tip);
        Host.Move(target + new Vector2(6f, 0f));
        Host.Move(target);
        Host.RunFrames(2);
    }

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
