using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Salon;

public static partial class BeautySalonScene
{
    public const string WorkSpaceName = "FaceWorkSpace";
    public const string TutorialCheekName = "TutorialCheek";

    /// <summary>The spoken sentences and their words.</summary>
    public static readonly (string Name, string Words)[] SentenceLines =
    [
        (BeautySalonLogic.MaskSentence, "The mask will make the skin glow!"),
        (BeautySalonLogic.BlackheadsSentence, "Let's get rid of these nasty blackheads!"),
    ];

    /// <summary>Places on the face in the girl's units from her head joint.</summary>
    static readonly Vector2 Nose = new(0f, 0.42f);
    static readonly Vector2 StripOnNose = new(0f, 0.055f);
    static readonly Vector2 LeftEye = new(0.3f, 0.63f);
    static readonly Vector2 RightEye = new(-0.3f, 0.63f);
    static readonly Vector2 Cheeks = new(0f, 0.55f);
    static readonly Vector2 RightCheekOnScreen = new(0.33f, 0.42f);

    /// <summary>The salon's things lie in the girl's face layer: the strip over the blackheads, the fruit over the cream, all under the towel.</summary>
    const int StripOrder = RigSorting.Blackheads + 1;
    const int FruitOrder = BeautySalonLogic.FaceMaskOrder + 1;
    const float FruitScale = 0.85f;

    /// <summary>On her nose the strip is cut to the blackheads: narrow enough to stay clear of both irises, tall enough to cover every dot.</summary>
    static readonly Vector3 StripScale = new(0.62f, 0.82f, 1f);

    /// <summary>
    /// What the salon puts on the face, laid out around the head joint in the girl's units: the mask
    /// layer (shown once the salon is ready), the blackheads with their strip and puff, a fruit over each
    /// eye, the face's sound target, the cheek the tutorial hand points at and the sparkle of a finished step. It waits where a girl spawned in the
    /// holder has her head joint until the treatments move it onto her head.
    /// </summary>
    static void FaceWorkSpace(BeautySalonLogic logic)
    {
        var space = new SceneObject(WorkSpaceName);
        space.Transform.LocalPosition = CharacterPlace + new Vector3(FigureSpace.ToRig(RigBones.JointOf(RigBones.Head)) * 3.5f, 0f);
        space.Transform.LocalScale = new Vector3(3.5f, 3.5f, 1f);
        logic.faceWorkSpace = space;

        var maskHolder = Node(space, "FaceMaskHolder", Vector2.Zero);
        maskHolder.SetActive(false);
        var mask = Node(maskHolder, "FaceMask", CreamPatterns.LayerCentre);
        mask.AddComponent(new PaintSurfaceCollider { Size = new Vector2(CreamPatterns.LayerSide, CreamPatterns.LayerSide) });
        // A quick stroke leaves a smooth band of cream, not a trail of separate dabs.
        logic.paintEngineFaceMask = mask.AddComponent(new PaintSurface { StrokeJoining = true });
        mask.AddComponent(new PaintSurfaceRenderer { SortingLayer = RigSorting.FaceLayer });
        logic.patterns.AddRange([CreamPatterns.Cleansing, CreamPatterns.ScrubCream, CreamPatterns.GreenMask]);

        var myths = Node(space, "Myths", Nose);
        Picture(myths, "character/face/Myths", RigSorting.Blackheads);
        myths.AddComponent(new CircleCollider2D { Radius = 0.12f, Enabled = false });
        var strip = Node(myths, "NoseStrip", StripOnNose);
        strip.Transform.LocalScale = StripScale;
        Picture(strip, "character/face/NoseStrip", StripOrder);
        strip.SetActive(false);
        var puff = Node(myths, "StripPuff", StripOnNose);
        SparkleBurst.Add(puff, 0.15f, 18);
        puff.SetActive(false);
        logic.mythsHolder = myths;

        logic.fruitLeftEye = EyeFruit(space, "FruitLeftEye", LeftEye);
        logic.fruitRightEye = EyeFruit(space, "FruitRightEye", RightEye);

        var soundTarget = Node(space, "FaceSoundTarget", Cheeks);
        soundTarget.AddComponent(new CircleCollider2D { Radius = 0.55f });
        soundTarget.AddComponent(new PlaySoundOnColliderEnter());

        // The tutorial hand's drag ends here, so it follows the girl wherever she stands.
        Node(space, TutorialCheekName, RightCheekOnScreen);

        var sparkle = Node(space, "StepSparkle", Cheeks);
        SparkleBurst.Add(sparkle, 0.6f, 26);
        sparkle.AddComponent(new FinishedStepSparkle());
    }

    static SceneObject EyeFruit(SceneObject space, string name, Vector2 at)
    {
        var eye = Node(space, name, at);
        eye.Transform.LocalScale = new Vector3(FruitScale, FruitScale, 1f);
        Picture(eye, null, FruitOrder).Enabled = false;
        SparkleBurst.Add(Node(eye, "Puff", Vector2.Zero), 0.15f, 12);
        return eye;
    }

    static SceneObject Node(SceneObject parent, string name, Vector2 at)
    {
        var node = new SceneObject(name, parent);
        node.Transform.LocalPosition = new Vector3(at, 0f);
        return node;
    }

    static SpriteRenderer Picture(SceneObject target, string? art, int order) => target.AddComponent(new SpriteRenderer
    {
        Sprite = art is null ? null : Engine.Current.Sprites.Get(art),
        SortingLayer = RigSorting.FaceLayer,
        OrderInLayer = order,
    });
}
