using System.Numerics;
using GlamDuel.Game.Character;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Makeup;

public sealed partial class MakeUpLogic
{
    CircleCollider2D? PointTrigger => itemPointOfAction?.GetComponent<CircleCollider2D>();

    void ItemEyeShadowPickedUp()
    {
        MovePointOfAction(MakeUpBrushes.EyeShadowTip);
        CharacterEyesClosed();
        PaintOn(leftEyeShadowPaint, rightEyeShadowPaint);
        HideTutorial();
        EnableShimmerColliders();
    }

    void ItemEyeShadowShimmerPickedUp()
    {
        MovePointOfAction(MakeUpBrushes.EyeShadowShimmerTip);
        CharacterEyesClosed();
        HideTutorial();
        EnableShimmerColliders();
    }

    void ItemEyeShadowRemoverPickedUp()
    {
        CharacterEyesClosed();
        EraseOn(leftEyeShadowPaint, rightEyeShadowPaint);
        HideTutorial();
        EnableShimmerColliders();
    }

    void ItemEyeLinerPickedUp()
    {
        MovePointOfAction(MakeUpBrushes.EyeLinerTip);
        PaintOn(leftEyeLinerPaint, rightEyeLinerPaint);
        EnableShimmerColliders();
    }

    void ItemEyeLinerRemoverPickedUp()
    {
        EraseOn(leftEyeLinerPaint, rightEyeLinerPaint);
        EnableShimmerColliders();
    }

    void ItemMascaraPickedUp()
    {
        MovePointOfAction(MakeUpBrushes.MascaraTip);
        EnableShimmerColliders();
    }

    void ItemMascaraRemoverPickedUp() => EnableShimmerColliders();

    void ItemBlushPickedUp()
    {
        MovePointOfAction(MakeUpBrushes.BlushTip);
        PaintOn(leftBlushPaint, rightBlushPaint);
        EnableShimmerColliders();
    }

    void ItemBlushShimmerPickedUp()
    {
        MovePointOfAction(MakeUpBrushes.BlushTip);
        EnableShimmerColliders();
    }

    void ItemBlushRemoverPickedUp()
    {
        EraseOn(leftBlushPaint, rightBlushPaint);
        EnableShimmerColliders();
    }

    /// <summary>The lipstick reaches finer, feels the lips, and its stick shows the colour it will put on.</summary>
    void ItemLipstickPickedUp()
    {
        MovePointOfAction(MakeUpBrushes.LipstickTip);
        SetLipColliders(true);
        var trigger = PointTrigger;
        if (trigger is not null)
        {
            trigger.Enabled = true;
            trigger.Radius = MakeUpBrushes.LipstickRadius;
        }
        var copy = itemPointOfAction?.Parent is { } parent && parent.Transform.ChildCount > 0 ? parent.Child(0) : null;
        if (copy is not null && copy.Transform.ChildCount > 0) Tint(copy.Child(0), currentLipstickColor);
        EnableShimmerColliders();
    }

    void ItemLipstickShimmerPickedUp()
    {
        MovePointOfAction(MakeUpBrushes.LipstickShimmerTip);
        EnableShimmerColliders();
    }

    void ItemLipstickRemoverPickedUp()
    {
        SetLipColliders(true);
        EnableShimmerColliders();
    }

    void ItemHairSprayPickedUp()
    {
        MovePointOfAction(MakeUpBrushes.HairSprayTip);
        EnableShimmerColliders();
    }

    /// <summary>
    /// Every tool's release: the eyes open, the point of action goes home at its usual reach, no surface
    /// paints or feels rays, the lips stop listening, a lip colour change lands on its full colour, every
    /// other running sequence stops and the face's areas go quiet.
    /// </summary>
    public void ItemsMakeUpReleased()
    {
        CharacterEyesOpen();
        if (itemPointOfAction is not null) itemPointOfAction.Transform.LocalPosition = Vector3.Zero;
        var trigger = PointTrigger;
        if (trigger is not null) trigger.Radius = MakeUpBrushes.PointRadius;
        foreach (var surface in Surfaces)
        {
            if (surface is null) continue;
            surface.DrawingEnabled = false;
            SetCollider(surface, false);
        }
        SetLipColliders(false);
        StopApplyingLipstick();
        StopAllSequences();
        DisableShimmerColliders();
    }

