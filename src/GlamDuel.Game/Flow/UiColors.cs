using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The friendly colours of the menus, also shown wherever a picture has no art yet. Everything that
/// carries a white label (buttons, ribbons, banners) is in a tone deep enough for white to read on it.
/// </summary>
public static class UiColors
{
    public static readonly Color Ink = new(0.36f, 0.17f, 0.29f);
    public static readonly Color Cream = new(1f, 0.96f, 0.93f);
    public static readonly Color PanelEdge = new(0.95f, 0.55f, 0.72f);
    public static readonly Color Header = new(0.784f, 0.094f, 0.353f);

    /// <summary>The pop-ups' frames: light pink, never under a text.</summary>
    public static readonly Tone Pink = new("pink", new Color(0.93f, 0.38f, 0.62f));

    /// <summary>Ribbons, the curtain's sign and the first name banner.</summary>
    public static readonly Tone Berry = new("berry", Header);
    public static readonly Tone Yes = new("leaf", new Color(0.137f, 0.502f, 0.227f));
    public static readonly Tone No = new("cherry", new Color(0.8f, 0.184f, 0.184f));
    public static readonly Tone Neutral = new("violet", new Color(0.416f, 0.294f, 0.769f));
    public static readonly Color Gold = new(1f, 0.8f, 0.3f);
    public static readonly Color StarEmpty = new(0.86f, 0.82f, 0.86f);
    public static readonly Color Dim = new(0.16f, 0.07f, 0.16f, 0.55f);
    public static readonly Color Curtain = new(0.78f, 0.2f, 0.45f);
    public static readonly Color CurtainFold = new(0.66f, 0.13f, 0.37f);
    public static readonly Color White = new(1f, 1f, 1f);

    /// <summary>Texts on the grown-ups check's navy panel.</summary>
    public static readonly Color OnNavy = new(1f, 0.95f, 0.84f);
}
