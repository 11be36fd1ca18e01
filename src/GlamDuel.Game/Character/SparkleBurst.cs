/*
 * Builds a particle effect already set up for a single burst, attaches it to the given object and
 * hands it back, so that the caller can adjust it and choose when it plays.
 */
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Character;

/// <summary>The one-shot burst of pink-gold sparkles that marks a happy moment on the girl's face or body.</summary>
public static class SparkleBurst
{
    /// <summary>
    /// With PlayOnEnable off, showing the target emits nothing until Play is called. The zero rate
    /// leaves BurstCount as the only source, so keep count within MaxParticles: the contest crown's
    /// 28 fits under 32.
    /// </summary>
    public static ParticleEffect Add(SceneObject target, float radius, int count = 16) => target.AddComponent(new ParticleEffect
    {
        Sprite = Engine.Current.Sprites.Get("fx/sparkle"),
        SortingLayer = RigSorting.FaceLayer,
        OrderInLayer = RigSorting.Sparkles,
        PlayOnEnable = false,
        Looping = false,
        Duration = 0.5f,
        RatePerSecond = 0f,
        BurstCount = count,
        Lifetime = new FloatRange(0.5f, 0.9f),
        Speed = new FloatRange(0.35f, 1f),
        StartSize = new FloatRange(0.07f, 0.15f),
        SizeOverLife = new FloatRange(1f, 0.1f),
        Spin = new FloatRange(-180f, 180f),
        EmitRadius = radius,
        Gravity = 0.55f,
        StartColor = Color.FromBytes(0xFF, 0xE4, 0xF1),
        ColorOverLife = new ColorGradient(Color.White, new Color(1f, 0.85f, 0.4f, 0f)),
        MaxParticles = 32,
    });
}
