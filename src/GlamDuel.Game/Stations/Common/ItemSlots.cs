using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// Builds the item slots of the wardrobe, the accessories and the hair styles: one card per catalogue
/// record, named after the item ("Dress_3", list name + "_" + index), with its lock set from the record.
/// <para>
/// A slot's children, in this order (the stations find them by index):
/// 0 "WornMark", a glowing frame round the card while the item is worn;
/// 1 "Card", the card with the item's thumbnail "Card/Thumbnail";
/// 2 "ChoiceMark", a tick at the top right corner for the item just chosen;
/// 3 "Shine", a glossy highlight over the card;
/// 4 "ItemButton", the tap target over the whole slot, which the station's choose operation listens to;
/// 5 "LockedHolder", the lock overlay with its own button, covering the card while the item is locked:
/// its "LevelUnlock" badge (the level in "LevelUnlock/TextNumber"), which wobbles when tapped, or its "VideoIconImage".
/// </para>
/// The slot is sized by the holder's layout (a grid's cells) or by the size given; everything in it
/// scales with it.
/// </summary>
public static class ItemSlots
{
    public const int WornMarkChild = 0;
    public const int CardChild = 1;
    public const int ChoiceMarkChild = 2;
    public const int ShineChild = 3;
    public const int ButtonChild = 4;
    public const int LockedHolderChild = 5;

    public const string WornMarkName = "WornMark";
    public const string CardName = "Card";
    public const string ThumbnailPath = "Card/Thumbnail";
    public const string ChoiceMarkName = "ChoiceMark";
    public const string ShineName = "Shine";
    public const string ItemButtonName = "ItemButton";

    /// <summary>The none slot's name part after the list name ("Socks_None"): it takes the garment off.</summary>
    public const string NoneSuffix = "_None";

    public const string CardArt = "ui/button_square";
    public const string WornMarkArt = "ui/selection_frame";
    public const string ChoiceMarkArt = "ui/mark_worn";
    public const string NoneArt = "ui/icon_no";
    public const string LevelPadlockArt = "ui/icon_lock";
    public const string LevelBadgeArt = "ui/level_frame";
    public const string VideoLockArt = "ui/icon_lock_video";
    public const string ShineArt = "fx/glow";

    /// <summary>The card's colour: the lilac of the wardrobe unless a station gives its own.</summary>
    public static readonly Tone DefaultTone = new("lavender", new Color(0.79f, 0.71f, 0.91f));

    static readonly Vector2 DefaultSize = new(190f, 190f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color Veil = new(0.27f, 0.12f, 0.3f, 0.62f);
    static readonly Color ShineColour = new(1f, 1f, 1f, 0.28f);
    static readonly Color BadgeText = new(0.42f, 0.16f, 0.27f, 1f);

    /// <summary>
    /// One slot for every record of a list below <paramref name="holder"/>, in list order; with
    /// <paramref name="noneSlot"/> a none slot comes first, so slot n shows entry n − 1.
    /// <paramref name="onChoose"/> becomes the scene-bound listener of every item button.
    /// </summary>
    public static List<ItemSlot> BuildList(SceneObject holder, string listName, IReadOnlyList<DressUpItem> elements, bool noneSlot = false,
        Action? onChoose = null, Tone? tone = null, Vector2? size = null) =>
        Engine.Current.BuildBatch(() =>
        {
            var slots = new List<ItemSlot>(elements.Count + 1);
            if (noneSlot) slots.Add(BuildNone(holder, listName, onChoose, tone, size));
            for (var i = 0; i < elements.Count; i++) slots.Add(Build(holder, listName, i, elements[i], onChoose, tone, size));
            return slots;
        });

    /// <inheritdoc cref="BuildList(SceneObject, string, IReadOnlyList{DressUpItem}, bool, Action?, Tone?, Vector2?)"/>
    public static List<ItemSlot> BuildList(SceneObject holder, DressUpItemTemplateList list, bool noneSlot = false, Action? onChoose = null, Tone? tone = null, Vector2? size = null) =>
        BuildList(holder, list.Name, list.elements, noneSlot, onChoose, tone, size);

    /// <inheritdoc cref="BuildList(SceneObject, string, IReadOnlyList{DressUpItem}, bool, Action?, Tone?, Vector2?)"/>
    public static List<ItemSlot> BuildList(SceneObject holder, DressUpItemSpriteList list, bool noneSlot = false, Action? onChoose = null, Tone? tone = null, Vector2? size = null) =>
        BuildList(holder, list.Name, list.elements, noneSlot, onChoose, tone, size);

    /// <summary>The slot of entry <paramref name="index"/> of the list named <paramref name="listName"/>, locked as the record says.</summary>
    public static ItemSlot Build(SceneObject holder, string listName, int index, DressUpItem record, Action? onChoose = null, Tone? tone = null, Vector2? size = null) =>
        Engine.Current.BuildBatch(() => Slot(holder, ItemState.ItemName(listName, index), ThumbnailOf(record), ItemState.StateFor(record), onChoose, tone, size));

    /// <summary>A sprite item without a thumbnail of its own shows its drawing.</summary>
    static Sprite? ThumbnailOf(DressUpItem record) => record.thumbnail ?? (record as DressUpItemSprite)?.item;

    /// <summary>The none slot of a list whose garment can be taken off: a card with a "no" sign and no lock.</summary>
    public static ItemSlot BuildNone(SceneObject holder, string listName, Action? onChoose = null, Tone? tone = null, Vector2? size = null) =>
        Engine.Current.BuildBatch(() => Slot(holder, listName + NoneSuffix, Engine.Current.Sprites.Get(NoneArt), StateOfItemEnum.Normal, onChoose, tone, size));

    /// <summary>The item button of a slot built here.</summary>
    public static Button? ButtonOf(SceneObject slot) =>
        slot.Transform.ChildCount > ButtonChild ? slot.Transform.Child(ButtonChild).Object.GetComponent<Button>() : null;

    /// <summary>Shows or hides a slot's worn mark and choice mark together.</summary>
    public static void SetMarks(SceneObject slot, bool worn, bool chosen)
    {
        MarkOf(slot, WornMarkChild)?.SetActive(worn);
        MarkOf(slot, ChoiceMarkChild)?.SetActive(chosen);
    }

    static SceneObject? MarkOf(SceneObject slot, int child) => slot.Transform.ChildCount > child ? slot.Transform.Child(child).Object : null;

    static ItemSlot Slot(SceneObject holder, string name, Sprite? thumbnail, StateOfItemEnum state, Action? onChoose, Tone? tone, Vector2? size)
    {
        var sprites = Engine.Current.Sprites;
        var card = tone ?? DefaultTone;
        var slot = new SceneObject(name, holder);
        slot.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, Vector2.Zero, size ?? DefaultSize);

        var worn = Part(slot, WornMarkName, Vector2.Zero, Vector2.One);
        worn.AddComponent(new Image { Sprite = sprites.Get(WornMarkArt), RaycastTarget = false });
        worn.SetActive(false);

        var face = Part(slot, CardName, new Vector2(0.07f, 0.07f), new Vector2(0.93f, 0.93f));
        UiParts.Picture(face, card.Of(CardArt), card.Color);
        var picture = Part(face, "Thumbnail", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f));
        picture.AddComponent(new Image { Sprite = thumbnail, PreserveAspect = true, RaycastTarget = false });

