/*
 * Lays out the area above the street picture and puts the logo in it, hidden and without a size
 * until SpareSkyTitle fits it.
 */
using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Home;

public static partial class HomeScreenBuilder
{
    /// <summary>The title, in the sky that a tall window has above the street.</summary>
    static void SpareSky(SceneObject canvas)
    {
        var space = new SceneObject("SpareSky", canvas);
        var rect = space.AddComponent(new RectTransform());
        rect.Set(new Vector2(0f, 0.5f), Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Measured from mid-canvas, so 540 up is the picture's top edge: a canvas 1920 high leaves
        // 960 - 540 = 420 for the title.
        rect.OffsetMin = new Vector2(0f, StreetBackdrop.Size.Y * 0.5f);
        rect.OffsetMax = Vector2.Zero;
        var logo = UiParts.Rect(space, "Logo", Vector2.Zero, Vector2.Zero);
        UiParts.Decoration(logo, "ui/logo");
        logo.SetActive(false);
        space.AddComponent(new SpareSkyTitle { title = logo.GetComponent<RectTransform>() });
    }
}
