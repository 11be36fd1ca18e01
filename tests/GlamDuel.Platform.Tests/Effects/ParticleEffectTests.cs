/*
 * Checks emission, lifetime, scaling, gravity and drawing of particle effects through the public
 * counters and the quads in the engine's draw list. Build loads a scene with a camera and one
 * effect that stays still and silent unless a test configures it otherwise; a test then calls Play
 * or Emit, runs Frames and measures. Frames step by 1/60 s, so ages and distances can be worked
 * out by hand. Screen positions are in pixels with y growing upwards and the origin of the world
 * at (640, 360).
 */
using System.Numerics;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Tests.Core;

namespace GlamDuel.Platform.Tests.Effects;

public sealed class ParticleEffectTests : EngineFixture
{
    ParticleEffect effect = null!;

    /// <summary>A still effect at the origin seen 100 pixels per unit, that plays only when asked.</summary>
    void Build(Action<ParticleEffect>? configure = null, SceneObject? under = null) => LoadScene("S", () =>
    {
        // An orthographic size of 3.6 is half the view height, so 7.2 units span 720 pixels, which
        // gives 100 pixels a unit.
        new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = 3.6f });
        effect = new SceneObject("Sparkles", under).AddComponent(new ParticleEffect { PlayOnEnable = false, Speed = FloatRange.Constant(0f) });
        // Runs inside the scene build, so a test can still turn PlayOnEnable on before the effect
        // is first enabled.
        configure?.Invoke(effect);
    });

    /// <summary>
    /// Reads width along P0 to P1 and height along P0 to P3, which holds only for quads that are
    /// not turned.
    /// </summary>
    Vector2 QuadSize(int i) => new(Engine.DrawList[i].P1.X - Engine.DrawList[i].P0.X, Engine.DrawList[i].P3.Y - Engine.DrawList[i].P0.Y);

    Vector2 QuadCentre(int i)
    {
        // The mean of the four corners is the centre whatever the quad's rotation, so this also
        // serves turned effects.
        ref readonly var q = ref Engine.DrawList[i];
        return (q.P0 + q.P1 + q.P2 + q.P3) / 4f;
    }

    [Fact]
    public void Emitted_particles_are_counted_capped_by_the_pool_and_each_lives_for_its_lifetime()
    {
        Build(e =>
        {
            e.MaxParticles = 8;
            e.Lifetime = FloatRange.Constant(0.5f);
        });
        effect.Emit(5);
        Assert.Equal(5, effect.ParticleCount);
        effect.Emit(5);
        // Only 3 of the second 5 fit in the pool of 8; the rest are dropped and no live particle
        // is replaced.
        Assert.Equal(8, effect.ParticleCount);
        Assert.False(effect.IsPlaying);

        // A lifetime of 0.5 s is 30 frames: all are alive after 29 and gone after 31, so the exact
        // frame of death is left open to rounding.
        Frames(29);
        Assert.Equal(8, effect.ParticleCount);
        Assert.Equal(8, Engine.DrawList.Count);
        Frames(2);
        Assert.Equal(0, effect.ParticleCount);
        Assert.Equal(0, Engine.DrawList.Count);
    }

    [Fact]
    public void A_burst_that_does_not_loop_plays_once_and_stays_alive_until_its_particles_die()
    {
        Build(e =>
        {
            e.Looping = false;
            e.Duration = 0.5f;
            e.RatePerSecond = 0f;
            e.BurstCount = 12;
            e.Lifetime = FloatRange.Constant(1f);
        });
        effect.Play();
        Assert.True(effect.IsPlaying);
        Assert.Equal(12, effect.ParticleCount);
        // Frame 31 is just past the duration of 0.5 s, but the particles live for 1 s. Playing has
        // ended while the effect is still alive; by frame 61 the particles are gone too.
        Frames(31);
        Assert.False(effect.IsPlaying);
        Assert.True(effect.IsAlive);
        Assert.Equal(12, effect.ParticleCount);
        Frames(30);
        Assert.False(effect.IsAlive);

        // A finished effect starts over when played, so its burst comes again.
        effect.Play();
        Assert.Equal(12, effect.ParticleCount);
    }

    [Fact]
    public void A_looping_effect_emits_at_its_rate_repeats_its_burst_and_carries_on_when_played_again()
    {
        Build(e =>
        {
            e.Duration = 1f;
            e.RatePerSecond = 30f;
            e.BurstCount = 4;
            // The long lifetime and large pool keep deaths and the cap out of the counts below.
            e.Lifetime = FloatRange.Constant(10f);
            e.MaxParticles = 1000;
        });
        effect.Play();
        Frames(30);
        // Playing a looping effect that already runs must not restart it: a restart would add a
        // second burst of 4 and break the range below.
        effect.Play();
        // Half a second at 30 a second is 15 particles, or 14 if rounding holds one back, on top
        // of the first burst.
        Assert.InRange(effect.ParticleCount, 4 + 14, 4 + 15);
        Frames(31);
        // Frame 61 lies just past the loop of 1 s, so the second burst has been added to about 30
        // steady particles.
        Assert.InRange(effect.ParticleCount, 4 + 30 + 4, 4 + 31 + 4);
        Frames(60);
        // At frame 121 the third loop has begun: three bursts of 4 and about 60 from the rate.
        Assert.InRange(effect.ParticleCount, 3 * 4 + 60, 3 * 4 + 61);

        effect.Stop();
        // Stopping ends emission only; the live particles remain until they die or a stop with
        // clear removes them.
        var atStop = effect.ParticleCount;
        Frames(10);
        Assert.False(effect.IsPlaying);
        Assert.Equal(atStop, effect.ParticleCount);
        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Play_and_stop_reach_the_effects_below_only_when_asked_and_hidden_effects_never_play()
    {
        ParticleEffect child = null!, hiddenChild = null!;
        Build(e =>
        {
            child = new SceneObject("Child", e.Object).AddComponent(new ParticleEffect { PlayOnEnable = false });
            hiddenChild = new SceneObject("Hidden", e.Object).AddComponent(new ParticleEffect { PlayOnEnable = false });
            hiddenChild.Object.SetActive(false);
        });
        effect.Play(withChildren: false);
        Assert.True(effect.IsPlaying);
        Assert.False(child.IsPlaying);

        effect.Play();
        Assert.True(child.IsPlaying);
        Assert.False(hiddenChild.IsPlaying);
        // Emitting on a hidden effect is ignored rather than stored up for when it is shown.
        hiddenChild.Emit(3);
        Assert.Equal(0, hiddenChild.ParticleCount);

        effect.Stop(withChildren: false);
        Assert.False(effect.IsPlaying);
        Assert.True(child.IsPlaying);
        effect.Stop();
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Hiding_clears_the_particles_and_showing_plays_again_when_it_plays_on_enable()
    {
        Build(e =>
        {
            e.PlayOnEnable = true;
            e.BurstCount = 3;
            e.RatePerSecond = 0f;
        });
        // Nothing called Play here: enabling the object with the scene started the effect.
        Assert.True(effect.IsPlaying);
        Assert.Equal(3, effect.ParticleCount);

        effect.Object.SetActive(false);
        Assert.False(effect.IsAlive);
        Frames();
        Assert.Equal(0, Engine.DrawList.Count);

        effect.Object.SetActive(true);
        Assert.True(effect.IsPlaying);
        Assert.Equal(3, effect.ParticleCount);
    }

    [Fact]
    public void Size_and_colour_change_over_life_and_size_follows_the_objects_scale()
    {
        Build(e =>
        {
            e.StartSize = FloatRange.Constant(0.5f);
            e.SizeOverLife = new FloatRange(1f, 0f);
            e.Lifetime = FloatRange.Constant(1f);
            e.StartColor = new Color(1f, 0.5f, 1f, 1f);
            e.ColorOverLife = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
            e.Sprite = Sprite.Create(new Texture(20, 10), new Vector2(0.5f, 0.5f));
        });
        effect.Emit(1);
        Frames();
        // A size of 0.5 is 50 pixels. After one frame the age is 1/60 of the lifetime, so the size
        // has shrunk to about 49.17.
        var width = 50f * (1f - 1f / 60f);
        Assert.Equal(width, QuadSize(0).X, 2);
        // The 20 by 10 texture keeps its proportions: the size sets the width and the height is
        // half of it.
        Assert.Equal(width / 2f, QuadSize(0).Y, 2);
        Assert.Equal(new Color(1f, 0.5f, 1f, 1f - 1f / 60f).A, Engine.DrawList[0].Tint.A, 4);
        // The gradient multiplies the start colour: white leaves green at 0.5 while only alpha
        // fades.
        Assert.Equal(0.5f, Engine.DrawList[0].Tint.G, 4);

        // The particle is already alive, so this shows that scale is applied when drawing and not
        // fixed at emission. At half its life it measures 50 * 2 * 0.5 pixels.
        effect.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Frames(29);
        Assert.Equal(100f * 0.5f, QuadSize(0).X, 1);
        Assert.Equal(0.5f, Engine.DrawList[0].Tint.A, 2);
    }

    [Theory]
    [InlineData(ParticleScaling.Hierarchy, 6f)]
    [InlineData(ParticleScaling.Local, 2f)]
    public void Local_scaling_sizes_and_spreads_particles_by_the_effect_objects_own_scale_only(ParticleScaling scaling, float factor)
    {
        LoadScene("S", () =>
        {
            new SceneObject("Camera").AddComponent(new Camera { OrthographicSize = 3.6f });
            var girl = new SceneObject("Girl");
            girl.Transform.LocalScale = new Vector3(3f, 3f, 1f);
            effect = new SceneObject("Shimmer", girl).AddComponent(new ParticleEffect
            {
                PlayOnEnable = false,
                Speed = FloatRange.Constant(0f),
                StartSize = FloatRange.Constant(0.1f),
                Lifetime = FloatRange.Constant(5f),
                EmitRadius = 0.01f,
                Scaling = scaling,
            });
            // Own scale 2 under a parent of 3 gives a factor of 6 through the hierarchy, or 2 when
            // only the local scale counts.
            effect.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        });
        effect.Emit(40);
        Frames();
        Assert.Equal(10f * factor, QuadSize(0).X, 1);

        // 100 pixels a unit: the emit circle's 0.01 reaches factor pixels from the effect's place.
        var centre = Camera.Main!.WorldToScreen(effect.Transform.Position);
        var farthest = 0f;
        for (var i = 0; i < 40; i++) farthest = MathF.Max(farthest, Vector2.Distance((Engine.DrawList[i].P0 + Engine.DrawList[i].P2) * 0.5f, centre));
        // The spots are random, so the lower bound is loose. The two cases still cannot be
        // confused: 1.2 to 2.01 pixels against 3.6 to 6.01.
        Assert.InRange(farthest, 0.6f * factor, factor + 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gravity_pulls_toward_the_bottom_of_the_screen_even_when_the_effect_is_turned(bool worldSpace)
    {
        Build(e =>
        {
            e.Gravity = 6f;
            e.Lifetime = FloatRange.Constant(5f);
            e.WorldSpace = worldSpace;
            // Turned by 90 degrees, so gravity applied along the effect's own axes would push the
            // particle sideways.
            e.Transform.LocalRotation = 90f;
        });
        effect.Emit(1);
        Frames(60);
        // One second of steps of 1/60 s: the fall is g dt^2 n (n + 1) / 2.
        var fall = 6f * (1f / 3600f) * 60f * 61f / 2f;
        AssertNear(new Vector2(640f, 360f - 100f * fall), QuadCentre(0));
    }

    [Fact]
    public void In_world_space_live_particles_stay_behind_when_the_object_moves_and_in_local_space_they_move_with_it()
    {
        ParticleEffect local = null!;
        Build(e =>
        {
            e.WorldSpace = true;
            local = new SceneObject("Local").AddComponent(new ParticleEffect { PlayOnEnable = false, Speed = FloatRange.Constant(0f) });
        });
        effect.Emit(1);
        local.Emit(1);
        // Moved after emitting, by one unit or 100 pixels, so only the particle in local space
        // should shift from 640 to 740.
        effect.Transform.Position = new Vector3(1f, 0f, 0f);
        local.Transform.Position = new Vector3(1f, 0f, 0f);
        Frames();
        AssertNear(new Vector2(640f, 360f), QuadCentre(0));
        AssertNear(new Vector2(740f, 360f), QuadCentre(1));
    }

    [Fact]
    public void Particles_leave_inside_their_cone_at_their_speed_drawn_at_random()
    {
        Build(e =>
        {
            e.Direction = 90f;
            e.Spread = 60f;
            e.Speed = new FloatRange(1f, 2f);
            e.Lifetime = FloatRange.Constant(5f);
            e.MaxParticles = 200;
        });
        effect.Emit(200);
        Frames(30);
        var angles = new HashSet<int>();
        for (var i = 0; i < Engine.DrawList.Count; i++)
        {
            // Back to units from the emitter. Half a second at a speed of 1 to 2 gives a length of
            // 0.5 to 1.
            var offset = (QuadCentre(i) - new Vector2(640f, 360f)) / 100f;
            var angle = MathF.Atan2(offset.Y, offset.X) * 180f / MathF.PI;
            // The spread is the full width of the cone: 60 degrees around 90 runs from 60 to 120,
            // with a little room for rounding.
            Assert.InRange(angle, 59.9f, 120.1f);
            Assert.InRange(offset.Length(), 0.5f - 1e-3f, 1f + 1e-3f);
            angles.Add((int)angle);
        }
        // The cone holds about 60 whole degrees, and 200 random directions should reach more than
        // half of them.
        Assert.True(angles.Count > 30, "The directions should vary.");
    }

    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-2f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
