using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Home;

/// <summary>The pick's sparkles and the hint's pointing hand.</summary>
public static partial class HomeScreenBuilder
{
    /// <summary>Sparkles, stars and hearts that burst around the picked girl; hidden until a pick.</summary>
    static SceneObject SelectedParticle()
    {
        var root = new SceneObject(SelectedParticleName);
        var sprites = Engine.Current.Sprites;
        // The rays glow behind the girl, over the street; sparkles and hearts fly in front of her.
        Burst(root, "StarBurst", sprites.Get("fx/star_burst"), SortingLayers.Default, count: 1, size: FloatRange.Constant(5.5f), speed: FloatRange.Constant(0f), life: FloatRange.Constant(1.4f), spin: new FloatRange(40f, 60f), radius: 0f, gravity: 0f, growth: new FloatRange(0.3f, 1.2f));
        Burst(root, "Sparkles", sprites.Get("fx/sparkle"), Front, count: 36, size: new FloatRange(0.25f, 0.55f), speed: new FloatRange(1.5f, 4.5f), life: new FloatRange(0.8f, 1.5f), spin: new FloatRange(-200f, 200f), radius: 1.2f, gravity: 1.5f, growth: new FloatRange(1f, 0.1f));
        Burst(root, "Hearts", sprites.Get("fx/heart"), Front, count: 10, size: new FloatRange(0.3f, 0.5f), speed: new FloatRange(1.2f, 2.6f), life: new FloatRange(1.2f, 1.9f), spin: new FloatRange(-40f, 40f), radius: 0.8f, gravity: -0.6f, growth: new FloatRange(0.6f, 1f));
        root.SetActive(false);
        return root;
    }

    /// <summary>The picked girl's chest, from her hip where the effect is put.</summary>
    static readonly Vector3 BurstOffset = new(0f, 0.9f, 0f);

    const string Front = "Foreground";

    static void Burst(SceneObject parent, string name, Sprite sprite, string layer, int count, FloatRange size, FloatRange speed, FloatRange life, FloatRange spin, float radius, float gravity, FloatRange growth)
    {
        var burst = new SceneObject(name, parent);
        burst.Transform.LocalPosition = BurstOffset;
        burst.AddComponent(new ParticleEffect
        {
            Sprite = sprite,
            SortingLayer = layer,
            PlayOnEnable = true,
            Looping = false,
            Duration = 0.3f,
            RatePerSecond = 0f,
            BurstCount = count,
            Lifetime = life,
            Speed = speed,
            StartSize = size,
            SizeOverLife = growth,
            Spin = spin,
            EmitRadius = radius,
            Gravity = gravity,
            ColorOverLife = new ColorGradient(Color.White, Color.White.WithAlpha(0f)),
        });
    }

    /// <summary>A hand that points at the first girl's name when nobody has been picked for a while.</summary>
    static void Hint(SceneObject canvas, HomeScreen home)
    {
        var tip = new Vector2(HomeLayout.StandX[0] + HomeLayout.BannerSize.X * 0.2f, HomeLayout.BannerCentre.Y + 24f);
        var hand = UiParts.Rect(canvas, "HintHand", tip, new Vector2(126f, 180f));
        var rect = hand.GetComponent<RectTransform>()!;
        // The pivot is the fingertip; turned, the hand points down at the name from above and to the right.
        rect.Pivot = new Vector2(0.41f, 0.95f);
        rect.AnchoredPosition = tip;
        hand.Transform.LocalRotation = 140f;
        UiParts.Decoration(hand, "ui/hand_pointer");
        hand.AddComponent(new AnimationController { Definition = NameAnimations.HandDefinition });
        hand.SetActive(false);
        canvas.AddComponent(new PickHint { homeScreen = home, hand = hand });
    }
}