        var chosen = Part(slot, ChoiceMarkName, new Vector2(0.66f, 0.66f), new Vector2(1.02f, 1.02f));
        chosen.AddComponent(new Image { Sprite = sprites.Get(ChoiceMarkArt), PreserveAspect = true, RaycastTarget = false });
        chosen.SetActive(false);

        var shine = Part(slot, ShineName, new Vector2(0.1f, 0.5f), new Vector2(0.7f, 0.95f));
        shine.AddComponent(new Image { Sprite = sprites.Get(ShineArt), Color = ShineColour, RaycastTarget = false });

        var tap = Part(slot, ItemButtonName, new Vector2(0.05f, 0.05f), new Vector2(0.95f, 0.95f));
        tap.AddComponent(new RaycastTarget());
        var button = tap.AddComponent(new Button());
        if (onChoose is not null) button.AddSceneListener(onChoose);

        LockOverlay(slot, card, state);
        var itemState = slot.AddComponent(new ItemState { StateOfItem = state, itemButton = button });
        return new ItemSlot(slot, button, itemState);
    }

    /// <summary>
    /// The overlay: a dark veil over the card that takes the taps, a padlock with the level badge for
    /// items locked by level, a padlock with a play sign for items locked by video. The item's lock
    /// shows the part it needs when the slot is shown.
    /// </summary>
    static void LockOverlay(SceneObject slot, Tone card, StateOfItemEnum state)
    {
        var sprites = Engine.Current.Sprites;
        var overlay = Part(slot, ItemState.LockedHolderName, new Vector2(0.07f, 0.07f), new Vector2(0.93f, 0.93f));
        overlay.AddComponent(new Image { Sprite = sprites.Get(card.Of(CardArt)), Color = Veil, RaycastTarget = true });
        var tap = overlay.AddComponent(new Button());

        var level = Part(overlay, "LevelUnlock", Vector2.Zero, Vector2.One);
        var padlock = Part(level, "Padlock", new Vector2(0.16f, 0.3f), new Vector2(0.7f, 0.84f));
        padlock.AddComponent(new Image { Sprite = sprites.Get(LevelPadlockArt), PreserveAspect = true, RaycastTarget = false });
        var badge = Part(level, "Badge", new Vector2(0.5f, -0.04f), new Vector2(1.04f, 0.5f));
        badge.AddComponent(new Image { Sprite = sprites.Get(LevelBadgeArt), PreserveAspect = true, RaycastTarget = false });
        var number = Part(level, "TextNumber", new Vector2(0.6f, 0.06f), new Vector2(0.94f, 0.4f));
        number.AddComponent(new Text { Content = "", FontSize = 44f, FontId = GameFonts.For(44f), Color = BadgeText, Wrap = false });
        level.SetActive(false);
        if (state is StateOfItemEnum.Experience)
        {
            // The overlay takes the tap; the lock shows why nothing is put on and when it will be.
            var animation = overlay.AddComponent(new AnimationController { Definition = LevelLockAnimations.LockDefinition });
            tap.AddListener(() =>
            {
                animation.Play(LevelLockAnimations.TappedState, 0, 0f);
                SoundManager.Instance?.Play_CharacterLocked();
            });
        }

        var video = Part(overlay, "VideoIconImage", new Vector2(0.16f, 0.16f), new Vector2(0.84f, 0.84f));
        video.AddComponent(new Image { Sprite = sprites.Get(VideoLockArt), PreserveAspect = true, RaycastTarget = false });
        video.SetActive(false);

        overlay.SetActive(state is not StateOfItemEnum.Normal);
    }

    /// <summary>A part stretched between two corners given as fractions of the parent (0..1 from the bottom left).</summary>
    static SceneObject Part(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new RectTransform()).Set(min, max, Centre, Vector2.Zero, Vector2.Zero);
        return obj;
    }
}
