using System.Numerics;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// Keeps the boutique filling the window at any shape. Like the canvas, the camera shows at least
/// the reference area and grows in the direction the window is longer. A window somewhat taller than
/// 16:9 brings the camera closer and grows the backdrop's stage by the same factor, with the buttons
/// and the list beside her. A window much taller than wide (a phone held upright) gives the girl the
/// top of the screen at her 16:9 size by its shorter side, and the category buttons and the list
/// come below her, side by side and larger, where a finger reaches them. The zoom's framings still
/// move girl and room together in both.
/// </summary>
public sealed class StageFit : Behaviour
{
    const float ReferenceHeight = 1080f;
    const float ReferenceHalfWidth = 960f;

    /// <summary>Under the button bar's menu button and level badge.</summary>
    const float TopBar = 190f;

    const float Margin = 60f;

    /// <summary>How much larger the stage may be in a tall window: her 16:9 size by the window's shorter side.</summary>
    const float MostStageScale = 1920f / 1080f;

    /// <summary>The menus below her stay at least this much larger than at 16:9, the stage giving way for them.</summary>
    const float LeastMenuScale = 1.2f;

    const float MostMenuScale = 1.5f;

    /// <summary>How much a window a little taller than 16:9 may grow the list and the button column: the girl still fits between them.</summary>
    const float BesideMenuScale = 1.25f;

    /// <summary>
    /// Before a list is opened, an upright window has only the button column below her: she stands larger,
    /// from under the top bar down to the floor beside the column, and steps back as the first list slides in.
    /// </summary>
    const float MostRoomStageScale = 3f;

    /// <summary>Her feet stand this far below the 16:9 view's middle at stage scale 1 (canvas units).</summary>
    const float FeetBelowMiddle = 314f;

    /// <summary>The rug she stands on shows this much below her feet (canvas units).</summary>
    const float FloorBelowFeet = 150f;

    const float StepBackSeconds = 0.5f;

    /// <summary>The wardrobe whose shown list decides whether she has the room to herself.</summary>
    public DressUpManager? manager;

    /// <summary>0 while she has the room to herself, 1 once a list is shown; eased between.</summary>
    float listShare = -1f;

    /// <summary>Half the reference height in world units.</summary>
    public float halfHeight = DressUpScene.ViewSize;

    public float viewCentreY = DressUpScene.ViewCentreY;

    public float referenceAspect = 16f / 9f;

    /// <summary>The largest closing-in, for windows too short for the menus below her: the girl must still fit between the buttons and the list.</summary>
    public float largestCloseUp = 1.9f;

    /// <summary>The backdrop's holder on its camera-space canvas.</summary>
    public SceneObject? stage;

    RectTransform? stageRect;

    /// <summary>The board behind the button column, and the column; both are anchored at the left edge, their pivot on their left side.</summary>
    public RectTransform? shelf;

    public RectTransform? column;

    /// <summary>Every category's list card: anchored at the right edge, its pivot on its right side.</summary>
    public readonly List<RectTransform> cards = [];

    Camera camera = null!;
    Vector2 shelfHome, columnHome, cardHome;
    Vector2 laidOutFor;

    /// <summary>How much closer than at 16:9 the camera is now.</summary>
    public float CloseUp { get; private set; } = 1f;

    /// <summary>Whether the menus are below her now.</summary>
    public bool IsTall { get; private set; }

    protected override void OnCreate()
    {
        camera = GetComponent<Camera>()!;
        if (shelf is not null) shelfHome = shelf.AnchoredPosition;
        if (column is not null) columnHome = column.AnchoredPosition;
        if (cards.Count > 0) cardHome = cards[0].AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        var taller = MathF.Max(1f, referenceAspect / camera.Aspect);
        var plan = Plan(ReferenceHeight * taller);
        if (plan.Tall) plan = StepBack(plan, ReferenceHeight * taller);
        IsTall = plan.Tall;
        CloseUp = plan.Tall ? plan.StageScale : Math.Clamp(MathF.Pow(taller, 0.6f), 1f, largestCloseUp);
        camera.OrthographicSize = halfHeight * taller / CloseUp;
        // The canvas follows the camera: lowering the camera by the stage's lift and raising the stage by it keeps her feet on its floor.
        var worldPerUnit = 2f * halfHeight / (ReferenceHeight * CloseUp);
        var position = camera.Transform.LocalPosition;
        camera.Transform.LocalPosition = position with { Y = viewCentreY - plan.Lift * worldPerUnit };
        if (stage.IsAlive())
        {
            stage!.Transform.LocalScale = new Vector3(CloseUp, CloseUp, 1f);
            stageRect ??= stage.GetComponent<RectTransform>();
            if (stageRect is not null) stageRect.AnchoredPosition = new Vector2(0f, plan.Lift);
        }
        if (Engine.Input.ScreenSize != laidOutFor) PlaceMenus(plan);
    }

