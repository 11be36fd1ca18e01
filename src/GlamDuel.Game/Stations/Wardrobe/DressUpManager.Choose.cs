using GlamDuel.Game.Audio;
using GlamDuel.Game.Character;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Systems;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Wardrobe;

public sealed partial class DressUpManager
{
    public void ChangeDress() => ChooseInReplaceCategory(Garment.Dress);

    public void ChangeShirts() => ChooseInReplaceCategory(Garment.Shirts);

    public void ChangeBlouses() => ChooseInReplaceCategory(Garment.Blouses);

    public void ChangePants() => ChooseInReplaceCategory(Garment.Pants);

    public void ChangeSkirts() => ChooseInReplaceCategory(Garment.Skirts);

    public void ChangeShorts() => ChooseInReplaceCategory(Garment.Shorts);

    public void ChangeShoes() => ChooseInReplaceCategory(Garment.Shoes);

    public void ChangeJackets() => ChooseInOptionalCategory(Garment.Jackets);

    public void ChangeSocks() => ChooseInOptionalCategory(Garment.Socks);

    /// <summary>A tap on a dress, a top, a bottom or shoes: the tapped item replaces the one worn, and the clothing rule follows.</summary>
    void ChooseInReplaceCategory(Garment garment)
    {
        var holder = HolderOf(garment);
        var list = ListOf(garment);
        if (!TryTappedSlot(holder, list?.elements.Count ?? 0, out var p)) return;
        var entry = list!.elements[p];
        if (WornIn(Outfit, garment) == entry)
        {
            if (garment == Garment.Dress) DismissTutorial();
            return;
        }
        ClearMarks(holder!, bothMarks: true);
        SetWorn(garment, entry);
        switch (garment)
        {
            case Garment.Shirts:
                lastShirt = p;
                characterSetUp?.shirts1InspectorHolder.SetActive(true);
                break;
            case Garment.Pants:
                lastPants = p;
                break;
            case Garment.Blouses:
                characterSetUp?.blousesInspectorHolder.SetActive(true);
                break;
        }
        DressRig(garment, entry.item);
        ShowMarks(holder!.Child(p), bothMarks: true);
        PlaySelectionParticle(garment, p);
        ApplyClothingRule(garment);
        GlobalVariables.AddXpToBuffer(XpKeyOf(garment));
        PlayItemSound();
        if (garment == Garment.Dress) DismissTutorial();
    }

    /// <summary>A tap on a jacket or socks: the none slot takes them off; another slot puts its item on unless it is worn already.</summary>
    void ChooseInOptionalCategory(Garment garment)
    {
        var holder = HolderOf(garment);
        var list = ListOf(garment);
        if (!TryTappedSlot(holder, (list?.elements.Count ?? 0) + 1, out var s)) return;
        ClearMarks(holder!, bothMarks: true);
        if (s == 0)
        {
            DressRig(garment, null);
            SetWorn(garment, null);
        }
        else
        {
            var p = s - 1;
            var entry = list!.elements[p];
            if (WornIn(Outfit, garment) != entry)
            {
                SetWorn(garment, entry);
                DressRig(garment, entry.item);
                PlaySelectionParticle(garment, p);
                GlobalVariables.AddXpToBuffer(XpKeyOf(garment));
                PlayItemSound();
            }
        }
        ShowMarks(holder!.Child(s), bothMarks: true);
    }

    /// <summary>A tap on a bag: the none slot takes it away; any bag, even the one carried, goes into her hand again.</summary>
    public void ChangeBagsOrPamPams()
    {
        var holder = ItemsScrollBagsHolder;
        if (!TryTappedSlot(holder, (bags?.elements.Count ?? 0) + 1, out var s)) return;
        ClearMarks(holder!, bothMarks: true);
        if (s == 0)
        {
            characterSetUp?.SetBagOrPamPams(null);
            Outfit.bagSprite = null;
        }
        else
        {
            var entry = bags!.elements[s - 1];
            PlayItemSound();
            characterSetUp?.SetBagOrPamPams(entry.item);
            Outfit.bagSprite = entry;
            GlobalVariables.AddXpToBuffer(BagsXpKey);
            PlayHappy();
        }
        ShowMarks(holder!.Child(s), bothMarks: true);
    }