    IEnumerable<PaintSurface?> Surfaces
    {
        get
        {
            yield return leftEyeShadowPaint;
            yield return rightEyeShadowPaint;
            yield return leftEyeLinerPaint;
            yield return rightEyeLinerPaint;
            yield return leftBlushPaint;
            yield return rightBlushPaint;
        }
    }

    public void SetEyeShadowColor()
    {
        var entry = EntryOf(hamm?.lastEyeShadowColor);
        SetColourBrush(leftEyeShadowPaint, rightEyeShadowPaint, eyeShadowColorPalette, eyeShadowPatternBaseTex, eyeShadowLockMask, entry, MakeUpBrushes.EyeShadowSize, additive: true);
        eyeShadowColorObj = entry;
    }

    public void SetEyeLinerColor()
    {
        var entry = EntryOf(hamm?.lastEyeLinerColor);
        SetColourBrush(leftEyeLinerPaint, rightEyeLinerPaint, eyeLinerColorPalette, eyeLinerPatternBaseTex, eyeLinerLockMask, entry, MakeUpBrushes.EyeLinerSize, additive: false);
        eyeLinerColorObj = entry;
    }

    public void SetBlushColor()
    {
        var entry = EntryOf(hamm?.lastBlushColor);
        SetColourBrush(leftBlushPaint, rightBlushPaint, blushColorPalette, blushPatternBaseTex, blushLockMask, entry, MakeUpBrushes.BlushSize, additive: true);
        blushColorObj = entry;
    }

    /// <summary>
    /// The chosen colour times the area's shape becomes the area's pattern: the left surface copies it,
    /// the right one its mirror image, each only inside its lock mask. Drawing is not switched on here.
    /// </summary>
    void SetColourBrush(PaintSurface? left, PaintSurface? right, ColorPalette palette, Texture? shape, Texture? lockMask, SceneObject? entry, int size, bool additive)
    {
        currentPattern = null;
        left?.ClearPattern();
        right?.ClearPattern();
        if (shape is null) return;
        // A station opened before its art had loaded gets the real shapes as soon as they are there.
        _ = MakeUpShapes.Current;
        EyeOutlinesLibrary.CompleteLoaded();
        var colour = ColorAt(palette, entry is null ? 0 : entry.Transform.SiblingIndex);
        currentPattern = TextureTools.CombineColorAndTexture(MakeUpBrushes.PatternSize, MakeUpBrushes.PatternSize, colour, shape);
        left?.SetVectorBrush(MakeUpBrushes.Colour(size, currentPattern, additive));
        right?.SetVectorBrush(MakeUpBrushes.Colour(size, TextureTools.FlipHorizontally(currentPattern), additive));
        if (left is not null) left.LockMask = lockMask;
        if (right is not null) right.LockMask = lockMask is null ? null : MirroredMask(lockMask);
    }

    readonly Dictionary<Texture, Texture> mirroredMasks = [];

    Texture MirroredMask(Texture mask)
    {
        if (!mirroredMasks.TryGetValue(mask, out var mirrored)) mirroredMasks[mask] = mirrored = TextureTools.FlipHorizontally(mask);
        return mirrored;
    }

    /// <summary>Both surfaces of an area paint through the point of action.</summary>
    void PaintOn(PaintSurface? left, PaintSurface? right)
    {
        foreach (var surface in (ReadOnlySpan<PaintSurface?>)[left, right])
        {
            if (surface is null) continue;
            surface.RaySource = itemPointOfAction;
            surface.AlternativeRayMode = true;
            surface.DrawingEnabled = true;
            SetCollider(surface, true);
        }
    }

    /// <summary>Both surfaces of an area wipe clean along the aim they already have.</summary>
    void EraseOn(PaintSurface? left, PaintSurface? right)
    {
        foreach (var surface in (ReadOnlySpan<PaintSurface?>)[left, right])
        {
            if (surface is null) continue;
            surface.SetVectorBrush(MakeUpBrushes.Remover);
            surface.DrawingEnabled = true;
            SetCollider(surface, true);
        }
    }