    /// <summary>What a canvas shows: the stage's size and lift, and the menus' size and height below it, in canvas units.</summary>
    public readonly record struct Layout(bool Tall, float StageScale, float Lift, float MenuScale, float MenuY);

    /// <summary>How tall the board behind the button column is, the tallest of the menus, in canvas units.</summary>
    public static float MenusHeight => DressUpScene.ShelfSize.Y;

    /// <summary>The layout of a canvas <paramref name="height"/> units tall (and 1920 wide).</summary>
    public static Layout Plan(float height)
    {
        var roomBelowAtOne = height - TopBar - ReferenceHeight - 2f * Margin;
        if (height < TallStageLayout.TallFrom * ReferenceHeight || roomBelowAtOne < MenusHeight) return new Layout(false, 1f, 0f, 1f, 0f);
        var stageScale = Math.Clamp((roomBelowAtOne + ReferenceHeight - MenusHeight * LeastMenuScale) / ReferenceHeight, 1f, MostStageScale);
        var roomTop = height * 0.5f - TopBar - ReferenceHeight * stageScale;
        var menuScale = Math.Clamp((roomTop + height * 0.5f - 2f * Margin) / MenusHeight, 1f, MostMenuScale);
        var lift = height * 0.5f - TopBar - ReferenceHeight * 0.5f * stageScale;
        return new Layout(true, stageScale, lift, menuScale, (roomTop - height * 0.5f) * 0.5f);
    }

    /// <summary>The upright layout as she stands now: alone in the room, with a list, or stepping between them.</summary>
    Layout StepBack(Layout withList, float height)
    {
        var target = manager is { currentCategory: <= DressUpManager.LastCategory } ? 1f : 0f;
        listShare = listShare < 0f ? target : MoveTowards(listShare, target, Time.DeltaTime / StepBackSeconds);
        if (listShare >= 1f) return withList;
        var alone = RoomToHerself(withList, height);
        var k = listShare * listShare * (3f - 2f * listShare);
        return withList with
        {
            StageScale = alone.StageScale + (withList.StageScale - alone.StageScale) * k,
            Lift = alone.Lift + (withList.Lift - alone.Lift) * k,
        };
    }

    /// <summary>The upright layout before a list is shown: her 16:9 view's top under the top bar, her feet near the bottom edge.</summary>
    public static Layout RoomToHerself(Layout withList, float height)
    {
        var scale = Math.Clamp((height - TopBar - FloorBelowFeet) / (ReferenceHeight * 0.5f + FeetBelowMiddle), withList.StageScale, MostRoomStageScale);
        return withList with { StageScale = scale, Lift = height * 0.5f - TopBar - ReferenceHeight * 0.5f * scale };
    }

    static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);

    /// <summary>
    /// Below her the column's board still hangs from the left edge, as a drawer, and the list stands in
    /// the middle of the room right of it; beside her they keep their places, a little larger in a taller window.
    /// </summary>
    void PlaceMenus(Layout plan)
    {
        laidOutFor = Engine.Input.ScreenSize;
        var k = plan.Tall ? plan.MenuScale : ShorterSide.Boost(laidOutFor, BesideMenuScale);
        var scale = new Vector3(k, k, 1f);
        var shelfRight = shelfHome.X + DressUpScene.ShelfSize.X * k;
        var cardRight = (shelfRight + 2f * ReferenceHalfWidth) * 0.5f + DressUpScene.PanelSize.X * k * 0.5f;
        Place(shelf, plan.Tall ? shelfHome with { Y = plan.MenuY } : shelfHome, scale);
        Place(column, plan.Tall ? columnHome with { Y = plan.MenuY } : columnHome, scale);
        foreach (var card in cards) Place(card, plan.Tall ? new Vector2(cardRight - 2f * ReferenceHalfWidth, plan.MenuY) : cardHome, scale);
    }

    static void Place(RectTransform? rect, Vector2 at, Vector3 scale)
    {
        if (rect is null) return;
        rect.AnchoredPosition = at;
        rect.Transform.LocalScale = scale;
    }
}
