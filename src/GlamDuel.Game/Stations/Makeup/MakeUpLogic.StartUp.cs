using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

public sealed partial class MakeUpLogic
{
    /// <summary>The surfaces draw where the rig's own painted layers do: over the skin, under the lashes; the eyeshadow under the open eye.</summary>
    public const int PaintOrder = RigSorting.Painted;
    public const int EyeShadowPaintOrder = RigSorting.PaintedEyeShadow;

    public const float SentenceDelay = 1f;

    SceneObject? targetsHolder;

    /// <summary>
    /// One step at the end of each frame: the girl and the face's objects are found, the trigger areas
    /// and the point of action are made, the surfaces take the girl's saved layers, her record is
    /// brought up to date, and the station is wired; a second later she greets the player. Releasing
    /// any tool stops every sequence of this component, this one too, so a hurried start has no greeting.
    /// </summary>
    IEnumerator<Wait> StartUp()
    {
        yield return Wait.EndOfFrame;
        FindFaceObjects();
        yield return Wait.EndOfFrame;
        if (characterSetUp is not null) AttachTriggerAreas(characterSetUp.shimmersHolder, characterSetUp.shimmersHolder.Transform.ChildCount);
        yield return Wait.EndOfFrame;
        if (lipstickHolder is not null) AttachTriggerAreas(lipstickHolder, 2);
        itemPointOfAction = ToolBuilder.PointOfAction(instanceHolder, MakeUpBrushes.PointRadius);
        SetUpPaintSurfaces();
        yield return Wait.EndOfFrame;
        FixUpRecord();
        yield return Wait.EndOfFrame;
        SetItemOnSceneSwitch();
        SubscribeToButtons();
        SubscribeMethods();
        IsReady = true;
        yield return Wait.Seconds(SentenceDelay);
        PlaySentence(GreetingSentence);
    }

    void FindFaceObjects()
    {
        var holder = SceneObject.Find("CharacterHolder", includeHidden: true);
        var girl = holder is not null && holder.Transform.ChildCount > 0 ? holder.Child(0) : null;
        characterSetUp = girl?.GetComponent<CharacterSetUp>();
        var liners = characterSetUp?.eyeOutlines.eyeLiner;
        if (liners is { Count: > 0 }) eyeLinerPatternBaseTex = liners[0];
        eyeLinerLockMask ??= eyeLinerPatternBaseTex;

        targetsHolder = SceneObject.Find(TargetsHolderName, includeHidden: true);
        leftEyeShadowPaint = Surface("LeftEyeShadow");
        rightEyeShadowPaint = Surface("RightEyeShadow");
        leftEyeLinerPaint = Surface("LeftEyeLiner");
        rightEyeLinerPaint = Surface("RightEyeLiner");
        leftBlushPaint = Surface("LeftBlush");
        rightBlushPaint = Surface("RightBlush");
        lipstickHolder = targetsHolder?.Find("Lipstick");
        mascaraParticlesHolder = targetsHolder?.Find("MascaraParticlesHolder");
        itemLipstickColorImage = SceneObject.Find(LipstickColorPath, includeHidden: true)?.GetComponent<Image>();
        DockOnHead(girl);
    }

    PaintSurface? Surface(string name) => targetsHolder?.Find(name)?.GetComponent<PaintSurface>();

    /// <summary>
    /// The targets are laid out around the head joint in the girl's own units; on her head bone they
    /// sway with her, and each surface lies on the very square where the rig shows that layer later.
    /// </summary>
    void DockOnHead(SceneObject? girl)
    {
        var head = girl?.Find(RigPaths.Head);
        if (targetsHolder is null || head is null || characterSetUp is null) return;
        targetsHolder.Transform.SetParent(head.Transform);
        targetsHolder.Transform.LocalPosition = Vector3.Zero;
        targetsHolder.Transform.LocalScale = Vector3.One;
        targetsHolder.Transform.LocalRotation = 0f;
        var rig = characterSetUp;
        LieOver(leftEyeShadowPaint, rig.leftEyeHolder.Find("S_EyeShadow_L"), head);
        LieOver(rightEyeShadowPaint, rig.rightEyeHolder.Find("S_EyeShadow_R"), head);
        LieOver(leftEyeLinerPaint, rig.leftEyeHolder.Find("S_EyeLiner_L"), head);
        LieOver(rightEyeLinerPaint, rig.rightEyeHolder.Find("S_EyeLiner_R"), head);
        LieOver(leftBlushPaint, rig.leftBlushHolder, head);
        LieOver(rightBlushPaint, rig.rightBlushHolder, head);
    }