    static void SetCollider(PaintSurface surface, bool on)
    {
        var collider = surface.Collider;
        if (collider is not null) collider.Enabled = on;
    }

    void MovePointOfAction(Vector3 offset)
    {
        if (itemPointOfAction is not null) itemPointOfAction.Transform.Position += offset;
    }

    /// <summary>
    /// The girl shuts her eyes for the brush: the closed lids and outlines show, the open eye with its
    /// whites, iris and highlight hides, and the idle animation is held so no blink opens them.
    /// </summary>
    public void CharacterEyesClosed() => SetEyesClosed(true);

    public void CharacterEyesOpen() => SetEyesClosed(false);

    void SetEyesClosed(bool closed)
    {
        if (characterSetUp is null) return;
        var animator = characterSetUp.Object.Transform.ChildCount > 0 ? characterSetUp.Object.Child(0).GetComponent<Platform.Animation.AnimationController>() : null;
        if (closed && animator is not null) animator.Enabled = false;
        SetEyeClosed(characterSetUp.leftEyeHolder, "_L", closed);
        SetEyeClosed(characterSetUp.rightEyeHolder, "_R", closed);
        if (!closed && animator is not null) animator.Enabled = true;
    }

    static void SetEyeClosed(SceneObject eye, string side, bool closed)
    {
        eye.Find("S_EyeClosedShadow" + side)?.SetActive(closed);
        eye.Find("S_EyeOutlineClosed" + side)?.SetActive(closed);
        eye.Find("S_EyeOutlineOpen" + side)?.SetActive(!closed);
        eye.Find("S_EyeWhite" + side)?.SetActive(!closed);
        eye.Find("EyeBall" + side)?.SetActive(!closed);
        // The highlight is the shine on the open eye: it goes with the iris, as in a blink.
        eye.Find("EyeHighlight" + side)?.SetActive(!closed);
    }

    public void EnableShimmerColliders() => SetShimmerColliders(true);

    public void DisableShimmerColliders() => SetShimmerColliders(false);

    void SetShimmerColliders(bool on)
    {
        var trigger = PointTrigger;
        if (trigger is not null) trigger.Enabled = on;
        var holder = characterSetUp?.shimmersHolder;
        if (holder is null) return;
        for (var i = 0; i < holder.Transform.ChildCount; i++)
        {
            var collider = holder.Child(i).GetComponent<Collider2D>();
            if (collider is not null) collider.Enabled = on;
        }
    }

    void SetLipColliders(bool on)
    {
        if (lipstickHolder is null) return;
        var n = Math.Min(2, lipstickHolder.Transform.ChildCount);
        for (var i = 0; i < n; i++)
        {
            var collider = lipstickHolder.Child(i).GetComponent<Collider2D>();
            if (collider is not null) collider.Enabled = on;
        }
    }

    /// <summary>
    /// The painted layers become the girl's: each surface's texture (not a copy) as a whole-texture
    /// sprite with its pivot at the centre, in her makeup record, so every later station shows them.
    /// </summary>
    public void SaveMakeUp()
    {
        var record = MakeUpRecord;
        record.leftEyeShadowSprite = Saved(leftEyeShadowPaint, record.leftEyeShadowSprite);
        record.rightEyeShadowSprite = Saved(rightEyeShadowPaint, record.rightEyeShadowSprite);
        record.leftEyeLinerSprite = Saved(leftEyeLinerPaint, record.leftEyeLinerSprite);
        record.rightEyeLinerSprite = Saved(rightEyeLinerPaint, record.rightEyeLinerSprite);
        record.leftBlushSprite = Saved(leftBlushPaint, record.leftBlushSprite);
        record.rightBlushSprite = Saved(rightBlushPaint, record.rightBlushSprite);
        DebugLog.Log("Safe make ap");
    }

    static Sprite Saved(PaintSurface? surface, Sprite kept)
    {
        var texture = surface?.DrawingTexture;
        return texture is null ? kept : Sprite.Create(texture, new Vector2(0.5f, 0.5f), 100f, surface!.Name);
    }

    static void Tint(SceneObject target, Color color)
    {
        if (target.GetComponent<Platform.Ui.Image>() is { } image) image.Color = color;
        else if (target.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = color;
    }
}
