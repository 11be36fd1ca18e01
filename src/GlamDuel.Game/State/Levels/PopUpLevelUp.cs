using System.Globalization;
using System.Numerics;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.State.Levels;

/// <summary>
/// The level-up pop-up: at a level-up it lists the catalogue items unlocked at the new level, one row
/// each, and opens. A level without new items opens nothing. While it is open, scene changes wait.
/// </summary>
public sealed class PopUpLevelUp : Behaviour
{
    public const string IsOpenParameter = "IsOpen";
    public const string RowNamePath = "Name";
    public const string RowIconPath = "Icon";
    const float CloseSeconds = 1.2f;
    const float ExtraHeight = 50f;

    /// <summary>The pop-up is open; the menu manager holds a scene change back until it is dismissed.</summary>
    public bool popUpLevelUpShown;

    /// <summary>One row: a text "Name" and an image "Icon".</summary>
    public ObjectTemplate? unlockedItemTemplate;

    /// <summary>The parent of the rows; it carries a grid layout.</summary>
    public SceneObject? scrollView;

    /// <summary>Shows the level just reached; optional.</summary>
    public Text? levelText;

    List<ExpLockedItem> expLockedItems = [];
    GridLayout? gridLayout;
    AnimationController? animator;

    protected override void OnCreate()
    {
        expLockedItems = GlobalVariables.GetExpLockedItemsList();
        gridLayout = scrollView?.GetComponent<GridLayout>();
        animator = GetComponent<AnimationController>();
        LevelUp.OnLevelUp += ShowRewardedItems;
        // The panel is built shown only so that this creation runs; it stays closed until a level-up brings new items.
        Object.SetActive(false);
    }

    protected override void OnDisable() => popUpLevelUpShown = false;

    protected override void OnDestroy() => LevelUp.OnLevelUp -= ShowRewardedItems;

    /// <summary>
    /// Lists the items of the level just reached and opens the pop-up when there is at least one.
    /// Rows of a pop-up that is still open stay, so one award that raises several levels lists them all.
    /// </summary>
    public void ShowRewardedItems()
    {
        if (scrollView is null || unlockedItemTemplate is null) return;
        var rows = scrollView.Transform;
        if (!popUpLevelUpShown)
            for (var i = rows.ChildCount - 1; i >= 0; i--) SceneObject.DestroyNow(rows.Child(i).Object);
        var spawned = 0;
        foreach (var item in expLockedItems)
        {
            if (item.unlockLevel != GlobalVariables.currentLvl) continue;
            var row = unlockedItemTemplate.Spawn(scrollView);
            var name = row.Find(RowNamePath)?.GetComponent<Text>();
            if (name is not null) name.Content = item.sceneName;
            var icon = row.Find(RowIconPath)?.GetComponent<Image>();
            if (icon is not null) icon.Sprite = item.itemImage;
            row.Transform.LocalPosition = Vector3.Zero;
            spawned++;
        }
        FitHeight(rows.ChildCount);
        if (spawned == 0) return;
        DebugLog.Log("levelap popap");
        if (levelText is not null) levelText.Content = "Level " + GlobalVariables.currentLvl.ToString(CultureInfo.InvariantCulture);
        popUpLevelUpShown = true;
        Open();
    }

    /// <summary>Closes the pop-up (the exit button); it hides once its closing animation has played.</summary>
    public void Close()
    {
        animator?.SetBool(IsOpenParameter, false);
        StartSequence(HideWhenClosed());
    }

    /// <summary>The closing plays in real time (an advert that stops the game's clock must not keep the pop-up up).</summary>
    IEnumerator<Wait> HideWhenClosed()
    {
        yield return Wait.RealSeconds(CloseSeconds);
        Hide();
    }

    /// <summary>The rows' height: whole rows of grid cells with the spacing between them, and a margin below.</summary>
    void FitHeight(int rowCount)
    {
        var rect = scrollView?.GetComponent<RectTransform>();
        if (rect is null || gridLayout is null) return;
        var columns = gridLayout.ColumnsFor(rect.Rect.Width);
        var gridRows = (rowCount + columns - 1) / columns;
        var height = gridLayout.CellSize.Y * gridRows + gridLayout.Spacing.Y * Math.Max(0, gridRows - 1) + ExtraHeight;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }

    /// <summary>Opens now, or, while an advert is on screen, once it has closed.</summary>
    void Open()
    {
        if (AdsService.IsShowingAd) AdsService.AfterAdvert(Show);
        else Show();
    }

    void Show()
    {
        if (IsDestroyed) return;
        Object.SetActive(true);
        animator?.SetBool(IsOpenParameter, true);
    }

    void Hide() => Object.SetActive(false);
}
