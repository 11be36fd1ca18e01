using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Wardrobe;

public static partial class DressUpScene
{
    public const string BackgroundArt = "backgrounds/wardrobe";

    /// <summary>
    /// The boutique's picture, drawn at 1920 x 1080, shown 1.36 times larger so that it covers even a
    /// 21:9 window, and raised so that the girl's feet (314 below the view's centre) stand on its floor
    /// just in front of the wall (art y 900). Wall above and floor below reach past any taller window.
    /// </summary>
    static readonly Vector2 RoomSize = new(1920f * 1.36f, 1080f * 1.36f);

    static readonly Vector2 RoomPlace = new(0f, 176f);

    static readonly Color Wall = Color.FromBytes(0xD9, 0xC8, 0xF7);
    static readonly Color Floor = Color.FromBytes(0xB9, 0x9B, 0xE6);

    /// <summary>
    /// The backdrop on a canvas of its own at the back, in the world camera's space so that it zooms
    /// with the girl. Over it, on the foreground layer, the decorative effects the effects button cycles.
    /// </summary>
    /// <returns>The stage that holds the backdrop and the effects, which a tall window enlarges.</returns>
    static SceneObject Backdrop(DressUpManager manager)
    {
        var canvas = new SceneObject("BackgroundCanvas");
        canvas.AddComponent(new RectTransform());
        canvas.AddComponent(new Canvas { SortingLayer = "Background", RenderMode = CanvasRenderMode.ScreenSpaceCamera });
        var stage = UiParts.Stretched(canvas, "Stage");
        var background = UiParts.Rect(stage, "Background", Vector2.Zero, RoomSize);
        var roomTop = RoomPlace.Y + RoomSize.Y * 0.5f;
        var roomBottom = RoomPlace.Y - RoomSize.Y * 0.5f;
        UiParts.Rect(background, "WallAbove", new Vector2(0f, roomTop + 1000f - 2f), new Vector2(RoomSize.X, 2000f)).AddComponent(new Image { Color = Wall, RaycastTarget = false });
        UiParts.Rect(background, "FloorBelow", new Vector2(0f, roomBottom - 1000f + 2f), new Vector2(RoomSize.X, 2000f)).AddComponent(new Image { Color = Floor, RaycastTarget = false });
        UiParts.Picture(UiParts.Rect(background, "Room", RoomPlace, RoomSize), BackgroundArt, Wall);
        manager.background = background;

        var glows = UiParts.Rect(background, "BgParticles", new Vector2(0f, 120f), Vector2.Zero);
        glows.AddComponent(Drift("fx/glow", 1100f, 3f, new FloatRange(90f, 180f), new Color(1f, 1f, 1f, 0.5f), "Background", 12));
        manager.bgParticles = glows;

        var flash = UiParts.Stretched(canvas, "Flash");
        flash.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0f), RaycastTarget = false });
        manager.bgAnimator = canvas.AddComponent(new AnimationController { Definition = WardrobeAnimations.Backdrop });

        var effects = UiParts.Stretched(stage, "PhotoParticlesHolder");
        new SceneObject("NoEffect", effects).AddComponent(new RectTransform());
        Effect(effects, "Hearts", Drift("fx/heart", 1000f, 5f, new FloatRange(50f, 90f), Color.FromBytes(0xFF, 0x8F, 0xC0), "Foreground", 24));
        Effect(effects, "Confetti", Falling("fx/confetti_star"), Falling("fx/confetti_ribbon"));
        Effect(effects, "Stars", Drift("fx/sparkle", 1100f, 8f, new FloatRange(40f, 80f), Color.FromBytes(0xFF, 0xF1, 0xB8), "Foreground", 32));
        manager.photoParticlesHolder = effects;
        return stage;
    }

    static void Effect(SceneObject holder, string name, params ParticleEffect[] parts)
    {
        var effect = UiParts.Rect(holder, name, new Vector2(0f, -100f), Vector2.Zero);
        effect.AddComponent(parts[0]);
        for (var i = 1; i < parts.Length; i++) UiParts.Rect(effect, name + i, Vector2.Zero, Vector2.Zero).AddComponent(parts[i]);
    }

    /// <summary>Things that float up gently over a wide area and fade.</summary>
    static ParticleEffect Drift(string art, float radius, float rate, FloatRange size, Color tint, string layer, int most) => new()
    {
        Sprite = Engine.Current.Sprites.Get(art),
        SortingLayer = layer,
        PlayOnEnable = layer == "Background",
        Looping = true,
        RatePerSecond = rate,
        EmitRadius = radius,
        Lifetime = new FloatRange(3f, 5f),
        Speed = new FloatRange(20f, 60f),
        Direction = 90f,
        Spread = 40f,
        StartSize = size,
        SizeOverLife = new FloatRange(0.6f, 1f),
        Spin = new FloatRange(-30f, 30f),
        StartColor = tint,
        ColorOverLife = new ColorGradient(Color.White, Color.White.WithAlpha(0f)),
        MaxParticles = most,
    };

    /// <summary>Confetti raining from above the top edge.</summary>
    static ParticleEffect Falling(string art) => new()
    {
        Sprite = Engine.Current.Sprites.Get(art),
        SortingLayer = "Foreground",
        PlayOnEnable = false,
        Looping = true,
        RatePerSecond = 6f,
        EmitRadius = 1000f,
        Lifetime = new FloatRange(3f, 4f),
        Speed = new FloatRange(120f, 220f),
        Direction = -90f,
        Spread = 30f,
        StartSize = new FloatRange(30f, 55f),
        Spin = new FloatRange(-200f, 200f),
        ColorOverLife = new ColorGradient(Color.White, Color.White.WithAlpha(0.2f)),
        MaxParticles = 30,
    };

    /// <summary>The three happy chimes of an item going on; one is picked at random each time.</summary>
    static SceneObject ItemSounds()
    {
        var holder = new SceneObject("SoundsHolder");
        var clips = GameClips.Shared;
        foreach (var name in (string[])[GameClips.ItemSelected1, GameClips.ItemSelected2, GameClips.ItemSelected3])
            new SceneObject(name, holder).AddComponent(new SoundSource { Clip = clips.Get(name) });
        return holder;
    }
}
