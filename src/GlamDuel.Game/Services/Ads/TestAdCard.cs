using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// The desktop's stand-in for a full-screen advert: a card on a canvas in front of everything in the
/// active scene. While it is open the game behind stands still (time scale 0) and gets no taps; the
/// card counts in real seconds. An interstitial offers its close button after
/// <see cref="InterstitialCloseDelay"/> seconds; a rewarded video counts down, grants its reward when
/// the count reaches zero, and can be closed at any time (early, for nothing).
/// </summary>
public sealed class TestAdCard : Behaviour
{
    public const string ObjectName = "TestAdCard";
    public const string CloseButtonPath = "Card/ButtonClose";
    public const string DoneButtonPath = "Card/ButtonDone";
    public const string CountdownTextPath = "Card/Countdown";
    public const float InterstitialCloseDelay = 3f;

    const int FrontmostOrder = 10000;
    static readonly Vector2 CardSize = new(1100f, 720f);

    Action? onRewarded;
    Action? onClosed;
    float rewardSeconds;
    bool rewarded;
    bool closed;
    float heldTimeScale = 1f;
    SceneObject closeButton = null!;
    SceneObject? doneButton;
    Text? countdown;

    /// <summary>True once a rewarded card has counted down to its reward.</summary>
    public bool Rewarded => rewarded;

    /// <summary>Whether a card is open in any loaded scene.</summary>
    public static bool IsOpen => Engine.IsRunning && SceneObject.Find(ObjectName) is not null;

    /// <summary>Opens an interstitial card; <paramref name="closed"/> runs once when it goes away.</summary>
    public static TestAdCard ShowInterstitial(Action closed) => Build("Test ad", "Advert", closed, rewardedCallback: null, seconds: 0f);

    /// <summary>Opens a rewarded-video card that counts down <paramref name="seconds"/> real seconds before <paramref name="rewardedCallback"/> runs.</summary>
    public static TestAdCard ShowRewarded(float seconds, Action rewardedCallback, Action closed)
    {
        ArgumentNullException.ThrowIfNull(rewardedCallback);
        return Build("Test video", "Rewarded video", closed, rewardedCallback, Math.Max(0f, seconds));
    }

    static TestAdCard Build(string title, string caption, Action closed, Action? rewardedCallback, float seconds)
    {
        ArgumentNullException.ThrowIfNull(closed);
        var card = new TestAdCard { onClosed = closed, onRewarded = rewardedCallback, rewardSeconds = seconds };
        Engine.Current.BuildBatch(() =>
        {
            var root = new SceneObject(ObjectName);
            root.AddComponent(new RectTransform());
            root.AddComponent(new Canvas { SortingLayer = "Overlay", OrderInLayer = FrontmostOrder });

            // The dimmed backdrop takes every tap, so nothing behind the card can be pressed.
            var backdrop = UiParts.Stretched(root, "Backdrop");
            backdrop.AddComponent(new Image { Color = UiColors.Dim, RaycastTarget = true });

            var body = UiParts.Rect(root, "Card", Vector2.Zero, CardSize);
            UiParts.Picture(body, UiColors.Neutral.Of("ui/popup_frame"), UiColors.Cream, raycastTarget: true);
            UiParts.Label(body, "Title", title, 110f, new Vector2(0f, 170f), new Vector2(CardSize.X - 160f, 150f));
            UiParts.Label(body, "Caption", caption, 48f, new Vector2(0f, 60f), new Vector2(CardSize.X - 160f, 70f), UiColors.Ink);

            var close = UiParts.RoundButton(body, "ButtonClose", "ui/icon_close", "X", UiColors.No,
                new Vector2(CardSize.X * 0.5f - 40f, CardSize.Y * 0.5f - 40f), 120f);
            close.AddListener(card.Close);
            card.closeButton = close.Object;

            if (rewardedCallback is not null)
            {
                card.countdown = UiParts.Label(body, "Countdown", "", 64f, new Vector2(0f, -80f), new Vector2(CardSize.X - 160f, 100f), UiColors.Header);
                var done = UiParts.PillButton(body, "ButtonDone", "Done", UiColors.Yes, new Vector2(0f, -230f), new Vector2(420f, 120f));
                done.AddListener(card.Close);
                card.doneButton = done.Object;
                card.doneButton.SetActive(false);
            }
            else
            {
                card.closeButton.SetActive(false);
            }
            root.AddComponent(card);
            return card;
        });
        return card;
    }

    // The game behind stands still from the moment the card opens.
    protected override void OnCreate()
    {
        heldTimeScale = Engine.Clock.TimeScale;
        Engine.Clock.TimeScale = 0f;
        StartSequence(onRewarded is null ? OfferClose() : CountDown());
    }

    /// <summary>The back key (Esc on the desktop) closes the card as its close button does, once that is offered.</summary>
    protected override void OnUpdate()
    {
        if (!Engine.Input.BackPressedThisFrame) return;
        if (closeButton.ActiveInHierarchy || (doneButton is not null && doneButton.ActiveInHierarchy)) Close();
    }

    IEnumerator<Wait> OfferClose()
    {
        yield return Wait.RealSeconds(InterstitialCloseDelay);
        closeButton.SetActive(true);
    }

    IEnumerator<Wait> CountDown()
    {
        for (var left = (int)MathF.Ceiling(rewardSeconds); left > 0; left--)
        {
            countdown!.Content = "Reward in " + left;
            var step = Math.Min(1f, rewardSeconds - (left - 1));
            yield return Wait.RealSeconds(step);
        }
        countdown!.Content = "Reward earned!";
        doneButton!.SetActive(true);
        rewarded = true;
        onRewarded!.Invoke();
    }

    /// <summary>Closes the card: the game runs again and the closed callback runs once.</summary>
    public void Close()
    {
        if (closed) return;
        Finish();
        SceneObject.Destroy(Object);
    }

    // A scene change that removes the card counts as closing it.
    protected override void OnDestroy()
    {
        if (!closed) Finish();
    }

    void Finish()
    {
        closed = true;
        StopAllSequences();
        Engine.Clock.TimeScale = heldTimeScale;
        onClosed?.Invoke();
        AdsService.AdvertClosed();
    }
}
