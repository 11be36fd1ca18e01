using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Flow;

/// <summary>The friendly colours of the menus, also shown wherever a picture has no art yet.</summary>
public static class UiColors
{
    public static readonly Color Ink = new(0.36f, 0.17f, 0.29f);
    public static readonly Color Cream = new(1f, 0.96f, 0.93f);
    public static readonly Color PanelEdge = new(0.95f, 0.55f, 0.72f);
    public static readonly Color Header = new(0.93f, 0.38f, 0.62f);
    public static readonly Tone Pink = new("pink", Header);
    public static readonly Tone Yes = new("mint", new Color(0.42f, 0.8f, 0.47f));
    public static readonly Tone No = new("coral", new Color(0.96f, 0.45f, 0.45f));
    public static readonly Tone Neutral = new("lavender", new Color(0.55f, 0.6f, 0.95f));
    public static readonly Color Gold = new(1f, 0.8f, 0.3f);
    public static readonly Color StarEmpty = new(0.86f, 0.82f, 0.86f);
    public static readonly Color Dim = new(0.16f, 0.07f, 0.16f, 0.55f);
    public static readonly Color Curtain = new(0.78f, 0.2f, 0.45f);
    public static readonly Color CurtainFold = new(0.66f, 0.13f, 0.37f);
    public static readonly Color White = new(1f, 1f, 1f);
}
