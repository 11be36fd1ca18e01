/*
 * Builds a whole scene from code: Register hands Build to the scene manager, and Build makes the
 * camera, the backdrop, the tools, the paint board, the sparkles, the sound objects and the canvas
 * in that order. It reads Engine.Current, so an engine has to be current by then. Nothing here
 * runs per frame: ReferenceView, CoverView, Bob and FitSprite keep the layout and movement going,
 * and button listeners answer clicks.
 */
using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Scenes;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Desktop.Showcase;

/// <summary>
/// A stage that shows the window, renderer, fonts, input and sound working together: the backdrop
/// and floating tools drawn from the art, the logo, a board to draw on with the pointer, a button
/// that bursts into sparkles with a click, and the sound switch, which is saved like in the game.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const int BuildIndex = 100;

    /// <summary>
    /// Both paths repeat object names given in BuildCanvas, so renaming the canvas or a button
    /// there means changing them here too.
    /// </summary>
    public const string PlayButtonPath = "Canvas/PlayButton";
    public const string SoundButtonPath = "Canvas/SoundButton";

    // The title, board and button keep together about the centre, so a tall or wide window only adds backdrop around them.
    static readonly Vector2 Centre = new(0.5f, 0.5f), TopRight = new(1f, 1f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, BuildIndex, Build);

    static void Build()
    {
        var sprites = Engine.Current.Sprites;
        var camera = new SceneObject("Main Camera");
        camera.AddComponent(new Camera { Background = ShowcasePalette.Blush, OrthographicSize = ReferenceView.HalfHeight });
        // ReferenceView looks up its Camera once, in OnCreate, so the camera is added first. It
        // then replaces the starting size in each late update: at 4:3 it sets 9.6 / 1.333 = 7.2
        // instead of 5.4.
        camera.AddComponent(new ReferenceView());

        var backdrop = new SceneObject("Backdrop");
        backdrop.AddComponent(new SpriteRenderer { Sprite = sprites.Get("backgrounds/showcase"), OrderInLayer = -100 });
        // ArtSize equals the stage that ReferenceView keeps in view. At 4:3 the view is 19.2 x
        // 14.4, so CoverView picks the larger of 1 and 1.333, and the sides of the art overflow.
        backdrop.AddComponent(new CoverView { ArtSize = new Vector2(19.2f, 10.8f) });

        // The last argument is the Bob phase; a different one for each tool keeps them from moving
        // in step.
        Floating("Lipstick", "tools/lipstick", new Vector2(-7.6f, -1.2f), 0.9f, 0f);
        Floating("Brush", "tools/blush_brush", new Vector2(-6.2f, 2.6f), 0.8f, 1.3f);
        Floating("Spray", "tools/hair_spray", new Vector2(7.5f, -1.0f), 0.9f, 2.1f);
        Floating("Heart", "fx/heart", new Vector2(6.4f, 2.8f), 1.1f, 0.7f);

        BuildPaintBoard();
        // Made before the canvas because BuildCanvas passes the effect on to the play button's
        // ShowcaseCheer.
        var sparkles = BuildSparkles();
        SoundManagerBuilder.Build(null, GameClips.Shared);
        BuildCanvas(sprites, sparkles);
    }

    static void Floating(string name, string art, Vector2 position, float scale, float phase)
    {
        var obj = new SceneObject(name);
        // Bob takes this position as its rest point in OnStart and from then on writes the
        // position itself, so it has to be set here. The scale is left alone by Bob.
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        obj.AddComponent(new SpriteRenderer { Sprite = Engine.Current.Sprites.Get(art) });
        obj.AddComponent(new Bob { Phase = phase });
    }

    /// <summary>A cream board under the title: holding the pointer down on it paints pink.</summary>
    static void BuildPaintBoard()
    {
        var board = new SceneObject("PaintBoard");
        board.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        // The collider and the frame both take their size from here, but the paper's pixel size is
        // written out separately.
        var size = new Vector2(7.2f, 3.2f);
        board.AddComponent(new PaintSurfaceCollider { Size = size });
        var surface = board.AddComponent(new PaintSurface { DrawingEnabled = true, StrokeJoining = true });
        // 720 x 320 pixels over 7.2 x 3.2 units gives 100 pixels per unit both ways. Change it
        // along with size to keep the proportions.
        var paper = new Texture(720, 320, name: "PaintBoardPaper");
        paper.Fill(ShowcasePalette.Cream);
        paper.Apply();
        surface.SetDrawingTexture(paper);
        surface.SetVectorBrush(new VectorBrush { Size = 9, Color = ShowcasePalette.Pink });
        board.AddComponent(new PaintSurfaceRenderer { OrderInLayer = 5 });

        var frame = new SceneObject("Frame", board);
        // Order 4 puts the panel just under the paper's 5, so only its rim shows.
        frame.AddComponent(new SpriteRenderer { Sprite = Engine.Current.Sprites.Get("ui/panel"), OrderInLayer = 4 });
        // Makes the frame 7.8 x 3.8 units, a rim of 0.3 on each side. FitSprite overwrites the
        // object's scale, which is why the frame is a child and not part of the board itself.
        frame.AddComponent(new FitSprite { Size = size + new Vector2(0.6f, 0.6f) });
    }

    static ParticleEffect BuildSparkles()
    {
        var obj = new SceneObject("Sparkles");
        // With no rate, no looping and no play on enable, sparkles come only from ShowcaseCheer
        // calling Emit. It moves this object to the button before each burst, and WorldSpace keeps
        // sparkles already in flight from moving with it.
        return obj.AddComponent(new ParticleEffect
        {
            Sprite = Engine.Current.Sprites.Get("fx/sparkle"),
            PlayOnEnable = false,
            Looping = false,
            RatePerSecond = 0f,
            Lifetime = new FloatRange(0.7f, 1.3f),
            Speed = new FloatRange(3f, 7f),
            StartSize = new FloatRange(0.25f, 0.6f),
            SizeOverLife = new FloatRange(1f, 0.3f),
            Spin = new FloatRange(-240f, 240f),
            Gravity = 6f,
            Direction = 90f,
            Spread = 160f,
            ColorOverLife = new ColorGradient(Color.White, Color.White.WithAlpha(0f)),
            WorldSpace = true,
            OrderInLayer = 50,
        });
    }

    static void BuildCanvas(SpriteLibrary sprites, ParticleEffect sparkles)
    {
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent(new RectTransform());
        canvasObject.AddComponent(new Canvas { OrderInLayer = 10 });

        var logo = new SceneObject("Logo", canvasObject);
        // The offset is to the logo's middle: 362 with a height of 310 spans 207 to 517 above the
        // centre, clear of the hint's 125 to 185.
        logo.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, new Vector2(0f, 362f), new Vector2(600f, 310f));
        logo.AddComponent(new Image { Sprite = sprites.Get("ui/logo"), PreserveAspect = true, RaycastTarget = false });

        var hint = new SceneObject("Hint", canvasObject);
        hint.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, new Vector2(0f, 155f), new Vector2(1400f, 60f));
        hint.AddComponent(new Text { Content = "Draw on the board • Chloé, Zoë & Renée say “hi!” ♥", FontId = "text", FontSize = 40f, Color = ShowcasePalette.Plum, Wrap = false });

        var play = new SceneObject("PlayButton", canvasObject);
        play.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, new Vector2(0f, -400f), new Vector2(470f, 209f));
        play.AddComponent(new Image { Sprite = sprites.Get("ui/button_pill#blush"), PreserveAspect = true });
        var button = play.AddComponent(new Button());
        var label = new SceneObject("Text", play);
        label.AddComponent(new RectTransform()).Stretch(new Vector2(20f, 50f), new Vector2(20f, 34f));
        var labelText = label.AddComponent(new Text { Content = ShowcaseCheer.FirstLabel, FontId = "title", FontSize = 58f, Color = Color.White, Wrap = false });
        // ShowcaseCheer sits on the button's own object because it bursts the sparkles at that
        // object's screen rectangle. It also rewrites the label on every tap.
        var cheer = play.AddComponent(new ShowcaseCheer { Sparkles = sparkles, Label = labelText });
        button.AddSceneListener(cheer.Cheer);

        var sound = new SceneObject("SoundButton", canvasObject);
        sound.AddComponent(new RectTransform()).Set(TopRight, TopRight, TopRight, new Vector2(-40f, -40f), new Vector2(150f, 150f));
        sound.AddComponent(new Image { Sprite = sprites.Get("ui/button_round#mint") });
        var soundButton = sound.AddComponent(new Button());
        var icon = new SceneObject("Icon", sound);
        icon.AddComponent(new RectTransform()).Stretch(new Vector2(34f, 38f), new Vector2(34f, 30f));
        // The icon and the off mark lie over the button, so neither is a raycast target and
        // presses reach the button's image.
        icon.AddComponent(new Image { Sprite = sprites.Get("ui/icon_sound_on"), PreserveAspect = true, RaycastTarget = false });
        var off = new SceneObject("SoundOff", sound);
        off.AddComponent(new RectTransform()).Stretch(new Vector2(24f, 28f), new Vector2(24f, 20f));
        off.AddComponent(new Image { Sprite = sprites.Get("ui/icon_sound_off_mark"), PreserveAspect = true, RaycastTarget = false });
        // The mark starts hidden and is handed to SoundSettings, whose SoundOnOff runs on each
        // click.
        off.SetActive(false);
        var settings = sound.AddComponent(new SoundSettings { soundOnOff = off });
        soundButton.AddSceneListener(settings.SoundOnOff);
    }
}
