/*
 * Applies makeup and accessory records to the face by changing sprites, colours and visibility on
 * objects that already exist. SetMakeUp finds the eye parts by name under the two eye holders and
 * passes each to a small helper that tolerates a missing part. Sprites absent from the makeup
 * record leave the earlier picture in place, whereas eye and lip colours are written on each call.
 * In the accessory record an empty slot hides the object instead.
 */
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    /// <summary>Shows the makeup record on the face: painted layers, eye colour, mascara, lips and shimmers.</summary>
    public void SetMakeUp(CharacterMakeUpData makeUp)
    {
        // Left and right parts differ by the suffix _L or _R in their object names; a name that is
        // not found gives null, and that layer is skipped.
        var leftShadow = EyePart(leftEyeHolder, "S_EyeShadow_L");
        var leftLiner = EyePart(leftEyeHolder, "S_EyeLiner_L");
        var rightShadow = EyePart(rightEyeHolder, "S_EyeShadow_R");
        var rightLiner = EyePart(rightEyeHolder, "S_EyeLiner_R");
        // Switched on even when the record has no sprite for them, because ShowPainted changes
        // only the picture and colour, never the visibility.
        leftShadow?.SetActive(true);
        leftLiner?.SetActive(true);
        rightShadow?.SetActive(true);
        rightLiner?.SetActive(true);
        leftBlushHolder.SetActive(true);
        rightBlushHolder.SetActive(true);

        Tint(EyePart(leftEyeHolder, "EyeBall_L"), makeUp.eyeColor);
        Tint(EyePart(rightEyeHolder, "EyeBall_R"), makeUp.eyeColor);

        ShowPainted(leftShadow, makeUp.leftEyeShadowSprite);
        ShowPainted(rightShadow, makeUp.rightEyeShadowSprite);
        // The open eye has its own view of the shadow, fed with the texture instead of the sprite.
        // Without a sprite the texture is null and the view keeps what it had.
        ShowOnOpenEye(leftEyeHolder, "_L", makeUp.leftEyeShadowSprite?.Texture);
        ShowOnOpenEye(rightEyeHolder, "_R", makeUp.rightEyeShadowSprite?.Texture);
        ShowPainted(leftLiner, makeUp.leftEyeLinerSprite);
        ShowPainted(rightLiner, makeUp.rightEyeLinerSprite);
        ShowPainted(leftBlushHolder, makeUp.leftBlushSprite);
        ShowPainted(rightBlushHolder, makeUp.rightBlushSprite);

        SetMascara(leftEyeHolder, "_L", makeUp.leftMascaraOpenSprite, makeUp.leftMascaraClosedSprite, makeUp.leftMascaraColor);
        SetMascara(rightEyeHolder, "_R", makeUp.rightMascaraOpenSprite, makeUp.rightMascaraClosedSprite, makeUp.rightMascaraColor);

        // Lips are skinned meshes, so they take a tint where the eye parts change a sprite
        // renderer.
        var upper = upperLipHolder.GetComponent<SkinnedSpriteMesh>();
        if (upper is not null) upper.Tint = makeUp.upperLipColor;
        var lower = lowerLipHolder.GetComponent<SkinnedSpriteMesh>();
        if (lower is not null) lower.Tint = makeUp.lowerLipColor;

        var spots = shimmersHolder.Transform;
        var flags = makeUp.shimmers;
        for (var i = 0; i < spots.ChildCount; i++)
        {
            var spot = spots.Child(i);
            // Flags pair with spots by index, and a spot beyond the end of the array is switched
            // off: with five spots and three flags, spots 3 and 4 are hidden. The spot itself
            // stays active; only its first child is toggled.
            if (spot.ChildCount > 0) spot.Child(0).Object.SetActive(i < flags.Length && flags[i]);
        }
    }

    /// <summary>Mascara changes only when both outlines of the side are in the record; the closed outline keeps its tint.</summary>
    static void SetMascara(SceneObject eye, string side, Sprite? open, Sprite? closed, Color color)
    {
        // Needing both sprites keeps the open and closed outlines of an eye in the same style.
        if (open is null || closed is null) return;
        var closedRenderer = EyePart(eye, "S_EyeOutlineClosed" + side)?.GetComponent<SpriteRenderer>();
        var openRenderer = EyePart(eye, "S_EyeOutlineOpen" + side)?.GetComponent<SpriteRenderer>();
        if (closedRenderer is not null) closedRenderer.Sprite = closed;
        // The closed outline has been changed by this point, so a missing open renderer skips only
        // the open half.
        if (openRenderer is null) return;
        openRenderer.Sprite = open;
        openRenderer.Color = color;
    }

    static SceneObject? EyePart(SceneObject eye, string name) => eye.Find(name);

    static void Tint(SceneObject? part, Color color)
    {
        // Accepts a null part, so callers can pass a failed name search straight in.
        var renderer = part?.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Color = color;
    }

    /// <summary>Lets the open eye show the eyeshadow painted on <paramref name="lid"/> (her record's layer, or the station's surface while she is made up).</summary>
    public static void ShowOnOpenEye(SceneObject eye, string side, Texture? lid)
    {
        // A null lid leaves the view's current texture alone; it does not clear it.
        var view = eye.Find("S_EyeShadowOpen" + side)?.GetComponent<OpenEyeShadow>();
        if (view is not null && lid is not null) view.Painted = lid;
    }

    static void ShowPainted(SceneObject? part, Sprite? sprite)
    {
        if (sprite is null) return;
        var renderer = part?.GetComponent<SpriteRenderer>();
        if (renderer is null) return;
        renderer.Sprite = sprite;
        // White leaves the painted colours as they are; a tint left from before would otherwise
        // multiply into them.
        renderer.Color = Color.White;
    }

    /// <summary>Puts on the earrings, necklace, sunglasses and tiara of the outfit; an empty slot hides its object.</summary>
    public void SetAccessories(CharacterDressUpData dressUp)
    {
        var earrings = dressUp.earringsSprite;
        // Both ears share one record, so they cannot differ.
        Accessory(LeftEaring, earrings);
        Accessory(RightEaring, earrings);
        Accessory(Necless, dressUp.neclessSprite);
        Accessory(Sunglass, dressUp.sunglassesSprite);
        // Sets the picture and visibility only. The tiara's position depends on the hair and is
        // set by SetHair.
        Accessory(Tiara, dressUp.tiaraSprite);
    }

    static void Accessory(SceneObject holder, DressUpItemSprite? record)
    {
        if (record is null)
        {
            holder.SetActive(false);
            return;
        }
        // The picture sits on the holder's first child, so the holder can be moved or hidden as a
        // unit. Without a child or renderer there the sprite is skipped, but the holder is still
        // shown.
        if (holder.Transform.ChildCount > 0)
        {
            var renderer = holder.Child(0).GetComponent<SpriteRenderer>();
            if (renderer is not null) renderer.Sprite = record.item;
        }
        holder.SetActive(true);
    }
}
