using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// Shows a spoken sentence as a speech bubble for a moment, so a child who cannot hear it (or
/// a parent reading along) sees what was said. It sits on an object that stays shown; its first
/// child is the bubble, which carries the text somewhere below it. A bubble belongs to the step
/// it was said in: moving to another step takes it away (the sentence's sound plays on).
/// </summary>
public sealed class SubtitleBubble : Behaviour
{
    /// <summary>The bubble stays this long after the sentence's sound has ended.</summary>
    public const float LingerSeconds = 1.2f;

    /// <summary>The shortest time a bubble is shown, for sentences without sound.</summary>
    public const float ShortestSeconds = 2.5f;

    /// <summary>The station whose steps end the bubble, or none.</summary>
    public SubSceneStation? station;

    Text? text;
    Action? hide;
    NextSceneDel? stepEnded;
    PreviousSceneDel? stepEndedBack;
    int shownFrame = -1;

    SceneObject? Bubble => Transform.ChildCount > 0 ? Object.Child(0) : null;

    /// <summary>Shows <paramref name="words"/> for about as long as a sentence of <paramref name="soundSeconds"/> takes.</summary>
    public void Show(string words, float soundSeconds)
    {
        var bubble = Bubble;
        if (bubble is null || string.IsNullOrEmpty(words)) return;
        text ??= bubble.GetComponentInChildren<Text>(includeHidden: true);
        if (text is not null) text.Content = words;
        bubble.SetActive(true);
        shownFrame = Time.FrameCount;
        hide ??= Hide;
        CancelInvoke(hide);
        Invoke(hide, MathF.Max(ShortestSeconds, soundSeconds + LingerSeconds));
    }

    public void Hide() => Bubble?.SetActive(false);

    protected override void OnEnable()
    {
        if (station is null) return;
        stepEnded ??= EndStep;
        stepEndedBack ??= EndStep;
        station.OnNextScene += stepEnded;
        station.OnPreviousScene += stepEndedBack;
    }

    protected override void OnDisable()
    {
        if (!station.IsAlive()) return;
        station!.OnNextScene -= stepEnded;
        station.OnPreviousScene -= stepEndedBack;
    }

    /// <summary>The words of the step just left go; a sentence the new step has already said stays.</summary>
    void EndStep()
    {
        if (shownFrame == Time.FrameCount) return;
        if (hide is not null) CancelInvoke(hide);
        Hide();
    }

    /// <summary>Two lines of words fit; no taller, so the bubble leaves as much of her hair in view as it can.</summary>
    static readonly Vector2 Size = new(660f, 260f);

    /// <summary>The bubble's middle, right of the screen's: its tail points at her face, its right edge stays clear of the tool card's list button.</summary>
    const float CentreX = 90f;

    /// <summary>Room between the advert strip along the top edge and the bubble, which it would otherwise hide.</summary>
    const float BelowBanner = 16f;

    /// <summary>The bubble at the top of the screen, a little right of the middle, just below the advert strip, in <paramref name="content"/>.</summary>
    public static SubtitleBubble Build(SceneObject content, SubSceneStation station)
    {
        var top = -(TestBannerAd.StripSize.Y + BelowBanner);
        var holder = UiParts.Rect(content, "SubtitleHolder", new Vector2(CentreX, top - Size.Y * 0.5f), Size, new Vector2(0.5f, 1f));
        var subtitle = holder.AddComponent(new SubtitleBubble { station = station });
        var bubble = UiParts.Stretched(holder, "Bubble");
        UiParts.Picture(bubble, "ui/speech_bubble", UiColors.White);
        // The words sit in the bubble's body, above its tail.
        UiParts.Label(bubble, "Text", "", 46f, new Vector2(20f, 23f), new Vector2(Size.X - 140f, 165f));
        bubble.SetActive(false);
        return subtitle;
    }
}
