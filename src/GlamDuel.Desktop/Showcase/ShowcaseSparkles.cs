/*
 * Simulates sparks in screen pixels: Burst fills slots of a shared array, OnUpdate ages and moves
 * the live ones, and Emit draws them without changing them. Speeds, sizes and gravity scale with
 * the window's shorter side, so a burst keeps its proportions in any window.
 */
using System.Numerics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Desktop.Showcase;

/// <summary>A burst of little hearts and dots that fly out, fall and fade; a fixed pool, so bursts allocate nothing.</summary>
public sealed class ShowcaseSparkles : Renderer
{
    const int PoolSize = 96;
    const float Life = 1.4f;

    struct Spark
    {
        public Vector2 Position, Velocity;
        public float Age, Size, Spin;
        public Color Tint;
        public bool Heart;
    }

    /// <summary>
    /// Unused slots are all zero, so their Age looks young; the Size test in OnUpdate and Emit is
    /// what skips them.
    /// </summary>
    readonly Spark[] sparks = new Spark[PoolSize];
    int next;

    public ShowcaseAtlas Atlas { get; set; } = null!;

    public int Alive { get; private set; }

    /// <summary>Sends <paramref name="count"/> sparks out from a screen point.</summary>
    public void Burst(Vector2 screenPoint, int count = 32)
    {
        var unit = MathF.Min(Engine.Input.ScreenWidth, Engine.Input.ScreenHeight);
        var random = Engine.Random;
        for (var i = 0; i < count; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            var speed = unit * random.Range(0.35f, 0.9f);
            sparks[next] = new Spark
            {
                Position = screenPoint,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed + new Vector2(0f, unit * 0.3f),
                Age = 0f,
                Size = unit * random.Range(0.02f, 0.05f),
                Spin = random.Range(-360f, 360f),
                Tint = ShowcasePalette.Bubbles[random.Range(0, ShowcasePalette.Bubbles.Length)],
                Heart = random.Value < 0.6f,
            };
            // The slot index wraps round, so a new spark replaces the oldest slot even if it is
            // still flying. A burst of 100 would overwrite its own first 4.
            next = (next + 1) % PoolSize;
        }
    }

    protected override void OnUpdate()
    {
        var dt = Engine.Clock.DeltaTime;
        var gravity = MathF.Min(Engine.Input.ScreenWidth, Engine.Input.ScreenHeight) * 1.6f;
        var alive = 0;
        for (var i = 0; i < sparks.Length; i++)
        {
            ref var s = ref sparks[i];
            if (s.Age >= Life || s.Size <= 0f) continue;
            s.Age += dt;
            s.Velocity.Y -= gravity * dt;
            // Drag takes a share of the speed per second: at 60 frames a second each step keeps
            // 98% of it.
            s.Velocity *= 1f - 1.2f * dt;
            s.Position += s.Velocity * dt;
            alive++;
        }
        Alive = alive;
    }

    protected override void Emit(DrawList list, Camera camera)
    {
        for (var i = 0; i < sparks.Length; i++)
        {
            ref readonly var s = ref sparks[i];
            if (s.Age >= Life || s.Size <= 0f) continue;
            var fade = 1f - s.Age / Life;
            // Halfway through its life, at 0.7 seconds, fade is 0.5, so the spark is drawn at 80%
            // size and half opacity.
            QuadShapes.Sprite(list, Atlas.Texture, s.Heart ? Atlas.Heart : Atlas.Disc, s.Position, new Vector2(s.Size, s.Size) * (0.6f + 0.4f * fade), s.Spin * s.Age, s.Tint.WithAlpha(fade));
        }
    }
}