    /// <summary>
    /// The slot of the button just pressed, when it is one of <paramref name="holder"/>'s first
    /// <paramref name="slotCount"/> slots and its item is not locked. A press from anywhere else, or a
    /// slot beyond the list, changes nothing.
    /// </summary>
    bool TryTappedSlot(SceneObject? holder, int slotCount, out int position)
    {
        position = -1;
        var slot = UiEvents.Selected?.Parent;
        if (holder is null || slot is null || slot.Parent != holder || !IsReady) return false;
        var index = slot.Transform.SiblingIndex;
        if (index < 0 || index >= slotCount || index >= holder.Transform.ChildCount || ItemState.IsLocked(slot)) return false;
        position = index;
        return true;
    }

    /// <summary>Hides the worn mark (child 0) of every slot, and the choice mark (child 2) too when asked.</summary>
    static void ClearMarks(SceneObject holder, bool bothMarks)
    {
        var slots = holder.Transform;
        for (var i = 0; i < slots.ChildCount; i++) ShowMarks(slots.Child(i).Object, bothMarks, shown: false);
    }

    static void ShowMarks(SceneObject slot, bool bothMarks, bool shown = true)
    {
        var t = slot.Transform;
        if (t.ChildCount > 0) t.Child(0).Object.SetActive(shown);
        if (bothMarks && t.ChildCount > 2) t.Child(2).Object.SetActive(shown);
    }

    /// <summary>The sparkle of the body part the garment dresses; skirts and the shorter jackets show extra bursts.</summary>
    void PlaySelectionParticle(Garment garment, int index)
    {
        var effect = selectParticlesHolder?.Find(SelectionParticleOf(garment, index));
        if (effect is null) return;
        var parts = effect.Transform;
        if (garment == Garment.Skirts && parts.ChildCount > 1) parts.Child(1).Object.SetActive(true);
        if (garment == Garment.Jackets)
            for (var i = 3; i <= 4 && i < parts.ChildCount; i++) parts.Child(i).Object.SetActive(index <= 15);
        effect.GetComponent<ParticleEffect>()?.Play();
        PlayHappy();
    }

    /// <summary>She hops with joy when something new goes on.</summary>
    void PlayHappy() => anim?.Play(CharacterAnimations.Happy, 3, 0f);

    /// <summary>One of the item sounds at random; silent while the player has switched sounds off.</summary>
    void PlayItemSound()
    {
        if (soundsHolder is null || soundsHolder.Transform.ChildCount == 0 || SoundManager.soundOn == 0) return;
        var pick = GameRandom.Range(0, soundsHolder.Transform.ChildCount);
        soundsHolder.Child(pick).GetComponent<SoundSource>()?.Play();
    }

    /// <summary>The first dress choice ends the tutorial for good.</summary>
    void DismissTutorial()
    {
        tutorialAnimator?.Object.SetActive(false);
        Engine.Settings.SetString(TutorialShownKey, "true");
        Engine.Settings.Flush();
    }

    /// <summary>At the start the slots of what she wears show their marks.</summary>
    void MarkWornItems()
    {
        foreach (var garment in Enum.GetValues<Garment>())
        {
            var holder = HolderOf(garment);
            var list = ListOf(garment);
            if (holder is null || list is null) continue;
            ClearMarks(holder, bothMarks: true);
            var worn = WornIn(Outfit, garment);
            var shift = HasNoneSlot(garment) ? 1 : 0;
            var slot = worn is null ? (shift == 1 ? 0 : -1) : list.elements.IndexOf(worn) + shift;
            if (worn is not null && slot < shift) continue;
            if (slot >= 0 && slot < holder.Transform.ChildCount) ShowMarks(holder.Child(slot), bothMarks: true);
        }
        if (ItemsScrollBagsHolder is { } bagSlots && bags is not null)
        {
            ClearMarks(bagSlots, bothMarks: true);
            var bag = Outfit.bagSprite;
            var slot = bag is null ? 0 : bags.elements.IndexOf(bag) + 1;
            if ((bag is null || slot > 0) && slot < bagSlots.Transform.ChildCount) ShowMarks(bagSlots.Child(slot), bothMarks: true);
        }
    }
}
