using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Character;

public sealed partial class HairPiece
{
    /// <summary>
    /// One piece fading in (shown at once, alpha 0 to 1) or out (its colour's alpha to 0, hidden at the
    /// end), in the hair colour it had when the fade began. The first step runs in the starting frame.
    /// A colour blend that finished during a fade-in would be painted over by it, so a piece that is
    /// still current at the end takes the colour kept by then. A fade that interrupts another on the
    /// same piece starts from the alpha that one had reached.
    /// </summary>
    IEnumerator<Wait> Fade(SceneObject piece, bool fadeIn, bool fromWhereItIs)
    {
        DebugLog.Log("Fading hair " + (fadeIn ? "True" : "False"));
        var color = currentHairColor;
        // A piece caught in the middle of a fade turns back from the alpha it has reached, without a jump.
        var reached = piece.GetComponent<SkinnedSpriteMesh>()?.Tint.A;
        var start = fromWhereItIs && reached is { } a ? a : fadeIn ? 0f : color.A;
        var target = fadeIn ? 1f : 0f;
        if (fadeIn) piece.SetActive(true);
        var elapsed = 0f;
        while (elapsed < FadeSeconds)
        {
            elapsed += Time.DeltaTime;
            SetTint(piece, color.WithAlpha(start + (target - start) * MathF.Min(1f, elapsed / FadeSeconds)));
            yield return Wait.NextFrame;
        }
        yield return Wait.EndOfFrame;
        if (!fadeIn) piece.SetActive(false);
        else if (currentHairColor != color && piece == CurrentPiece) SetTint(piece, currentHairColor.WithAlpha(1f));
    }

    /// <summary>Every step blends from the colour kept so far, on whichever piece is current at that frame.</summary>
    IEnumerator<Wait> ColorBlend(Color newColor)
    {
        var elapsed = 0f;
        do
        {
            elapsed += Time.DeltaTime;
            var share = MathF.Min(1f, elapsed / BlendSeconds);
            // The last step lands on the colour itself, not a rounding away from it.
            SetTint(CurrentPiece, share >= 1f ? newColor : Color.Lerp(currentHairColor, newColor, share));
            yield return Wait.NextFrame;
        }
        while (elapsed < BlendSeconds);
        yield return Wait.EndOfFrame;
        currentHairColor = newColor;
    }
}
