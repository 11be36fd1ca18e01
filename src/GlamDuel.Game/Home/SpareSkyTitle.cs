using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Home;

/// <summary>
/// The game's title in the sky that a tall window adds above the street: shown once the spare sky
/// is high enough for it, as large as fits there up to its full size.
/// </summary>
public sealed class SpareSkyTitle : Behaviour
{
    /// <summary>The title's picture, centred in this object's rectangle.</summary>
    public RectTransform? title;

    public Vector2 fullSize = new(1100f, 568f);

    /// <summary>Less spare sky than this shows no title at all.</summary>
    public float smallestHeight = 260f;

    /// <summary>The share of the spare sky's height the title may take.</summary>
    public float share = 0.8f;

    RectTransform? space;

    protected override void OnCreate() => space = GetComponent<RectTransform>();

    protected override void OnLateUpdate()
    {
        if (space is null || title is null) return;
        var room = space.Size;
        var shown = room.Y >= smallestHeight;
        if (title.Object.ActiveSelf != shown) title.Object.SetActive(shown);
        if (!shown) return;
        var scale = MathF.Min(1f, MathF.Min(room.X * share / fullSize.X, room.Y * share / fullSize.Y));
        var size = fullSize * scale;
        if (title.SizeDelta != size) title.SizeDelta = size;
    }
}
