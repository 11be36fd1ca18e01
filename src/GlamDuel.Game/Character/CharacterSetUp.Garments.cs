/*
 * Changes the girl's clothes by switching prepared holders on and off and swapping the meshes
 * inside them. Each garment setter first hides the holders of its kind, then picks one by a text
 * in the template's name and hands it to Wear, which shows it and copies the meshes by child
 * index. The bag works differently: it takes a plain sprite and also drives animation layers 2 and
 * 3. The holders come from FindReferences, which must have run before any of these calls.
 */
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Systems;

namespace GlamDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    /// <summary>Puts on every garment and the bag of the outfit; empty slots take the garment off.</summary>
    public void SetDressUp(CharacterDressUpData dressUp)
    {
        // An empty slot arrives as null and still has to be passed on, because the setter hides
        // the old garment before it looks at the template.
        SetBlause(dressUp.blouseItem?.item);
        SetJacket(dressUp.jacketItem?.item);
        SetDress(dressUp.dressItem?.item);
        SetPants(dressUp.pantsItem?.item);
        SetShoes(dressUp.shoesItem?.item);
        SetShirt(dressUp.shirtItem?.item);
        SetSkirt(dressUp.skirtItem?.item);
        SetShorts(dressUp.shortsItem?.item);
        SetSocks(dressUp.socksItem?.item);
        SetBagOrPamPams(dressUp.bagSprite?.item);
    }

    public void SetBlause(ObjectTemplate? template)
    {
        // Hidden before the null check, so that null means "take it off"; the other garment
        // setters follow the same order.
        blousesInspectorHolder.SetActive(false);
        if (template is null) return;
        Wear(blousesInspectorHolder, template);
    }

    public void SetJacket(ObjectTemplate? template)
    {
        jackets1InspectorHolder.SetActive(false);
        jackets2InspectorHolder.SetActive(false);
        if (template is null) return;
        // The match is case-sensitive and looks anywhere in the name: one containing "ZJacket"
        // uses the first holder, any other jacket the second.
        Wear(template.Name.Contains("ZJacket", StringComparison.Ordinal) ? jackets1InspectorHolder : jackets2InspectorHolder, template);
    }

    public void SetDress(ObjectTemplate? template)
    {
        // Hides all four, since the dress worn before may sit in a different holder from the new
        // one.
        dress1InspectorHolder.SetActive(false);
        dress2InspectorHolder.SetActive(false);
        dress3InspectorHolder.SetActive(false);
        dress4InspectorHolder.SetActive(false);
        if (template is null) return;
        var name = template.Name;
        // The first match wins, and the fourth holder is the fallback. A name containing "Dress2"
        // fails the first test and gets the second holder, while one with "Dress7" fails all three
        // and gets the fourth.
        var holder = name.Contains("Dress1", StringComparison.Ordinal) ? dress1InspectorHolder
            : name.Contains("Dress2", StringComparison.Ordinal) ? dress2InspectorHolder
            : name.Contains("Dress3", StringComparison.Ordinal) ? dress3InspectorHolder
            : dress4InspectorHolder;
        Wear(holder, template);
    }

    public void SetPants(ObjectTemplate? template)
    {
        pants1InspectorHolder.SetActive(false);
        pants2InspectorHolder.SetActive(false);
        if (template is null) return;
        // The numbers cross here: a name with "Jeans1" goes to the second holder, and the first is
        // the fallback.
        Wear(template.Name.Contains("Jeans1", StringComparison.Ordinal) ? pants2InspectorHolder : pants1InspectorHolder, template);
    }

    /// <summary>Boots go to the first holder, high heels to the second (the one at the sneakers path), all other shoes to the third.</summary>
    public void SetShoes(ObjectTemplate? template)
    {
        shoes1InspectorHolder.SetActive(false);
        shoes2InspectorHolder.SetActive(false);
        shoes3InspectorHolder.SetActive(false);
        if (template is null) return;
        var name = template.Name;
        var holder = name.Contains("Boots", StringComparison.Ordinal) ? shoes1InspectorHolder
            : name.Contains("HighHeels", StringComparison.Ordinal) ? shoes2InspectorHolder
            : shoes3InspectorHolder;
        Wear(holder, template);
    }

    public void SetShirt(ObjectTemplate? template)
    {
        shirts1InspectorHolder.SetActive(false);
        shirts2InspectorHolder.SetActive(false);
        if (template is null) return;
        // Only "Shirt1" selects the first holder. As this is a substring test, a name with
        // "Shirt12" would match it too.
        Wear(template.Name.Contains("Shirt1", StringComparison.Ordinal) ? shirts1InspectorHolder : shirts2InspectorHolder, template);
    }

    public void SetSkirt(ObjectTemplate? template)
    {
        skirts1InspectorHolder.SetActive(false);
        skirts2InspectorHolder.SetActive(false);
        if (template is null) return;
        // Skirts are told apart by a dress text: "Dress5" in the name selects the second holder,
        // anything else the first.
        Wear(template.Name.Contains("Dress5", StringComparison.Ordinal) ? skirts2InspectorHolder : skirts1InspectorHolder, template);
    }

    public void SetShorts(ObjectTemplate? template)
    {
        shorts1InspectorHolder.SetActive(false);
        shorts2InspectorHolder.SetActive(false);
        shorts3InspectorHolder.SetActive(false);
        if (template is null) return;
        var name = template.Name;
        // "ShortsLong" does not contain "Shorts1", so the two tests cannot both match on the same
        // piece of text; names with neither use the third holder.
        var holder = name.Contains("Shorts1", StringComparison.Ordinal) ? shorts1InspectorHolder
            : name.Contains("ShortsLong", StringComparison.Ordinal) ? shorts2InspectorHolder
            : shorts3InspectorHolder;
        Wear(holder, template);
    }

    public void SetSocks(ObjectTemplate? template)
    {
        socks1InspectorHolder.SetActive(false);
        socks2InspectorHolder.SetActive(false);
        if (template is null) return;
        // "PantyHoes" must match the template names exactly as spelled here; otherwise the item
        // falls to the first holder.
        Wear(template.Name.Contains("PantyHoes", StringComparison.Ordinal) ? socks2InspectorHolder : socks1InspectorHolder, template);
    }

    /// <summary>
    /// Expects the caller to have hidden the other holders of the kind; it only shows this one.
    /// </summary>
    void Wear(SceneObject holder, ObjectTemplate template)
    {
        holder.SetActive(true);
        ReplaceSpriteMeshes(holder, template);
    }

    /// <summary>
    /// Swaps, child by child, the mesh asset of the holder's skinned sprite meshes for the template's
    /// mesh at the same child index. Bones, tints and sorting of the holder stay as they are.
    /// </summary>
    public void ReplaceSpriteMeshes(SceneObject holder, ObjectTemplate? template)
    {
        if (template is null) return;
        var source = template.Prototype.Transform;
        var target = holder.Transform;
        // Runs over the holder's children, so extra children in the template are ignored. With
        // four parts in the holder and three in the template, index 3 gets a null mesh, which
        // clears what the last garment left there.
        for (var i = 0; i < target.ChildCount; i++)
        {
            var mesh = target.Child(i).Object.GetComponent<SkinnedSpriteMesh>();
            // A child without a skinned mesh is skipped but still uses up its index, so the later
            // pairs stay aligned.
            if (mesh is null) continue;
            mesh.Mesh = MeshAt(source, i);
        }
    }

    /// <summary>The template's mesh at a child index; a template shorter than the holder leaves that part empty.</summary>
    static SpriteMesh? MeshAt(Transform template, int index) =>
        index < template.ChildCount ? template.Child(index).Object.GetComponent<SkinnedSpriteMesh>()?.Mesh : null;

    /// <summary>Shows the bag in the right hand with the bag-holding pose, or takes it away.</summary>
    public void SetBagOrPamPams(Sprite? sprite)
    {
        bagsInspectorHolder.SetActive(false);
        // Layer 3 is reset whether a bag is given or not; layer 2 returns to the neutral state
        // only when the bag is taken away.
        Animator?.Play(NewState, 3);
        if (sprite is null)
        {
            Animator?.Play(NewState, 2);
            return;
        }
        // SetUpCharacter resets layers 2 and 3 again in the accessories scenes, so this pose does
        // not last there although the bag stays shown.
        Animator?.Play(BagHoldingState, 2, GameRandom.Range(0f, 1f));
        bagsInspectorHolder.SetActive(true);
        // The bag replaces the pam-pams in both hands. Taking the bag away does not bring them
        // back.
        pamPamsLeftInspectorHolder.SetActive(false);
        pamPamsRightInspectorHolder.SetActive(false);
        var renderer = bagsInspectorHolder.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Sprite = sprite;
    }
}