    static void LieOver(PaintSurface? surface, SceneObject? layer, SceneObject head)
    {
        if (surface is null || layer is null) return;
        var at = head.Transform.InverseTransformPoint(Flat(layer.Transform.Position));
        var scale = layer.Transform.LossyScale.X / MathF.Max(1e-6f, head.Transform.LossyScale.X);
        var t = surface.Transform;
        t.LocalPosition = new Vector3(at, t.LocalPosition.Z);
        t.LocalScale = new Vector3(scale, scale, 1f);
        t.LocalRotation = layer.Transform.Rotation - head.Transform.Rotation;
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    void AttachTriggerAreas(SceneObject holder, int count)
    {
        var n = Math.Min(count, holder.Transform.ChildCount);
        for (var i = 0; i < n; i++)
        {
            var area = holder.Child(i);
            if (area.GetComponent<ColliderHelperClass>() is null) area.AddComponent(new ColliderHelperClass());
        }
    }

    /// <summary>Every surface starts from the layer the girl's record holds: blank on a first visit, her painting on a later one.</summary>
    void SetUpPaintSurfaces()
    {
        var record = MakeUpRecord;
        SetUpPaintSurface(leftEyeShadowPaint, Layer(record.leftEyeShadowSprite), EyeShadowPaintOrder);
        SetUpPaintSurface(rightEyeShadowPaint, Layer(record.rightEyeShadowSprite), EyeShadowPaintOrder);
        if (characterSetUp is not null)
        {
            CharacterSetUp.ShowOnOpenEye(characterSetUp.leftEyeHolder, "_L", leftEyeShadowPaint?.DrawingTexture);
            CharacterSetUp.ShowOnOpenEye(characterSetUp.rightEyeHolder, "_R", rightEyeShadowPaint?.DrawingTexture);
        }
        SetUpPaintSurface(leftEyeLinerPaint, Layer(record.leftEyeLinerSprite), PaintOrder);
        SetUpPaintSurface(rightEyeLinerPaint, Layer(record.rightEyeLinerSprite), PaintOrder);
        SetUpPaintSurface(leftBlushPaint, Layer(record.leftBlushSprite), PaintOrder);
        SetUpPaintSurface(rightBlushPaint, Layer(record.rightBlushSprite), PaintOrder);
    }

    static Texture? Layer(Sprite? sprite) => sprite is null ? null : TextureTools.SpriteToTexture(sprite);

    /// <summary>
    /// Gives a surface its draw order and its own copy of <paramref name="texture"/> (a clear 128-pixel
    /// square when none), smoothly filtered so that the strokes look soft at any window size; drawing stays off.
    /// </summary>
    public void SetUpPaintSurface(PaintSurface? surface, Texture? texture, int orderInLayer)
    {
        if (surface is null) return;
        var renderer = surface.GetComponent<PaintSurfaceRenderer>();
        if (renderer is not null) renderer.OrderInLayer = orderInLayer;
        texture ??= TextureTools.GenerateColoredTexture(CharacterMakeUpData.BlankSize, CharacterMakeUpData.BlankSize, clearColor);
        surface.SetDrawingTexture(texture);
        surface.DrawingTexture!.Filter = FilterMode.Bilinear;
        surface.DrawingEnabled = false;
        var collider = surface.Collider;
        if (collider is not null) collider.Enabled = false;
    }

    /// <summary>
    /// The record's marks for "not chosen" become real colours (her eyes and lips the rig's own), and the
    /// mascara outlines go back to her default ones in the colours she chose.
    /// </summary>
    void FixUpRecord()
    {
        var record = MakeUpRecord;
        if (characterSetUp is not null) MakeUpRepair.KeepOwnEyes(record, characterSetUp);
        var outlines = characterSetUp?.eyeOutlines;
        if (outlines is { eyeOutlinesOpen.Count: > 0, eyeOutlinesClosed.Count: > 0 })
        {
            record.leftMascaraOpenSprite = record.rightMascaraOpenSprite = outlines.eyeOutlinesOpen[0];
            record.leftMascaraClosedSprite = record.rightMascaraClosedSprite = outlines.eyeOutlinesClosed[0];
        }
        if (characterSetUp is null) return;
        var upper = characterSetUp.upperLipHolder.GetComponent<SkinnedSpriteMesh>();
        var lower = characterSetUp.lowerLipHolder.GetComponent<SkinnedSpriteMesh>();
        // The remover brings her own lips back: each girl's natural colour suits her skin.
        if (upper is not null) lipstickDefaultColor = upper.Tint;
        if (record.upperLipColor == Color.Red && upper is not null) record.upperLipColor = upper.Tint;
        if (record.lowerLipColor == Color.Red && lower is not null) record.lowerLipColor = lower.Tint;
    }
}
