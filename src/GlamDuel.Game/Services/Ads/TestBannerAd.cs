using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Services.Ads;

/// <summary>
/// A test banner: a small strip saying "Test banner" at the top or bottom edge, kept across scene
/// loads like a real banner. It never takes a tap, so no game button under it is lost.
/// </summary>
public sealed class TestBannerAd(int position) : IBannerAd
{
    public const string ObjectName = "TestAdBanner";
    public const int TopPosition = 0;

    /// <summary>The strip's size in reference pixels, at the middle of its edge.</summary>
    public static readonly Vector2 StripSize = new(480f, 60f);

    SceneObject? strip;
    bool wanted;

    public bool IsLoaded { get; private set; }

    /// <summary>Shown on screen now.</summary>
    public bool IsShown => strip.IsAlive() && strip!.ActiveSelf;

    public void Load()
    {
        IsLoaded = true;
        Refresh();
    }

    /// <summary>Shows the banner once it has loaded.</summary>
    public void Show()
    {
        wanted = true;
        Refresh();
    }

    public void Hide()
    {
        wanted = false;
        Refresh();
    }

    void Refresh()
    {
        var visible = wanted && IsLoaded;
        if (visible && !strip.IsAlive()) strip = Build();
        strip?.SetActive(visible);
    }

    SceneObject Build() => Engine.Current.BuildBatch(() =>
    {
        var root = new SceneObject(ObjectName);
        root.AddComponent(new RectTransform());
        root.AddComponent(new Canvas { SortingLayer = "Overlay", OrderInLayer = 9000 });
        var edge = position == TopPosition ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        var offset = position == TopPosition ? -StripSize.Y * 0.5f : StripSize.Y * 0.5f;
        var bar = UiParts.Rect(root, "Strip", new Vector2(0f, offset), StripSize, edge);
        bar.AddComponent(new Image { Color = UiColors.Neutral.Color.WithAlpha(0.85f), RaycastTarget = false });
        UiParts.FillLabel(bar, "Text", "Test banner", 32f, UiColors.White);
        root.KeepAcrossLoads();
        return root;
    });
}
