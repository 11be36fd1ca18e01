using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Game.Gallery;
using GlamDuel.Game.Photo;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Contest;

/// <summary>
/// The contest stage, "Battle": spotlights over two stands, the classy girl on the left and the punk
/// girl on the right, a score board on each podium, the winner's crown waiting over each girl, and the
/// bottom bar with an edit button for each girl and the battle button; the camera and the folded
/// station menu sit at the top.
/// </summary>
public static partial class ContestScene
{
    /// <summary>Half the view's height in world units: one world unit is 100 canvas units, as the backdrop is drawn.</summary>
    public const float ViewSize = 5.4f;

    public const string PhotoButtonPath = "Canvas/UIButtonsHolder/ButtonsHolder/ButtonsHolderBattle FINAL/" + PhotoButtonBuilder.ButtonName;

    /// <summary>The stands' places: their podium tops, in canvas units from the middle of the backdrop.</summary>
    public static readonly Vector2[] PodiumTops = [new(-400f, -240f), new(400f, -240f)];

    /// <summary>The stands make the girls, shown at the contest's scale of 0.7, a little larger on the stage.</summary>
    const float StandScale = 1.3f;

    /// <summary>From the rig's origin (the hip) down to the soles, and up to the top of the head, at scale 1.</summary>
    const float HipHeight = 2.8f;
    const float HeadTop = 3.2f;

    /// <summary>From the rig's origin up to the chin, at scale 1.</summary>
    const float ChinHeight = 1.35f;

    public const float UnitsPerCanvas = 0.01f;

    /// <summary>The stage is drawn wide enough for a 21:9 window.</summary>
    static readonly Vector2 BackdropSize = new(2560f, 1080f);

    static readonly Color Stage = new(0.26f, 0.16f, 0.4f);

    /// <summary>
    /// A tall window shows the stage in its middle, more red curtain with the stage lamps above it and more
    /// of the crowd below; the curtain's and the dark crowd's colours go on past those drawings.
    /// </summary>
    static readonly StageBackdrop.Room Room = new("backgrounds/contest", "backgrounds/contest_above", "backgrounds/contest_below",
        Color.FromBytes(0x8E, 0x1F, 0x4A), Color.FromBytes(0x15, 0x0F, 0x28));

    public static void Build()
    {
        var camera = SceneBasics.MainCamera(Stage);
        camera.OrthographicSize = ViewSize;
        var cameraFit = camera.Object.AddComponent(new GalleryCameraFit { halfHeight = ViewSize });
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        SceneBasics.KeptServices();
        var backdrop = StageBackdrop.Build(Room, BackdropSize);

        var standsHolder = new SceneObject("StandsHolder");
        var stands = new SceneObject[2];
        var crowns = new SceneObject[2];
        for (var i = 0; i < 2; i++)
        {
            var stand = new SceneObject("Stand" + i, standsHolder);
            var top = PodiumTops[i] * UnitsPerCanvas;
            stand.Transform.LocalPosition = new Vector3(top.X, top.Y + HipHeight * 0.7f * StandScale, 0f);
            stand.Transform.LocalScale = new Vector3(StandScale, StandScale, 1f);
            stands[i] = stand;
            crowns[i] = Crown(standsHolder, stand.Transform.LocalPosition + new Vector3(0f, HeadTop * 0.7f * StandScale - 0.1f, 0f), i);
        }

        var manager = new SceneObject(ContestManager.ObjectName).AddComponent(new ContestManager
        {
            characterTemplates = CharacterTemplates.All,
            standsHolder = stands,
            crowns = crowns,
        });

        var fit = new ContestStageFit
        {
            backdrop = backdrop.Find(StageBackdrop.PictureName)!.GetComponent<RectTransform>()!,
            cameraFit = cameraFit,
            boardsTop = PodiumTops[0].Y + BoardY + BoardSize.Y * 0.5f,
            boardsBottom = PodiumTops[0].Y + BoardY - BoardSize.Y * 0.5f,
            chins = PodiumTops[0].Y + (HipHeight + ChinHeight) * 0.7f * StandScale / UnitsPerCanvas,
            feet = PodiumTops[0].Y,
            girls = [.. stands.Select(stand => stand.Transform), .. crowns.Select(crown => crown.Transform)],
        };
        var canvasMenu = CanvasWithCurtain.Build(SceneNames.Battle, PopUpSet.Contest, canvas =>
        {
            var menu = canvas.GetComponent<MenuManager>()!;
            BottomBar(canvas, manager, menu, fit);
            canvas.AddComponent(fit);
            MenuBar(canvas);
        });
        // The battle's message stands above the score boards, so the girls' names and scores stay readable under it; the result
        // stands between their faces and their boards, over a lighter shade, so the crown is seen landing.
        fit.popUpBodies = [Body(canvasMenu, MenuManager.MessagePath)];
        fit.resultBody = Body(canvasMenu, MenuManager.BattlePath);
        if (canvasMenu.Object.Find(MenuManager.BattlePath + "/Dim")?.GetComponent<Image>() is { } shade) shade.Color = shade.Color.WithAlpha(ResultShade);
    }

    /// <summary>How dark the shade behind the result is: light, so the stage and the crown shine through it.</summary>
    const float ResultShade = 0.3f;

    static RectTransform Body(MenuManager menu, string panelPath) =>
        menu.Object.Find(panelPath + "/AnimationHolder/Body")!.GetComponent<RectTransform>()!;

    /// <summary>The crown over a girl's head, with its sparkle, hidden until she wins.</summary>
    static SceneObject Crown(SceneObject parent, Vector3 place, int girl)
    {
        var crown = new SceneObject("Crown" + girl, parent);
        crown.Transform.LocalPosition = place;
        crown.Transform.LocalScale = new Vector3(0.42f, 0.42f, 1f);
        crown.AddComponent(new SpriteRenderer { Sprite = Engine.Current.Sprites.Get("ui/crown_winner"), SortingLayer = "Foreground" });
        var sparkle = new SceneObject("Sparkle", crown);
        var burst = SparkleBurst.Add(sparkle, 1.2f, 28);
        burst.SortingLayer = "Foreground";
        crown.SetActive(false);
        return crown;
    }

    /// <summary>The station menu folded at the top left, under the path the contest knows; the step arrows mean nothing here.</summary>
    static void MenuBar(SceneObject canvas)
    {
        var holder = UiParts.Stretched(UiParts.Stretched(canvas, "UIButtonsHolder"), "ButtonsHolder");
        var bar = ButtonBar.Build(holder);
        bar.Name = "ButtonsHolderBattle FINAL";
        bar.Find("ButtonArrowLeft")!.SetActive(false);
        bar.Find("ButtonArrowRight")!.SetActive(false);
        PhotoButtonBuilder.Build(canvas, bar, new Vector2(-24f - 75f, -24f - 75f), 150f, Vector2.One, -Vector2.UnitX);
    }
}
