using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow;

/// <summary>
/// The loading curtain "LoadingMenu": two halves of fabric under a valance and a sign, over a screen-wide catcher so
/// nothing behind it can be tapped while it is shown. Its animated object carries <see cref="AnimEventsNew"/>.
/// </summary>
public static class Curtain
{
    public const string SignText = "Glam Duel";

    static readonly Vector2 SignSize = new(760f, 240f);

    public static SceneObject Build(SceneObject canvas)
    {
        var menu = UiParts.Stretched(canvas, "LoadingMenu");
        menu.AddComponent(new Image { Color = Color.Clear, RaycastTarget = true });
        var holder = UiParts.Stretched(menu, "LoadingHolder");
        var animated = UiParts.Stretched(holder, "AnimationHolder");
        Half(animated, "CurtainLeft", Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(0f, 0.5f), "backgrounds/curtain_left");
        Half(animated, "CurtainRight", new Vector2(0.5f, 0f), Vector2.One, new Vector2(1f, 0.5f), "backgrounds/curtain_right");
        var valance = new SceneObject("Valance", animated);
        valance.AddComponent(new RectTransform()).Set(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 200f));
        UiParts.Picture(valance, "backgrounds/curtain_top", UiColors.CurtainFold);
        var sign = UiParts.Rect(animated, "Sign", Vector2.Zero, SignSize);
        UiParts.Picture(sign, UiColors.Berry.Of("ui/banner_name"), UiColors.Header);
        // The title sits on the banner's band (the middle 73 % of its width, 65 % of its height, a little above the centre).
        UiParts.Label(sign, "Text", SignText, 80f, new Vector2(0f, SignSize.Y * 0.07f), new Vector2(SignSize.X * 0.66f, SignSize.Y * 0.55f), UiColors.White);
        animated.AddComponent(new AnimEventsNew());
        animated.AddComponent(new AnimationController { Definition = CurtainAnimations.Definition });
        return menu;
    }

    static void Half(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, string artId)
    {
        var half = new SceneObject(name, parent);
        half.AddComponent(new RectTransform()).Set(anchorMin, anchorMax, pivot, Vector2.Zero, Vector2.Zero);
        UiParts.Picture(half, artId, UiColors.Curtain);
        if (Engine.Current.Sprites.IsReady(artId)) return;
        // Without its art, darker folds give the plain colour the look of gathered fabric.
        for (var i = 0; i < 4; i++)
        {
            var fold = new SceneObject("Fold" + i, half);
            var x = 0.1f + i * 0.25f;
            fold.AddComponent(new RectTransform()).Set(new Vector2(x, 0f), new Vector2(x + 0.06f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            fold.AddComponent(new Image { Color = UiColors.CurtainFold, RaycastTarget = false });
        }
    }
}
