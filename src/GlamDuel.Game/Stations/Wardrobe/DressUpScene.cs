using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// The wardrobe, "DressUp" for the classy girl and "DressUpPunk" for the punk girl: the lilac
/// boutique with the girl in full view, the category buttons down the left with the zoom and
/// effects buttons under them, the shown category's items in a scrolling panel at the right, the
/// level bar, the station button bar (its next arrow leaves for the accessories) and the hand tutorial.
/// </summary>
public static partial class DressUpScene
{
    public const string ContentPath = "Canvas/DressUp";
    public const string CategoriesPath = ContentPath + "/CategoriesHolder";
    public const string IconsPath = ContentPath + "/CategoriesLeftHolder/CategoriesIconsHolder";
    public const string ZoomButtonPath = IconsPath + "/../ZoomButton";
    public const string CharacterHolderName = "CharacterHolder";
    public const string NextArrowPath = "Canvas/ButtonsHolder/ButtonArrowRight";

    /// <summary>
    /// Half the view's height in world units, and the view's centre: the framings move the girl and the
    /// backdrop by the same amounts only at this ratio of canvas units to world units.
    /// </summary>
    public const float ViewSize = 2.82f;

    public const float ViewCentreY = 0.15f;

    static readonly Color Lilac = new(0.85f, 0.78f, 0.98f);

    /// <summary>The level badge sits beside the button bar's fold button, as at every station.</summary>
    static readonly Vector2 LevelBarPlace = new(180f, -30f);

    public static void Build(string sceneName)
    {
        var camera = SceneBasics.MainCamera(Lilac);
        camera.OrthographicSize = ViewSize;
        var fit = camera.Object.AddComponent(new StageFit());
        camera.Transform.LocalPosition = new Vector3(0f, ViewCentreY, -10f);
        SceneBasics.KeptServices();
        SceneBasics.AnalyticsMarker(sceneName);

        var manager = new SceneObject(DressUpManager.ObjectName).AddComponent(new DressUpManager
        {
            characterHolder = new SceneObject(CharacterHolderName),
            characterTemplates = CharacterTemplates.All,
        });
        fit.stage = Backdrop(manager);
        fit.manager = manager;
        manager.soundsHolder = ItemSounds();
        LoadLists(manager);

        CanvasWithCurtain.Build(sceneName, PopUpSet.Station, canvas =>
        {
            var menu = canvas.GetComponent<MenuManager>()!;
            var content = UiParts.Stretched(canvas, "DressUp");
            CategoryPanels(content, manager, fit);
            var column = CategoryColumn(content, manager, menu, fit);
            ViewButtons(column, manager, menu);
            var bar = StationBar(canvas, manager, menu);
            LevelBar(bar);
            Tutorial(canvas, manager);
        });
    }

    static void LevelBar(SceneObject bar) => Stations.Common.LevelBar.Build(bar, LevelBarPlace);
}
