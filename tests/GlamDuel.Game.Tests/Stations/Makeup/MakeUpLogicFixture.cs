using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Testing;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Storage;

namespace GlamDuel.Game.Tests.Stations.Makeup;

/// <summary>
/// The real makeup station, ready for makeup: the painted areas' shape pictures come from their
/// real drawings (rasterised once per run), and the helpers pick up a tool by path and hold it so
/// that its point of action lies on a place of the girl's face.
/// </summary>
public abstract class MakeUpLogicFixture(MemorySettingsBackend? saved = null) : MakeupFixture(saved)
{
    /// <summary>Places on her face, in her own units from her head joint (her left is the viewer's right).</summary>
    protected static readonly Vector2 LeftEyelid = Figure(230f, 84f);
    protected static readonly Vector2 BelowLeftEyeShadow = Figure(230f, 133f);
    protected static readonly Vector2 RightEyelid = Figure(170f, 84f);
    protected static readonly Vector2 LeftLashLine = Figure(229.5f, 86f);
    protected static readonly Vector2 LeftCheek = Figure(242f, 140f);
    protected static readonly Vector2 UpperLip = Figure(200f, 149f);
    protected static readonly Vector2 LowerLip = Figure(200f, 158f);
    protected static readonly Vector2 FarFromFace = Figure(380f, 20f);

    /// <summary>Opens the station with the shapes loaded and waits until its tools are wired.</summary>
    protected void OpenReady(int player = 0) => StationPlay.OpenMakeUpReady(Host, player);

    protected MakeUpLogic Logic => Find("Canvas").GetComponent<MakeUpLogic>()!;
    protected SceneObject DragHolder => Find("Canvas/" + ToolBuilder.DragHolderName);
    protected SceneObject PointOfAction => Logic.itemPointOfAction!;
    protected static Camera MainCamera => Camera.Main!;
    protected SceneObject Head => Logic.characterSetUp!.Object.Find(RigPaths.Head)!;

    /// <summary>A face place in the world.</summary>
    protected Vector2 OnFace(Vector2 fromHeadJoint) => Head.Transform.TransformPoint(fromHeadJoint);

    /// <summary>Picks up tool <paramref name="tool"/> of step <paramref name="step"/> and holds it with the point of action over the face place.</summary>
    protected void HoldOver(int step, string tool, Vector2 facePlace) =>
        StationPlay.HoldOver(Host, Find(HairAndMakeUpScene.ToolPath(step, tool)).Child(0).Path, OnFace(facePlace));

    /// <summary>Moves the held tool so that the point of action comes over a face place, over a few frames.</summary>
    protected void MoveOver(Vector2 facePlace) => StationPlay.MoveOver(Host, OnFace(facePlace));

    /// <summary>Where the pointer goes for the held tool's point of action to lie over a face place.</summary>
    protected Vector2 ScreenPointFor(Vector2 facePlace) => StationPlay.PointerFor(OnFace(facePlace));

    /// <summary>Goes to step <paramref name="step"/> and chooses entry <paramref name="entry"/> of list <paramref name="list"/>.</summary>
    protected void StepAndChoose(int step, int list, int entry)
    {
        Forward(step - Manager.currentNubOfScene);
        Choose(list, entry);
        Seconds(0.2f);
        Manager.HideSideMenu();
        Seconds(0.6f);
    }

    /// <summary>The pixel of a surface's texture under a face place.</summary>
    protected Color PixelAt(PaintSurface surface, Vector2 facePlace)
    {
        var ray = MainCamera.ScreenPointToRay(MainCamera.WorldToScreen(OnFace(facePlace)));
        Assert.True(surface.Collider!.Raycast(ray, out _, out var uv), $"{facePlace} is not over {surface.Name}.");
        var texture = surface.DrawingTexture!;
        return texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));
    }

    protected static Vector2 Figure(float x, float y) => FigureSpace.Between(RigBones.JointOf(RigBones.Head), new Vector2(x, y));

    protected static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
