using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Makeup;

public sealed partial class MakeUpLogic
{
    public const string MascaraParticleState = "MoveParticle";
    public const float LipstickSeconds = 1f;

    readonly List<(SkinnedSpriteMesh Lip, Color Target, Sequence Sequence)> lipSequences = [];

    /// <summary>The chosen eye colour goes on both irises and into her record at once.</summary>
    public void SetEyeBallsColor()
    {
        DebugLog.Log("Ochi");
        var colour = ColorAt(eyeBallsColorPalette, EntryIndex(hamm?.lastEyeColor));
        if (characterSetUp is not null)
        {
            TintSprite(characterSetUp.leftEyeHolder.Find("EyeBall_L"), colour);
            TintSprite(characterSetUp.rightEyeHolder.Find("EyeBall_R"), colour);
        }
        MakeUpRecord.eyeColor = colour;
        tutorialAnimator?.SetInt(TutorialStateParameter, 2);
        PlaySentence(EyeColourSentence);
    }

    /// <summary>The mascara colour is only remembered: it goes on when a wand touches an eye.</summary>
    public void SetMascaraColor()
    {
        var entry = UiEvents.Selected?.Parent;
        if (entry is null) return;
        currentMascaraColor = ColorAt(mascaraColorPalette, entry.Transform.SiblingIndex);
        mascaraColorObj = entry;
    }

    /// <summary>A wand of size <paramref name="i"/> (0 to 2) draws its lashes on one eye in the mascara colour, and her record keeps them.</summary>
    public void SetEyeOutlineSize(int i, bool leftEye, bool playParticle)
    {
        DebugLog.Log("SetEyeOutline");
        var outlines = characterSetUp?.eyeOutlines;
        if (characterSetUp is null || outlines is null) return;
        if (i < 0 || i >= outlines.eyeOutlinesOpen.Count || i >= outlines.eyeOutlinesClosed.Count) return;
        var side = leftEye ? "_L" : "_R";
        var eye = leftEye ? characterSetUp.leftEyeHolder : characterSetUp.rightEyeHolder;
        var closed = outlines.eyeOutlinesClosed[i];
        var open = outlines.eyeOutlinesOpen[i];
        SetOutline(eye.Find("S_EyeOutlineClosed" + side), closed, currentMascaraColor);
        SetOutline(eye.Find("S_EyeOutlineOpen" + side), open, currentMascaraColor);

        var record = MakeUpRecord;
        if (leftEye)
        {
            record.leftMascaraClosedSprite = closed;
            record.leftMascaraOpenSprite = open;
            record.leftMascaraColor = currentMascaraColor;
        }
        else
        {
            record.rightMascaraClosedSprite = closed;
            record.rightMascaraOpenSprite = open;
            record.rightMascaraColor = currentMascaraColor;
        }

        if (!playParticle || mascaraParticlesHolder is null) return;
        var index = leftEye ? 0 : 1;
        if (index < mascaraParticlesHolder.Transform.ChildCount)
            mascaraParticlesHolder.Child(index).GetComponent<AnimationController>()?.Play(MascaraParticleState, 0, 0f);
    }

    /// <summary>The remover shows her plain black lashes; the record keeps the mascara put on last, for later stations.</summary>
    public void SetDefaultOutline(bool leftEye)
    {
        var outlines = characterSetUp?.eyeOutlines;
        if (characterSetUp is null || outlines is null || outlines.eyeOutlinesOpen.Count == 0 || outlines.eyeOutlinesClosed.Count == 0) return;
        var side = leftEye ? "_L" : "_R";
        var eye = leftEye ? characterSetUp.leftEyeHolder : characterSetUp.rightEyeHolder;
        SetOutline(eye.Find("S_EyeOutlineClosed" + side), outlines.eyeOutlinesClosed[0], Color.Black);
        SetOutline(eye.Find("S_EyeOutlineOpen" + side), outlines.eyeOutlinesOpen[0], Color.Black);
    }

    static void SetOutline(SceneObject? part, Sprite sprite, Color colour)
    {
        var renderer = part?.GetComponent<SpriteRenderer>();
        if (renderer is null) return;
        renderer.Sprite = sprite;
        renderer.Color = colour;
    }

    static void TintSprite(SceneObject? part, Color colour)
    {
        var renderer = part?.GetComponent<SpriteRenderer>();
        if (renderer is not null) renderer.Color = colour;
    }

