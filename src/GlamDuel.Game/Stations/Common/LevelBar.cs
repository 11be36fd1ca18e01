using System.Numerics;
using GlamDuel.Game.State.Levels;
using GlamDuel.Platform;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// The level bar every station shows in its top left corner: a round badge with the level number,
/// a golden ring that fills clockwise with the progress, a star riding the ring's end, and a burst of
/// sparkles at a level-up.
/// </summary>
public static class LevelBar
{
    public const string ObjectName = "LevelBar";
    public const string FrameArt = "ui/level_frame";
    public const string FillArt = "ui/level_fill";
    public const string PointerArt = "ui/level_star_pointer";
    public const string SparkleArt = "fx/sparkle";

    const float Size = 170f;
    static readonly Vector2 Margin = new(36f, -36f);

    /// <summary>Where the badge sits inside a station's button bar: beside the fold button, which holds the top left corner.</summary>
    public static readonly Vector2 BesideFoldButton = new(180f, -30f);
    static readonly Color TextColour = new(0.42f, 0.16f, 0.27f, 1f);

    /// <summary>Places the level bar under <paramref name="canvas"/>, by default in its top left corner.</summary>
    public static LevelUp Build(SceneObject canvas, Vector2? anchoredPosition = null)
    {
        var sprites = Engine.Current.Sprites;
        var bar = new SceneObject(ObjectName, canvas);
        bar.AddComponent(new RectTransform()).Set(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), anchoredPosition ?? Margin, new Vector2(Size, Size));
        // Beside the fold button, which grows in a tall window, the badge grows alike and keeps its distance.
        TallScale.FromCorner(bar, ShorterSide.Upright);
        bar.AddComponent(new Image { Sprite = sprites.Get(FrameArt), PreserveAspect = true, RaycastTarget = false });

        var ring = new SceneObject(LevelUp.ProgressPath, bar);
        ring.AddComponent(new RectTransform()).Stretch();
        ring.AddComponent(new Image
        {
            Sprite = sprites.Get(FillArt),
            Fill = ImageFill.Radial360,
            FillOrigin = FillOrigin.Top,
            FillClockwise = true,
            FillAmount = 0f,
            RaycastTarget = false,
        });

        // The pointer's drawing shares the badge's box: turning it about the centre walks its star round the ring.
        var pointerHolder = new SceneObject("PointerHolder", ring);
        pointerHolder.AddComponent(new RectTransform()).Stretch();
        pointerHolder.AddComponent(new Image { Sprite = sprites.Get(PointerArt), PreserveAspect = true, RaycastTarget = false });

        var text = new SceneObject(LevelUp.LevelTextPath, bar);
        text.AddComponent(new RectTransform()).Stretch();
        text.AddComponent(new Text { Content = "1", FontSize = 64f, Color = TextColour, Wrap = false });

        var burst = new SceneObject(LevelUp.ParticlePath, bar);
        burst.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        burst.AddComponent(new ParticleEffect
        {
            Sprite = sprites.Get(SparkleArt),
            SortingLayer = "Overlay",
            PlayOnEnable = false,
            Looping = false,
            Duration = 0.4f,
            RatePerSecond = 0f,
            BurstCount = 28,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.6f, 1.1f),
            Speed = new FloatRange(260f, 560f),
            StartSize = new FloatRange(22f, 40f),
            SizeOverLife = new FloatRange(1f, 0.2f),
            Spin = new FloatRange(-180f, 180f),
            Gravity = 420f,
            ColorOverLife = new ColorGradient(Color.White, new Color(1f, 0.85f, 0.4f, 0f)),
        });

        return bar.AddComponent(new LevelUp());
    }
}
