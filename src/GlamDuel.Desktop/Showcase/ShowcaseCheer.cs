using GlamDuel.Game.Audio;
using GlamDuel.Platform;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Rendering;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Desktop.Showcase;

/// <summary>The play button's answer to a tap: a click, a burst of sparkles where the button is, and a label that counts the taps.</summary>
public sealed class ShowcaseCheer : Component
{
    public const string FirstLabel = "Let’s play!";
    public const int SparklesPerTap = 36;

    public ParticleEffect? Sparkles { get; set; }
    public Text? Label { get; set; }

    public int Taps { get; private set; }

    public void Cheer()
    {
        Taps++;
        SoundManager.Instance?.Play_ButtonClick();
        if (Label is not null) Label.Content = Taps == 1 ? "Yay! ★" : $"Yay ×{Taps} ★";
        if (Sparkles is null || Camera.Main is not { } camera || !Engine.Ui.TryGetScreenRect(Object, out var rect)) return;
        Sparkles.Transform.Position = camera.ScreenToWorld(rect.Center);
        Sparkles.Emit(SparklesPerTap);
    }
}
