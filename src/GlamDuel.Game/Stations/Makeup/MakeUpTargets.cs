using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Game.Stations.Makeup;

/// <summary>
/// "MakeUpTargetsHolder": what the makeup lays on the girl's face, in her own units from her head
/// joint. Six paint surfaces (each eye's shadow and liner share the eye's square, the liner in front;
/// each cheek has its blush), the two lip areas the lipstick feels, and a sparkle per eye that sweeps
/// along the lashes when a mascara wand touches it. The makeup logic moves it onto her head, where each
/// surface takes the place of the rig's own painted layer.
/// </summary>
public static class MakeUpTargets
{
    public const string UpperLipName = "UpperLip";
    public const string LowerLipName = "LowerLip";

    /// <summary>Where the tutorial hand carries the eyeshadow brush: her left eyelid.</summary>
    public const string TutorialEyeName = "TutorialEye";

    /// <summary>A painted layer's side in the girl's units before its layer's scale: 128 pixels at 100 per unit.</summary>
    public const float LayerSide = 1.28f;

    public static readonly string[] SurfaceNames = ["LeftEyeShadow", "RightEyeShadow", "LeftEyeLiner", "RightEyeLiner", "LeftBlush", "RightBlush"];

    static readonly Vector2 LeftEyelid = new(230f, 100f);
    static readonly Vector2 UpperLip = new(200f, 150f);
    static readonly Vector2 UpperLipSize = new(0.3f, 0.08f);
    static readonly Vector2 LowerLip = new(200f, 157.5f);
    static readonly Vector2 LowerLipSize = new(0.27f, 0.1f);

    /// <summary>The left eye's lash line on the figure canvas, inner corner to outer; the right eye's is its mirror image.</summary>
    static readonly Vector2[] LeftLashLine = [new(211f, 108f), new(220f, 96f), new(232f, 92f), new(244f, 97f), new(251f, 106f)];

    const float SweepSeconds = 0.55f;

    static readonly AnimatorDefinition Sweep = BuildSweep(mirrored: false);
    static readonly AnimatorDefinition SweepMirrored = BuildSweep(mirrored: true);

    public static SceneObject Build()
    {
        var holder = new SceneObject(MakeUpLogic.TargetsHolderName);
        foreach (var name in SurfaceNames) Surface(holder, name);

        var lips = new SceneObject("Lipstick", holder);
        LipArea(lips, UpperLipName, UpperLip, UpperLipSize);
        LipArea(lips, LowerLipName, LowerLip, LowerLipSize);

        var eye = new SceneObject(TutorialEyeName, holder);
        eye.Transform.LocalPosition = new Vector3(FromHeadJoint(LeftEyelid), 0f);

        var particles = new SceneObject("MascaraParticlesHolder", holder);
        MascaraSweep(particles, "MascaraParticleLeft", Sweep);
        MascaraSweep(particles, "MascaraParticleRight", SweepMirrored);
        return holder;
    }

    /// <summary>A surface that feels paint rays only while its tool is held; the logic gives it its texture and place.</summary>
    static void Surface(SceneObject holder, string name)
    {
        var surface = new SceneObject(name, holder);
        surface.AddComponent(new PaintSurfaceCollider { Size = new Vector2(LayerSide, LayerSide), Enabled = false });
        surface.AddComponent(new PaintSurface());
        surface.AddComponent(new PaintSurfaceRenderer { SortingLayer = RigSorting.FaceLayer, OrderInLayer = RigSorting.Painted });
    }

    static void LipArea(SceneObject lips, string name, Vector2 figure, Vector2 size)
    {
        var area = new SceneObject(name, lips);
        area.Transform.LocalPosition = new Vector3(FromHeadJoint(figure), 0f);
        area.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true, Enabled = false });
    }

    /// <summary>A sparkle that waits at rest and, on "MoveParticle", runs along the lash line from the inner corner out.</summary>
    static void MascaraSweep(SceneObject holder, string name, AnimatorDefinition definition)
    {
        var sweep = new SceneObject(name, holder);
        var sparkle = new SceneObject("Sparkle", sweep);
        sparkle.SetActive(false);
        sparkle.AddComponent(new ParticleEffect
        {
            Sprite = Engine.Current.Sprites.Get("fx/sparkle"),
            SortingLayer = RigSorting.FaceLayer,
            OrderInLayer = RigSorting.Sparkles,
            Scaling = ParticleScaling.Local,
            WorldSpace = true,
            RatePerSecond = 70f,
            Lifetime = new FloatRange(0.35f, 0.7f),
            Speed = new FloatRange(0.02f, 0.12f),
            StartSize = new FloatRange(0.03f, 0.06f),
            SizeOverLife = new FloatRange(1f, 0.2f),
            Spin = new FloatRange(-180f, 180f),
            Gravity = 0.2f,
            StartColor = new Color(1f, 0.95f, 1f),
            ColorOverLife = new ColorGradient(Color.White, new Color(1f, 0.8f, 0.95f, 0f)),
            MaxParticles = 48,
        });
        sweep.AddComponent(new AnimationController { Definition = definition });
    }

    static AnimatorDefinition BuildSweep(bool mirrored)
    {
        var clip = new AnimationClipBuilder(MakeUpLogic.MascaraParticleState);
        var track = clip.LocalPosition("Sparkle");
        for (var i = 0; i < LeftLashLine.Length; i++)
        {
            var figure = LeftLashLine[i];
            if (mirrored) figure.X = 2f * FigureSpace.Origin.X - figure.X;
            track.Key(SweepSeconds * i / (LeftLashLine.Length - 1), new Vector3(FromHeadJoint(figure), 0f));
        }
        clip.Shown("Sparkle").Key(0f, true).Key(SweepSeconds, true).Key(SweepSeconds + 0.01f, false);
        var definition = new AnimatorDefinitionBuilder("MascaraSweep");
        var layer = definition.Layer("Base");
        layer.State("Rest").State(MakeUpLogic.MascaraParticleState, clip.Build());
        layer.Transition(MakeUpLogic.MascaraParticleState, "Rest").AtExitTime(1f);
        return definition.Build();
    }

    static Vector2 FromHeadJoint(Vector2 figure) => FigureSpace.Between(RigBones.JointOf(RigBones.Head), figure);
}