    public void SetLipstickColor()
    {
        var mark = hamm?.lastLipStickColor;
        currentLipstickColor = ColorAt(lipstickColorPalette, EntryIndex(mark));
        if (itemLipstickColorImage is not null) itemLipstickColorImage.Color = currentLipstickColor;
        lipstickColorObj = EntryOf(mark);
        PlaySentence(LipstickSentence);
    }

    public void ApplyLipstick(bool upper)
    {
        var lip = Lip(upper);
        if (lip is null) return;
        lipSequences.RemoveAll(static running => !running.Sequence.IsRunning);
        lipSequences.Add((lip, currentLipstickColor, StartSequence(CApplyLipstick(currentLipstickColor, lip))));
    }

    /// <summary>Both lips flow back to her natural colour.</summary>
    public void RemoveLipstick()
    {
        StopApplyingLipstick();
        foreach (var upper in (ReadOnlySpan<bool>)[true, false])
        {
            var lip = Lip(upper);
            if (lip is not null) lipSequences.Add((lip, lipstickDefaultColor, StartSequence(CApplyLipstick(lipstickDefaultColor, lip))));
        }
    }

    /// <summary>
    /// Every lip colour change ends at once on its full colour: a quick dab of the stick must show the
    /// colour the child picked, not a faint step towards it. The station's other sequences go on.
    /// </summary>
    public void StopApplyingLipstick()
    {
        foreach (var (lip, target, sequence) in lipSequences) Finish(lip, target, sequence);
        lipSequences.Clear();
    }

    /// <summary>The colour change on one lip ends at once on its full colour; the other lip's flows on.</summary>
    public void StopApplyingLipstick(bool upper)
    {
        var lip = Lip(upper);
        for (var i = lipSequences.Count - 1; i >= 0; i--)
        {
            var (running, target, sequence) = lipSequences[i];
            if (running != lip) continue;
            Finish(running, target, sequence);
            lipSequences.RemoveAt(i);
        }
    }

    void Finish(SkinnedSpriteMesh lip, Color target, Sequence sequence)
    {
        if (!sequence.IsRunning) return;
        StopSequence(sequence);
        lip.Tint = target;
        if (IsUpper(lip)) MakeUpRecord.upperLipColor = target;
        else MakeUpRecord.lowerLipColor = target;
    }

    static bool IsUpper(SkinnedSpriteMesh lip) => lip.Name.Contains("Up", StringComparison.Ordinal);

    SkinnedSpriteMesh? Lip(bool upper) =>
        (upper ? characterSetUp?.upperLipHolder : characterSetUp?.lowerLipHolder)?.GetComponent<SkinnedSpriteMesh>();

    /// <summary>
    /// The lip's tint flows from where it is to <paramref name="target"/> over a second; the record
    /// follows one frame behind and ends on the full colour.
    /// </summary>
    public IEnumerator<Wait> CApplyLipstick(Color target, SkinnedSpriteMesh lip)
    {
        var start = lip.Tint;
        var elapsed = 0f;
        var upper = IsUpper(lip);
        while (elapsed < LipstickSeconds)
        {
            elapsed += Time.DeltaTime;
            lip.Tint = Color.Lerp(start, target, MathF.Min(1f, elapsed / LipstickSeconds));
            yield return Wait.NextFrame;
            if (upper) MakeUpRecord.upperLipColor = lip.Tint;
            else MakeUpRecord.lowerLipColor = lip.Tint;
        }
        yield return Wait.EndOfFrame;
    }

    /// <summary>The chosen hair style goes on her head and into her outfit record, in its own length, cut and colour.</summary>
    public void SetHairPreset()
    {
        var index = EntryIndex(hamm?.lastHairStyle);
        var list = hamm?.hair;
        if (list is null || index < 0 || index >= list.elements.Count) return;
        var preset = list.elements[index];
        var holder = hamm!.characterHolder;
        var girl = holder.Transform.ChildCount > 0 ? holder.Child(0).GetComponent<Character.CharacterSetUp>() : null;
        // A new style comes in its own length, cut and colour; the hair controls change them from there.
        DressUpRecord.hairItem = preset;
        DressUpRecord.ResetHairChoice();
        girl?.WearHair(DressUpRecord);
        PlaySentence(HairSentence);
    }
}
