using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The splash's lettering, card and bar. A window opens before their pictures and fonts are made, showing
/// the backdrop's sky and clouds; they then fade in together. Ready from the start, they show at once. The
/// typed title stands in for the drawn lettering only when the backdrop's drawing could not be made.
/// </summary>
public sealed class SplashReveal : Behaviour
{
    public const float FadeSeconds = 0.3f;

    public CanvasGroup[] groups = [];
    public SceneObject? title;
    public SceneObject? sky;
    public string backdropArt = "";

    float alpha;
    bool revealed;

    protected override void OnCreate()
    {
        if (ArtLoading.FirstSceneReady)
        {
            Reveal();
            alpha = 1f;
        }
        Apply();
    }

    protected override void OnUpdate()
    {
        if (!revealed)
        {
            if (!ArtLoading.FirstSceneReady) return;
            Reveal();
        }
        alpha = Math.Min(1f, alpha + Engine.Clock.UnscaledDeltaTime / FadeSeconds);
        Apply();
    }

    void Reveal()
    {
        revealed = true;
        title?.SetActive(!Engine.Sprites.HasArt(backdropArt));
    }

    void Apply()
    {
        foreach (var g in groups) g.Alpha = alpha;
        if (alpha < 1f) return;
        // Nothing of the sky shows through an opaque drawing: it is not drawn for nothing.
        if (Engine.Sprites.HasArt(backdropArt)) sky?.SetActive(false);
        Enabled = false;
    }
}
