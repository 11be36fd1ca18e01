using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Game.Gallery;
using GlamDuel.Game.Photo;
using GlamDuel.Game.State;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Accessories;

/// <summary>
/// The accessories station, "Accessories" for the classy girl and "AccessoriesPunk" for the punk
/// girl: the jewellery counter behind her, the girl in full view on the left, the four category tabs
/// with their item panels on the right, the camera button, the level bar and the station bar, whose
/// next arrow finishes the station.
/// </summary>
public static partial class AccessoriesScene
{
    public const string CharacterHolderName = "CharacterHolder";
    public const string NextArrowPath = "Canvas/ButtonsHolder/ButtonArrowRight";

    /// <summary>Half the view's height in world units: the girl, at the station's scale of 3, stands in it from her tiara to her shoes.</summary>
    public const float ViewSize = 11f;

    const float CanvasPerWorld = 1080f / (2f * ViewSize);

    /// <summary>The counter is drawn wide enough for a 21:9 window.</summary>
    static readonly Vector2 BackdropSize = new(2560f, 1080f);

    /// <summary>Where her hip stands: left of the middle, feet on the counter's rug.</summary>
    public static readonly Vector3 CharacterPlace = new(-4.6f, -1.5f, 0f);

    /// <summary>
    /// Each girl's jewellery counter: the classy one in pearl pink and champagne gold, the punk one in
    /// charcoal plaid with neon and studs. A tall or square window shows more wall above it and more floor below.
    /// </summary>
    static readonly StageBackdrop.Room ClassyRoom = new("backgrounds/accessories", "backgrounds/accessories_above", "backgrounds/accessories_below",
        Color.FromBytes(0xF9, 0xDC, 0xE6), Color.FromBytes(0xCF, 0xA9, 0x6C));

    static readonly StageBackdrop.Room PunkRoom = new("backgrounds/accessories_punk", "backgrounds/accessories_punk_above", "backgrounds/accessories_punk_below",
        Color.FromBytes(0x24, 0x20, 0x2D), Color.FromBytes(0x17, 0x14, 0x1D));

    static readonly Vector2 LevelBarPlace = new(180f, -30f);
    static readonly Vector2 PhotoPlace = new(110f, 110f);
    static readonly Vector2 BottomLeft = Vector2.Zero;
    const float PhotoSize = 150f;

    public static void Build(string sceneName)
    {
        var room = sceneName == SceneNames.AccessoriesPunk ? PunkRoom : ClassyRoom;
        var camera = SceneBasics.MainCamera(room.Wall);
        camera.OrthographicSize = ViewSize;
        var cameraFit = camera.Object.AddComponent(new GalleryCameraFit { halfHeight = ViewSize });
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        SceneBasics.KeptServices();
        SceneBasics.AnalyticsMarker(sceneName);
        var backdrop = StageBackdrop.Build(room, BackdropSize);

        var characterHolder = new SceneObject(CharacterHolderName);
        characterHolder.Transform.LocalPosition = CharacterPlace;
        var resources = Engine.Current.Resources;
        var manager = new SceneObject(AccessoriesManager.ObjectName).AddComponent(new AccessoriesManager
        {
            characterHolder = characterHolder,
            characterTemplates = CharacterTemplates.All,
            earrings = List(resources, "Earrings"),
            neclesses = List(resources, "Necless"),
            sunglasses = List(resources, "Sunglasses"),
            tiaras = List(resources, "Tiara"),
            soundsHolder = ItemSounds(),
        });

        CanvasWithCurtain.Build(sceneName, PopUpSet.Station, canvas =>
        {
            var menu = canvas.GetComponent<MenuManager>()!;
            var firstSlot = Categories(canvas, manager, menu);
            PhotoButtonBuilder.Build(canvas, canvas, PhotoPlace, PhotoSize, BottomLeft, Vector2.UnitY);
            var bar = ButtonBar.Build(canvas);
            var next = bar.Find("ButtonArrowRight")!.GetComponent<Button>()!;
            next.AddSceneListener(menu.ButtonClickSound2);
            next.AddSceneListener(manager.LoadNextScene);
            LevelBar.Build(bar, LevelBarPlace);
            // The hand points up at the first earring from under its corner, so the card it shows stays in view.
            var aim = HandTutorial.PointUnder(firstSlot.Find(ItemSlots.ItemButtonName) ?? firstSlot);
            var tutorial = HandTutorial.Build(canvas, new HandTutorial.Lesson(aim, aim, aim));
            tutorial.SetInt(HandTutorial.StateParameter, 2);
            if (tutorial.Object.Parent is { } holder) holder.Transform.SetAsLastSibling();
            canvas.AddComponent(new TallStageLayout
            {
                canvas = canvas.GetComponent<Canvas>()!,
                canvasPerWorld = CanvasPerWorld,
                backdrop = backdrop.Find(StageBackdrop.PictureName)!.GetComponent<RectTransform>()!,
                cameraObject = camera.Object,
                cameraFit = cameraFit,
                below = [manager.categoryHolderSelection.GetComponent<RectTransform>()!, manager.contentHolder.GetComponent<RectTransform>()!],
                belowCentre = PanelsCentre,
                belowHeight = PanelsHeight,
            });
        });
    }

    static DressUpItemSpriteList List(Platform.Assets.ResourceStore resources, string name) =>
        resources.Load<DressUpItemSpriteList>(GlobalVariables.CatalogueFolder + "/" + name)
        ?? new DressUpItemSpriteList { Name = name };

    /// <summary>The three item-selected chimes; one is picked at random for each item.</summary>
    static SceneObject ItemSounds()
    {
        var holder = new SceneObject("SoundsHolder");
        string[] clips = [GameClips.ItemSelected1, GameClips.ItemSelected2, GameClips.ItemSelected3];
        foreach (var clip in clips)
            new SceneObject(clip, holder).AddComponent(new SoundSource { Clip = GameClips.Shared.Get(clip), Volume = 0.7f });
        return holder;
    }
}
