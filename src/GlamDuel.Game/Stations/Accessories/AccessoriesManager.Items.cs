using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Accessories;

public sealed partial class AccessoriesManager
{
    public const int CategoryCount = 4;

    /// <summary>
    /// A category button: shows that category's item panel and lights its button. Categories count
    /// from 0 as <see cref="indexOfCategory"/> does, so each button reaches its own panel; a number
    /// outside the four does nothing.
    /// </summary>
    public void SetCategory(int indexOfCategory)
    {
        if (!IsCategory(indexOfCategory)) return;
        DismissTutorial();
        var buttons = categoryHolderSelection.Child(0);
        var panels = contentHolder.Child(0);
        for (var i = 0; i < CategoryCount; i++)
        {
            Highlight(buttons, i)?.SetActive(false);
            panels.Child(i).SetActive(false);
        }
        Highlight(buttons, indexOfCategory)?.SetActive(true);
        panels.Child(indexOfCategory).SetActive(true);
    }

    /// <summary>
    /// Puts the accessory of slot <paramref name="indexOfItem"/> on (slot 0 takes it off). Tapping the
    /// worn one again puts it on again and counts again. Indices outside the category or its list do
    /// nothing.
    /// </summary>
    public void ApplyItem(int indexOfCategory, int indexOfItem)
    {
        if (!IsCategory(indexOfCategory)) return;
        var list = ListOf(indexOfCategory);
        var p = indexOfItem - 1;
        if (indexOfItem < 0 || p >= list.elements.Count) return;
        var slot = SlotOf(indexOfCategory, indexOfItem);
        if (slot is null) return;

        if (indexOfCategory == (int)Accessories.indexOfCategory.Earrings) DismissTutorial();
        MoveMarks(indexOfCategory, slot);
        var entry = p < 0 ? null : list.elements[p];
        Wear(indexOfCategory, entry);

        // The slot found by the indices is the tapped one: the button reported as selected is its child.
        GlobalVariables.AddXpToBuffer(slot);
        PlayRandomItemSound();
    }

    public void SelectEarrings() => Select(ref lastEarrings, TappedSlot);

    public void SelectNecless() => Select(ref lastNecless, TappedSlot);

    public void SelectSunglasses() => Select(ref lastSunglasses, TappedSlot);

    public void SelectTiara() => Select(ref lastTiara, TappedSlot);

    /// <summary>The slot that was tapped: the parent of the selected button.</summary>
    static SceneObject? TappedSlot => UiEvents.Selected?.Parent;

    void MoveMarks(int category, SceneObject slot)
    {
        switch (category)
        {
            case 0: Select(ref lastEarrings, slot); break;
            case 1: Select(ref lastNecless, slot); break;
            case 2: Select(ref lastSunglasses, slot); break;
            default: Select(ref lastTiara, slot); break;
        }
    }

    /// <summary>The last worn mark and its slot's choice mark go off; the slot's two marks come on.</summary>
    static void Select(ref SceneObject? last, SceneObject? slot)
    {
        if (last.IsAlive())
        {
            last!.SetActive(false);
            var previous = last.Parent;
            if (previous is { Transform.ChildCount: > 2 }) previous.Child(2).SetActive(false);
        }
        if (slot is null || slot.Transform.ChildCount < 3) return;
        slot.Child(0).SetActive(true);
        slot.Child(2).SetActive(true);
        last = slot.Child(0);
    }

    void Wear(int category, DressUpItemSprite? entry)
    {
        var outfit = GlobalVariables.mainCharacterDressUpData[GlobalVariables.currentPlayerIndex];
        switch (category)
        {
            case 0:
                outfit.earringsSprite = entry;
                if (characterSetUp is null) return;
                Show(characterSetUp.LeftEaring, entry);
                Show(characterSetUp.RightEaring, entry);
                break;
            case 1:
                outfit.neclessSprite = entry;
                if (characterSetUp is not null) Show(characterSetUp.Necless, entry);
                break;
            case 2:
                outfit.sunglassesSprite = entry;
                if (characterSetUp is not null) Show(characterSetUp.Sunglass, entry);
                break;
            default:
                outfit.tiaraSprite = entry;
                if (characterSetUp is not null) Show(characterSetUp.Tiara, entry);
                break;
        }
    }

    /// <summary>A rig object shows its accessory through the sprite of its first child.</summary>
    static void Show(SceneObject rigObject, DressUpItemSprite? entry)
    {
        rigObject.SetActive(entry is not null);
        if (entry is null || rigObject.Transform.ChildCount == 0) return;
        var sprite = rigObject.Child(0).GetComponent<SpriteRenderer>();
        if (sprite is not null) sprite.Sprite = entry.item;
    }

    /// <summary>One of the item chimes, picked at random; like every effect sound it is quiet while the player has sound off.</summary>
    void PlayRandomItemSound()
    {
        if (Audio.SoundManager.soundOn == 0) return;
        var count = soundsHolder.Transform.ChildCount;
        if (count == 0) return;
        soundsHolder.Child(GameRandom.Range(0, count)).GetComponent<SoundSource>()?.Play();
    }

    void DismissTutorial()
    {
        tutorialAnimator?.Object.SetActive(false);
        Engine.Current.Settings.SetString(TutorialKey, "true");
        Engine.Current.Settings.Flush();
    }

    DressUpItemSpriteList ListOf(int category) => category switch
    {
        0 => earrings,
        1 => neclesses,
        2 => sunglasses,
        _ => tiaras,
    };

    SceneObject? SlotOf(int category, int index)
    {
        var panel = contentHolder.Child(0).Child(category);
        var slots = panel.Transform.ChildCount > 0 ? panel.Child(0) : null;
        return slots is not null && index < slots.Transform.ChildCount ? slots.Child(index) : null;
    }

    static SceneObject? Highlight(SceneObject buttons, int category)
    {
        var button = buttons.Transform.ChildCount > category ? buttons.Child(category).Find("AnimationHolder") : null;
        return button is { Transform.ChildCount: > 1 } ? button.Child(1) : null;
    }

    static bool IsCategory(int index) => index is >= 0 and < CategoryCount;
}
