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
        var sign = UiParts.Rect(animated, "Sign", Vector2.Zero, new Vector2(760f, 240f));
        UiParts.Picture(sign, UiColors.Pink.Of("ui/banner_name"), UiColors.Cream);
        UiParts.FillLabel(sign, "Text", SignText, 96f, UiColors.Header);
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
