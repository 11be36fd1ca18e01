using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Salon;

public sealed partial class BeautySalonLogic
{
    /// <summary>In the girl's face layer: over the brows' stray hairs, under the front hair and the head towel.</summary>
    public const int FaceMaskOrder = RigSorting.BrowHairs + 1;
    public const int FaceMaskSize = CreamPatterns.Size;
    public const string RemoveFruitButtonName = "RemoveFruitButton";
    public const string RemoveMythsButtonName = "RemoveMythsButton";
    public const float BrowHairRadius = 0.01f;

    static readonly Vector2 RemoveFruitSize = new(500f, 200f);
    static readonly Vector2 RemoveMythsSize = new(200f, 200f);

    /// <summary>Whether the start-up has made the point of action and found the girl: until then the tools do nothing.</summary>
    public bool IsReady { get; private set; }

    protected override void OnStart() => StartSequence(StartUp());

    /// <summary>One step a frame: the salon's own objects appear, then the girl's brow hairs, then the work space.</summary>
    IEnumerator<Wait> StartUp()
    {
        yield return Wait.NextFrame;
        mythsHolder.AddComponent(new MythsClass());
        yield return Wait.NextFrame;
        SetUpFaceMask();
        yield return Wait.NextFrame;
        itemPointOfAction = ToolBuilder.PointOfAction(instanceHolder);
        yield return Wait.NextFrame;
        removeFruitButton = InvisibleButton(RemoveFruitButtonName, FruitStepPath, Vector2.Zero, RemoveFruitSize, RemoveFruitFromEyes, static () => SoundManager.Instance?.Play_PimplesPop());
        yield return Wait.NextFrame;
        removeMythsButton = InvisibleButton(RemoveMythsButtonName, NoseStripStepPath, Vector2.Zero, RemoveMythsSize, RemoveMyths, PlasterPop);
        removeMythsButton?.AddComponent(new StripTapArea { over = mythsHolder }).Follow();
        removeMythsButton?.AddComponent(new PressOnDrag());
        WandPullsStrip();
        yield return Wait.NextFrame;
        var girl = bsm?.characterHolder.Transform.ChildCount > 0 ? bsm.characterHolder.Child(0) : null;
        characterSetUp = girl?.GetComponent<CharacterSetUp>();
        if (characterSetUp is not null) GiveBrowHairsColliders(characterSetUp.leftBrowHairsHolder);
        yield return Wait.NextFrame;
        if (characterSetUp is not null) GiveBrowHairsColliders(characterSetUp.rightBrowHairsHolder);
        yield return Wait.NextFrame;
        SetUpWorkSpace(girl);
    }

    void SetUpFaceMask()
    {
        var renderer = paintEngineFaceMask.GetComponent<PaintSurfaceRenderer>();
        if (renderer is not null) renderer.OrderInLayer = FaceMaskOrder;
        // Drawn filtered: at a close-up each layer pixel covers several screen pixels, and cream has no square corners.
        var clear = new Texture(FaceMaskSize, FaceMaskSize, false, "FaceMask") { Filter = FilterMode.Bilinear };
        clear.Fill(new Color(1f, 1f, 1f, 0f));
        paintEngineFaceMask.SetDrawingTexture(clear);
    }

    /// <summary>A tap area without a picture under the step panel at <paramref name="panelPath"/>.</summary>
    SceneObject? InvisibleButton(string name, string panelPath, Vector2 position, Vector2 size, Action action, Action sound)
    {
        var panel = SceneObject.Find(panelPath, includeHidden: true);
        if (panel is null) return null;
        return Engine.BuildBatch(() =>
        {
            var obj = new SceneObject(name, panel);
            obj.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);
            obj.Transform.LocalScale = Vector3.One;
            obj.AddComponent(new RaycastTarget());
            var button = obj.AddComponent(new Button());
            button.AddListener(action);
            button.AddListener(sound);
            return obj;
        });
    }

    static void PlasterPop() => SoundManager.Instance?.Play_PlasterPop();

    /// <summary>The sparkly wand under the strip in the card is the other way to pull the strip off: it does what a tap on the strip does.</summary>
    void WandPullsStrip()
    {
        var wand = SceneObject.Find(NoseStripStepPath + "/ToolsCard/" + BeautySalonScene.StripWandName, includeHidden: true);
        if (wand is null) return;
        var button = wand.AddComponent(new Button());
        button.AddListener(RemoveMyths);
        button.AddListener(PlasterPop);
    }

    void GiveBrowHairsColliders(SceneObject hairs)
    {
        for (var i = 0; i < hairs.Transform.ChildCount; i++)
        {
            var hair = hairs.Child(i);
            hair.AddComponent(new BrowHairsClass());
            browHairColliders.Add(hair.AddComponent(new CircleCollider2D { Radius = BrowHairRadius, IsTrigger = false }));
        }
    }

    /// <summary>The mask layer shows; the rig's own pimples and blackheads hide, for the salon treats its own.</summary>
    void SetUpWorkSpace(SceneObject? girl)
    {
        DockOnHead(girl);
        paintEngineFaceMask.Object.Parent?.SetActive(true);
        if (characterSetUp is not null)
        {
            characterSetUp.pimplesHolder.SetActive(false);
            characterSetUp.mythsHolder.SetActive(false);
        }
        IsReady = itemPointOfAction is not null;
    }

    /// <summary>The work space is laid out around the head joint in the girl's own units, so on her head bone it sits where it was drawn.</summary>
    void DockOnHead(SceneObject? girl)
    {
        var head = girl?.Find(RigPaths.Head);
        if (faceWorkSpace is null || head is null) return;
        faceWorkSpace.Transform.SetParent(head.Transform);
        faceWorkSpace.Transform.LocalPosition = Vector3.Zero;
        faceWorkSpace.Transform.LocalScale = Vector3.One;
        faceWorkSpace.Transform.LocalRotation = 0f;
    }
}
