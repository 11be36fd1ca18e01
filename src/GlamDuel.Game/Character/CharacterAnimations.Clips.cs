/*
 * Keyframes the clips that Build places on the controller's layers: loops for idling, blinking,
 * holding a bag and breathing, and single runs for arriving and cheering. Tracks are addressed by
 * bone path, and BonePath throws for a bone the rig lacks. Position keys replace the bone's local
 * position, so they are offsets added to Rest, while rotation keys are plain angles about zero.
 * Every loop ends on the value it began with, so it wraps without a jump.
 */
using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Character;

public static partial class CharacterAnimations
{
    static readonly EasingCurve Ease = EasingCurve.EaseInOut;

    /// <summary>A looping sway: 0, +a, 0, -a, 0 over the period, starting at a phase (0..1 of it).</summary>
    static void Sway(AnimationClipBuilder clip, string bone, float period, float amplitude, float phase = 0f)
    {
        var track = clip.Rotation(BonePath(bone));
        float[] shape = [0f, 1f, 0f, -1f];
        // The phase snaps to a quarter of the period, because the shape has only four steps; the
        // remainder makes phase 1 the same as 0. Phase 0.25 gives shift 1 and the keys +a, 0, -a,
        // 0, +a. Phases must not be negative, or the index below would be too.
        var shift = (int)MathF.Round(phase * 4f) % 4;
        for (var i = 0; i <= 4; i++) track.Key(period * i / 4f, amplitude * shape[(i + shift) % 4], Ease);
    }

    /// <summary>
    /// The bone's offset from its parent's joint, or from the figure's origin for a root bone.
    /// Position tracks need it as their base: keying a bare (0, 0.12, 0) would pull the hip away
    /// from its place in the rig.
    /// </summary>
    static Vector3 Rest(string bone)
    {
        var joint = RigBones.JointOf(bone);
        foreach (var b in RigBones.All)
        {
            if (b.Name != bone) continue;
            var from = b.Parent is null ? FigureSpace.Origin : RigBones.JointOf(b.Parent);
            return new Vector3(FigureSpace.Between(from, joint), 0f);
        }
        return Vector3.Zero;
    }

    static AnimationClip IdleClip()
    {
        const float period = 4f;
        var clip = new AnimationClipBuilder(Idle).Looping();
        Sway(clip, RigBones.Spine1, period, 1.2f);
        // A quarter ahead of the spine: the head starts at +2 degrees and is back at 0 after one
        // second, just when the spine reaches its 1.2.
        Sway(clip, RigBones.Head, period, 2f, 0.25f);
        Sway(clip, RigBones.ArmUpperR, period, 2f, 0.5f);
        // The left arm takes the negated amplitude at the same phase, so the two arms swing as
        // mirror images.
        Sway(clip, RigBones.ArmUpperL, period, -2f, 0.5f);
        Sway(clip, RigBones.ArmLowerR, period, 1.5f, 0.75f);
        Sway(clip, RigBones.ArmLowerL, period, -1.5f, 0.75f);
        Sway(clip, RigBones.HairBones[1], period, 1f, 0.5f);
        Sway(clip, RigBones.HairBones[2], period, 3f, 0.75f);
        Sway(clip, RigBones.HairBones[3], period, 3f, 0.75f);
        Sway(clip, RigBones.HairBones[4], period, 2f, 0.75f);
        return clip.Build();
    }

    /// <summary>The wardrobe's idle: the weight moves from one hip to the other, the head tilts along.</summary>
    static AnimationClip IdleDressUpClip()
    {
        const float period = 5f;
        var clip = new AnimationClipBuilder(IdleDressUp).Looping();
        var hip = Rest(RigBones.Hip);
        // The hip is at +0.025 at 1.25 s and at -0.025 at 3.75 s, passing through rest between
        // them.
        clip.LocalPosition(BonePath(RigBones.Hip))
            .Key(0f, hip).Key(period * 0.25f, hip + new Vector3(0.025f, 0f, 0f), Ease)
            .Key(period * 0.5f, hip, Ease).Key(period * 0.75f, hip - new Vector3(0.025f, 0f, 0f), Ease).Key(period, hip, Ease);
        // Phase 0 puts the extremes at the same moments as the hip's: at 1.25 s the spine is at
        // -1.5 and the head at +3, so they lean against each other.
        Sway(clip, RigBones.Spine1, period, -1.5f);
        Sway(clip, RigBones.Head, period, 3f);
        Sway(clip, RigBones.ArmUpperR, period, 2.5f, 0.25f);
        Sway(clip, RigBones.ArmUpperL, period, -2.5f, 0.25f);
        Sway(clip, RigBones.HairBones[1], period, 1.5f, 0.25f);
        Sway(clip, RigBones.HairBones[2], period, 4f, 0.5f);
        Sway(clip, RigBones.HairBones[3], period, 4f, 0.5f);
        return clip.Build();
    }

