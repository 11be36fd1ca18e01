using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Game.Character;

sealed partial class CharacterRigBuilder
{
    const string SparkleArt = "character/treatments/ShimmerSpot";

    /// <summary>
    /// The six shimmer areas, in the order of the makeup record's shimmer flags. Each has a trigger
    /// circle (on only while a makeup tool is held) and its sparkle as first child, hidden until shimmer
    /// is put on.
    /// </summary>
    static readonly (string Name, Vector2 At, float Radius)[] ShimmerSpots =
    [
        ("LeftEyeShimmerHolder", new(230, 105), 0.3f),
        ("RightEyeShimmerHolder", new(170, 105), 0.3f),
        ("LeftBlushShimmerHolder", new(242, 140), 0.22f),
        ("RightBlushShimmerHolder", new(158, 140), 0.22f),
        ("LeftLipstickShimmerHolder", new(200, 153), 0.18f),
        ("RightHairShimmerHolder", new(150, 45), 0.45f),
    ];

    /// <summary>The wardrobe's selection sparkles, by the body part a garment dresses; some have extra bursts as children.</summary>
    static readonly (string Name, Vector2 At, float Radius, int Children)[] SelectionParticles =
    [
        ("SelectParticleDressShortWide", new(200, 330), 0.8f, 0),
        ("SelectParticleDressShort", new(200, 330), 0.6f, 0),
        ("SelectParticleDressLongWide", new(200, 400), 1.1f, 0),
        ("SelectParticleDressLong", new(200, 400), 0.8f, 0),
        ("SelectParticleShirts", new(200, 250), 0.6f, 0),
        ("SelectParticleBlouse", new(200, 250), 0.6f, 0),
        ("SelectParticleLegs", new(200, 460), 0.7f, 0),
        ("SelectParticleSkirts", new(200, 350), 0.6f, 2),
        ("SelectParticleShorts", new(200, 360), 0.5f, 0),
        ("SelectParticleJackets", new(200, 250), 0.7f, 5),
        ("SelectParticleFeet", new(200, 575), 0.4f, 0),
    ];

    /// <summary>
    /// Hair spray glitter: a lilac pink that shows on blond, brown and black hair alike (white stars
    /// vanish on light hair), larger and thicker than the face's, for hair is a big area seen from afar.
    /// </summary>
    static readonly Color HairGlitter = new(1f, 0.72f, 0.96f);

    void BuildShimmers()
    {
        var head = bones[RigBones.Head];
        var headJoint = RigBones.JointOf(RigBones.Head);
        var holder = Node(head, "ShimmersHolder");
        foreach (var (name, at, radius) in ShimmerSpots)
        {
            var spot = NodeAt(holder, name, headJoint, at);
            spot.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true, Enabled = false });
            var sparkle = Sparkle(Node(spot, "Sparkle", shown: false), radius);
            if (name.Contains("Hair", StringComparison.Ordinal)) MakeGlitter(sparkle);
        }
    }

    static ParticleEffect Sparkle(SceneObject target, float radius) => target.AddComponent(new ParticleEffect
    {
        Sprite = Engine.Current.Sprites.Get(SparkleArt),
        SortingLayer = RigSorting.FaceLayer,
        OrderInLayer = RigSorting.Sparkles,
        // The stations size the shimmer themselves (ScaleShimmerParticles), whatever the girl's scale,
        // and the spread follows that size, so it covers its area at every station.
        Scaling = ParticleScaling.Local,
        RatePerSecond = 6f,
        Lifetime = new FloatRange(0.6f, 1.1f),
        Speed = new FloatRange(0.01f, 0.05f),
        StartSize = new FloatRange(0.04f, 0.08f),
        SizeOverLife = new FloatRange(1f, 0.2f),
        Spin = new FloatRange(-90f, 90f),
        EmitRadius = radius * 0.8f,
        ColorOverLife = new ColorGradient(Color.White, Color.White.WithAlpha(0f)),
        MaxParticles = 24,
    });

    static void MakeGlitter(ParticleEffect sparkle)
    {
        sparkle.RatePerSecond = 20f;
        sparkle.StartSize = new FloatRange(0.12f, 0.2f);
        sparkle.StartColor = HairGlitter;
        sparkle.ColorOverLife = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        sparkle.MaxParticles = 40;
    }

    void BuildSelectionParticles(SceneObject bonesHolder)
    {
        var holder = Node(bonesHolder, "SelectParticlesHolder");
        foreach (var (name, at, radius, children) in SelectionParticles)
        {
            var effect = Node(holder, name, FigureSpace.ToRig(at));
            SparkleBurst.Add(effect, radius);
            for (var i = 0; i < children; i++)
            {
                var x = (i - (children - 1) * 0.5f) * 0.35f;
                SparkleBurst.Add(Node(effect, name + "Part" + i, new Vector2(x, -0.3f * (i % 2))), radius * 0.5f);
            }
        }
    }
}
