using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Platform.Effects;

/// <summary>
/// Sprites thrown out from the object, simulated on the CPU: a burst at the start of each cycle and
/// a steady rate during it, each particle living for its lifetime with speed, gravity, spin, and size
/// and colour blended over its life. Sizes, speeds and spread follow the object's scale. Hiding the
/// object clears its particles; showing it starts the effect again when <see cref="PlayOnEnable"/> is set.
/// </summary>
public sealed partial class ParticleEffect : Renderer
{
    Particle[] particles = [];
    int count;
    int maxParticles = 100;
    float duration = 1f;
    bool emitting;
    float cycleTime;
    float emitDebt;

    public Sprite? Sprite { get; set; }

    /// <summary>Starts when the object is shown (and when the scene starts with it shown).</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Repeats its cycle until stopped; otherwise stops emitting after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration
    {
        get => duration;
        set => duration = MathF.Max(0.01f, value);
    }

    /// <summary>Particles per second during a cycle.</summary>
    public float RatePerSecond { get; set; } = 10f;

    /// <summary>Particles thrown out at once at the start of each cycle.</summary>
    public int BurstCount { get; set; }

    /// <summary>Seconds each particle lives, drawn from this range.</summary>
    public FloatRange Lifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>Units per second at birth, drawn from this range.</summary>
    public FloatRange Speed { get; set; } = FloatRange.Constant(1f);

    /// <summary>Width in units at birth, drawn from this range; the height follows the sprite's shape.</summary>
    public FloatRange StartSize { get; set; } = FloatRange.Constant(0.2f);

    /// <summary>The size multiplier at birth (Min) and at death (Max).</summary>
    public FloatRange SizeOverLife { get; set; } = FloatRange.Constant(1f);

    /// <summary>Degrees at birth, drawn from this range.</summary>
    public FloatRange StartRotation { get; set; } = FloatRange.Constant(0f);

    /// <summary>Degrees per second, drawn from this range.</summary>
    public FloatRange Spin { get; set; } = FloatRange.Constant(0f);

    /// <summary>The middle of the directions particles leave in, degrees counter-clockwise from +x.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The width of the cone of directions, in degrees; 360 throws in every direction.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles start anywhere in a disc of this radius around the object.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Units per second squared, pulling toward the bottom of the screen.</summary>
    public float Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="StartColor"/> along each particle's life.</summary>
    public ColorGradient ColorOverLife { get; set; } = new(Color.White, Color.White);

    /// <summary>Live particles stay where they were thrown when the object moves; otherwise they move with it.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>Whether particle sizes follow the parents' scale too, or only the effect object's own.</summary>
    public ParticleScaling Scaling { get; set; }

    /// <summary>The size of the particle pool; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(1, value);
            if (particles.Length == 0 || particles.Length == maxParticles) return;
            count = Math.Min(count, maxParticles);
            Array.Resize(ref particles, maxParticles);
        }
    }

    /// <summary>Emitting: between a play and a stop, or until the end of a cycle that does not loop.</summary>
    public bool IsPlaying => emitting;

    /// <summary>Emitting, or with particles still alive.</summary>
    public bool IsAlive => emitting || count > 0;

    public int ParticleCount => count;

    /// <summary>Starts emitting from the start of a cycle; an effect already emitting carries on. Hidden effects do not play.</summary>
    public void Play(bool withChildren = true)
    {
        if (!withChildren)
        {
            PlaySelf();
            return;
        }
        var tree = Gather();
        foreach (var e in tree) e.PlaySelf();
        tree.Clear();
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        if (!withChildren)
        {
            StopSelf(clear);
            return;
        }
        var tree = Gather();
        foreach (var e in tree) e.StopSelf(clear);
        tree.Clear();
    }

    /// <summary>Throws out <paramref name="particleCount"/> particles now, playing or not (not while hidden).</summary>
    public void Emit(int particleCount)
    {
        if (!IsActiveAndEnabled) return;
        EnsurePool();
        for (var i = 0; i < particleCount && count < particles.Length; i++) EmitOne();
    }

    protected internal override void OnEnable()
    {
        Engine.Particles.Register(this);
        if (PlayOnEnable) PlaySelf();
    }

    protected internal override void OnDisable()
    {
        Engine.Particles.Unregister(this);
        StopSelf(clear: true);
    }

    List<ParticleEffect> Gather()
    {
        var list = Engine.Particles.Scratch;
        list.Clear();
        Object.GetComponentsInChildren(list);
        return list;
    }

    void PlaySelf()
    {
        if (!IsActiveAndEnabled || emitting) return;
        EnsurePool();
        emitting = true;
        cycleTime = 0f;
        emitDebt = 0f;
        EmitBurst();
    }

    void StopSelf(bool clear)
    {
        emitting = false;
        if (clear) count = 0;
    }

    void EnsurePool()
    {
        if (particles.Length != maxParticles) Array.Resize(ref particles, maxParticles);
    }
}