    /// <summary>She hops in, lands with a little squash and waves.</summary>
    static AnimationClip ArrivingClip()
    {
        var clip = new AnimationClipBuilder(Arriving);
        var hip = Rest(RigBones.Hip);
        // The drop from 0.35 touches down at 0.3 s, then a rebound of 0.08 ends at 0.6 s. Easing
        // in on the way down and out on the way up makes it look like falling and rising under
        // gravity.
        clip.LocalPosition(BonePath(RigBones.Hip))
            .Key(0f, hip + new Vector3(0f, 0.35f, 0f)).Key(0.3f, hip, EasingCurve.EaseIn)
            .Key(0.45f, hip + new Vector3(0f, 0.08f, 0f), EasingCurve.EaseOut).Key(0.6f, hip, EasingCurve.EaseIn);
        // The second key at 0.3 s holds the scale at one through the fall, so the squash begins
        // only on touchdown.
        clip.LocalScale(BonePath(RigBones.Spine1))
            .Key(0f, Vector3.One).Key(0.3f, Vector3.One).Key(0.36f, new Vector3(1.04f, 0.95f, 1f))
            .Key(0.5f, Vector3.One, Ease);
        clip.Rotation(BonePath(RigBones.ArmUpperR))
            .Key(0f, 0f).Key(0.35f, -35f, Ease).Key(0.55f, -25f, Ease).Key(0.75f, -35f, Ease).Key(1.1f, 0f, Ease);
        clip.Rotation(BonePath(RigBones.ArmLowerR))
            .Key(0f, 0f).Key(0.35f, -40f, Ease).Key(0.55f, -20f, Ease).Key(0.75f, -40f, Ease).Key(1.1f, 0f, Ease);
        clip.Rotation(BonePath(RigBones.Head))
            .Key(0f, 0f).Key(0.4f, 4f, Ease).Key(1.1f, 0f, Ease);
        return clip.Build();
    }

    /// <summary>A blink every few seconds: the closed lids show, the open eye hides, for a sixth of a second.</summary>
    static AnimationClip BlinkClip()
    {
        const float period = 4.2f;
        const float close = 3.9f;
        // Reopening before the period ends leaves the eyes open when the loop starts again.
        const float open = 4.06f;
        // The last key is at 4.06 s, so the length is set to keep the full 4.2 s cycle.
        var clip = new AnimationClipBuilder(Blinking).Looping().Length(period);
        foreach (var side in new[] { "_L", "_R" })
        {
            // These names plus the side must match the nodes BuildEye creates. The two lists
            // switch at the same times with opposite values, so open and closed parts swap in one
            // step.
            foreach (var part in new[] { "S_EyeOutlineOpen", "S_EyeWhite", "EyeBall", "EyeHighlight" })
                clip.Shown(EyePart(side, part)).Key(0f, true).Key(close, false).Key(open, true);
            foreach (var part in new[] { "S_EyeOutlineClosed", "S_EyeClosedShadow" })
                clip.Shown(EyePart(side, part)).Key(0f, false).Key(close, true).Key(open, false);
        }
        return clip.Build();
    }

    /// <summary>The right forearm raised with the bag on it, the hand turned back so the bag hangs straight.</summary>
    static AnimationClip BagHoldingClip()
    {
        const float period = 3f;
        var clip = new AnimationClipBuilder(BagHolding).Looping();
        // The three angles cancel at each key: 6 + 70 - 76 = 0 and 8 + 74 - 82 = 0. Change one and
        // the others must follow, or the hand and the bag tilt.
        clip.Rotation(BonePath(RigBones.ArmUpperR)).Key(0f, 6f).Key(period * 0.5f, 8f, Ease).Key(period, 6f, Ease);
        clip.Rotation(BonePath(RigBones.ArmLowerR)).Key(0f, 70f).Key(period * 0.5f, 74f, Ease).Key(period, 70f, Ease);
        clip.Rotation(BonePath(RigBones.HandR)).Key(0f, -76f).Key(period * 0.5f, -82f, Ease).Key(period, -76f, Ease);
        return clip.Build();
    }

    /// <summary>Both arms up and a little hop, once.</summary>
    static AnimationClip HappyClip()
    {
        var clip = new AnimationClipBuilder(Happy);
        var hip = Rest(RigBones.Hip);
        clip.LocalPosition(BonePath(RigBones.Hip))
            .Key(0f, hip).Key(0.2f, hip + new Vector3(0f, 0.12f, 0f), EasingCurve.EaseOut).Key(0.4f, hip, EasingCurve.EaseIn);
        // The arms stay up past the landing at 0.4 s and return to zero at 0.9 s, after which the
        // controller goes back to its empty state.
        clip.Rotation(BonePath(RigBones.ArmUpperR)).Key(0f, 0f).Key(0.2f, -45f, Ease).Key(0.6f, -40f, Ease).Key(0.9f, 0f, Ease);
        clip.Rotation(BonePath(RigBones.ArmUpperL)).Key(0f, 0f).Key(0.2f, 45f, Ease).Key(0.6f, 40f, Ease).Key(0.9f, 0f, Ease);
        clip.Rotation(BonePath(RigBones.Head)).Key(0f, 0f).Key(0.25f, -5f, Ease).Key(0.5f, 5f, Ease).Key(0.9f, 0f, Ease);
        return clip.Build();
    }

    /// <summary>The chest and shoulders rise a little and settle.</summary>
    static AnimationClip BreathingClip()
    {
        const float period = 3.2f;
        var clip = new AnimationClipBuilder(Breathing).Looping();
        foreach (var (bone, lift) in new[] { (RigBones.Spine3, 0.008f), (RigBones.LungR, 0.006f), (RigBones.LungL, 0.006f) })
        {
            var rest = Rest(bone);
            // The rise takes 45% of the period, 1.44 s, and the fall the remaining 1.76 s.
            clip.LocalPosition(BonePath(bone)).Key(0f, rest).Key(period * 0.45f, rest + new Vector3(0f, lift, 0f), Ease).Key(period, rest, Ease);
        }
        return clip.Build();
    }
}
