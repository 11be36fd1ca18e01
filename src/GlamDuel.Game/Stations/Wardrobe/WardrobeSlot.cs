using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>
/// One item slot of a wardrobe list, named after its item: the worn mark (child 0), the item's
/// button with its thumbnail (child 1), the choice mark (child 2) and the lock overlay "LockedHolder"
/// with its level badge and video icon. Its <see cref="ItemState"/> says how the item is unlocked.
/// </summary>
public static class WardrobeSlot
{
    public const string ButtonName = "ItemButton";

    /// <summary>Builds a slot for <paramref name="record"/>, or the none slot (no record) showing <paramref name="picture"/>.</summary>
    public static SceneObject Build(SceneObject holder, string name, DressUpItem? record, Action choose, Sprite? picture = null)
    {
        var slot = new SceneObject(name, holder);
        slot.AddComponent(new RectTransform()).SizeDelta = new Vector2(238f, 238f);
        var state = slot.AddComponent(new ItemState { StateOfItem = StateOf(record) });

        var worn = UiParts.Stretched(slot, "WornMark");
        worn.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/selection_frame"), RaycastTarget = false });
        worn.SetActive(false);

        var buttonObject = UiParts.Stretched(slot, ButtonName);
        buttonObject.GetComponent<RectTransform>()!.Stretch(new Vector2(10f, 10f), new Vector2(10f, 10f));
        buttonObject.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/swatch_frame"), Color = UiColors.White, RaycastTarget = true });
        var thumbnail = UiParts.Stretched(buttonObject, "Thumbnail");
        thumbnail.GetComponent<RectTransform>()!.Stretch(new Vector2(22f, 22f), new Vector2(22f, 22f));
        thumbnail.AddComponent(new Image { Sprite = picture ?? Thumbnail(record), PreserveAspect = true, RaycastTarget = false });
        buttonObject.AddComponent(new Button()).AddSceneListener(choose);

        var choice = UiParts.Rect(slot, "ChoiceMark", new Vector2(-34f, -34f), new Vector2(74f, 74f), Vector2.One);
        choice.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/mark_worn"), PreserveAspect = true, RaycastTarget = false });
        choice.SetActive(false);

        LockOverlay(slot, state);
        return slot;
    }

    /// <summary>How a record is unlocked: by level, by a video, or free.</summary>
    public static StateOfItemEnum StateOf(DressUpItem? record) => record?.valueMultiplier switch
    {
        EValueMultiplier.Exp => StateOfItemEnum.Experience,
        EValueMultiplier.Video => StateOfItemEnum.Video,
        _ => StateOfItemEnum.Normal,
    };

    static Sprite? Thumbnail(DressUpItem? record) => record switch
    {
        DressUpItemSprite s => s.thumbnail ?? s.item,
        _ => record?.thumbnail,
    };

    /// <summary>The overlay over the button: a veil with a padlock and the level to reach, or a video icon.</summary>
    static void LockOverlay(SceneObject slot, ItemState state)
    {
        var overlay = UiParts.Stretched(slot, WardrobeLocks.LockedHolderName);
        overlay.GetComponent<RectTransform>()!.Stretch(new Vector2(10f, 10f), new Vector2(10f, 10f));
        overlay.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/swatch_frame"), Color = new Color(0.27f, 0.16f, 0.38f, 0.55f), RaycastTarget = true });
        overlay.AddComponent(new Button());

        var level = UiParts.Rect(overlay, "LevelUnlock", new Vector2(0f, -20f), new Vector2(130f, 130f));
        level.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/icon_lock"), PreserveAspect = true, RaycastTarget = false });
        var number = UiParts.Rect(level, "TextNumber", new Vector2(0f, -18f), new Vector2(90f, 64f));
        number.AddComponent(new Text { Content = "", FontSize = 48f, FontId = GameFonts.For(48f), Color = UiColors.White, Wrap = false });
        level.SetActive(false);

        var video = UiParts.Rect(overlay, "VideoIconImage", Vector2.Zero, new Vector2(140f, 140f));
        video.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/icon_lock_video"), PreserveAspect = true, RaycastTarget = false });
        video.SetActive(false);

        // Until the lock is looked at when the slot shows, the overlay shows what the facts say now.
        var locked = WardrobeLocks.IsLocked(slot);
        overlay.SetActive(locked);
        if (!locked) return;
        if (state.StateOfItem == StateOfItemEnum.Experience)
        {
            level.SetActive(true);
            number.GetComponent<Text>()!.Content = GlobalVariables.GetItemUnlockLevel(slot.Name).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else if (state.StateOfItem == StateOfItemEnum.Video)
        {
            video.SetActive(true);
        }
    }
}
