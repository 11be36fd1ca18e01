using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Accessories;

/// <summary>
/// The item button of a slot: it learns its slot's place and its panel's category before the first
/// frame and, when clicked, has the station put that accessory on (or take it off).
/// </summary>
public sealed class ApplyItem : Component
{
    public Button? button;
    public int indexOfItem;
    public int indexOfCategory;

    protected override void OnStart()
    {
        button = GetComponent<Button>();
        var slot = Object.Parent;
        if (slot?.GetComponent<IndexOfItem>() is { } item) indexOfItem = item.indexOfItem;
        if (slot?.Parent?.Parent?.GetComponent<IndexOfCategory>() is { } category) indexOfCategory = (int)category.Category;
        button?.AddListener(Apply);
    }

    public void Apply() => AccessoriesManager.Instance?.ApplyItem(indexOfCategory, indexOfItem);
}
