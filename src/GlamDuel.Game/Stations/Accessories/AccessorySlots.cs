/*
 * Builds the tappable item slots for one accessory list under a given holder. BuildList runs
 * inside one engine batch, makes the none slot and then one slot per record, and hands back each
 * slot paired with its item button so the caller can wire the taps. Slot assembles the layers of a
 * single slot, and Part places each layer by fractions of its parent. Child order matters
 * throughout, because later siblings draw over earlier ones.
 */
using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Accessories;

/// <summary>
/// The item slots of one accessory list: the none slot ("Earrings_None") first, then one slot per
/// record named list name + "_" + index. A slot's children: 0 the worn mark, 1 the card with the
/// thumbnail, 2 the choice mark, 3 the item button, 4 the lock overlay "LockedHolder"; the slot
/// carries the item's <see cref="ItemState"/>.
/// </summary>
public static class AccessorySlots
{
    public const string Card = "ui/button_square";
    public const string WornMark = "ui/selection_frame";
    const string ChoiceMark = "ui/mark_worn";
    const string NoneArt = "ui/icon_no";

    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static List<(SceneObject Slot, Button Button)> BuildList(SceneObject holder, DressUpItemSpriteList list, Tone tone, Vector2 size) =>
        Engine.Current.BuildBatch(() =>
        {
            var slots = new List<(SceneObject, Button)>(list.elements.Count + 1)
            {
                // Must come first: record i lands at entry i + 1 of the result, so the slot ending
                // in "_0" is entry 1.
                Slot(holder, list.Name + "_None", Engine.Current.Sprites.Get(NoneArt), StateOfItemEnum.Normal, tone, size),
            };
            for (var i = 0; i < list.elements.Count; i++)
            {
                var record = list.elements[i];
                // Any multiplier other than Exp or Video falls back to Normal.
                var state = record.valueMultiplier switch
                {
                    EValueMultiplier.Exp => StateOfItemEnum.Experience,
                    EValueMultiplier.Video => StateOfItemEnum.Video,
                    _ => StateOfItemEnum.Normal,
                };
                slots.Add(Slot(holder, list.Name + "_" + i, record.thumbnail, state, tone, size));
            }
            return slots;
        });

    static (SceneObject, Button) Slot(SceneObject holder, string name, Sprite? thumbnail, StateOfItemEnum state, Tone tone, Vector2 size)
    {
        var sprites = Engine.Current.Sprites;
        var slot = new SceneObject(name, holder);
        slot.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, Vector2.Zero, size);
        // Added before the card and larger than it, so when switched on it shows as a rim in the
        // 7% margin the card leaves.
        var worn = Part(slot, "WornMark", Vector2.Zero, Vector2.One);
        worn.AddComponent(new Image { Sprite = sprites.Get(WornMark), RaycastTarget = false });
        worn.SetActive(false);
        var card = Part(slot, "Card", new Vector2(0.07f, 0.07f), new Vector2(0.93f, 0.93f));
        UiParts.Picture(card, tone.Of(Card), tone.Color);
        Part(card, "Thumbnail", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f))
            .AddComponent(new Image { Sprite = thumbnail, PreserveAspect = true, RaycastTarget = false });
        var chosen = Part(slot, "ChoiceMark", new Vector2(0.66f, 0.66f), new Vector2(1.02f, 1.02f));
        chosen.AddComponent(new Image { Sprite = sprites.Get(ChoiceMark), PreserveAspect = true, RaycastTarget = false });
        chosen.SetActive(false);
        // Has to stay a direct child of the slot: ApplyItem reads the item index from its parent
        // and the category two levels above that.
        var tap = Part(slot, "ItemButton", new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.95f));
        tap.AddComponent(new RaycastTarget());
        var button = tap.AddComponent(new Button());
        // Last of the children and a raycast target, so while active it takes the taps meant for
        // the item button beneath. Its own button is not returned.
        var locked = Part(slot, "LockedHolder", new Vector2(0.07f, 0.07f), new Vector2(0.93f, 0.93f));
        locked.AddComponent(new Image { Sprite = sprites.Get("ui/icon_lock"), PreserveAspect = true, RaycastTarget = true });
        locked.AddComponent(new Button());
        locked.SetActive(false);
        slot.AddComponent(new ItemState { StateOfItem = state });
        return (slot, button);
    }

    /// <summary>
    /// With zero offset and zero extra size the anchors alone set the rectangle: 0.07 to 0.93 of a
    /// 200-wide parent gives 172.
    /// </summary>
    static SceneObject Part(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new RectTransform()).Set(min, max, Centre, Vector2.Zero, Vector2.Zero);
        return obj;
    }
}
