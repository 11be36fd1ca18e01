using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Flow.StationBar;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// What every stepping station puts around its panels: a row of step dots after the last panel (the
/// one child of the panels' holder that is not a step), and the station button bar whose arrows step
/// the station; the previous arrow is the station's <see cref="SubSceneStation.ButtonLeft"/>.
/// </summary>
public static class StepBar
{
    public const string DotsName = "StepDots";
    const float DotSpacing = 56f;

    /// <summary>The step dots have the bottom of the screen to themselves and grow to the full shorter-side size in a tall window.</summary>
    const float DotsTallBoost = 1.8f;

    /// <summary>Builds the dots for <paramref name="steps"/> steps and the button bar; returns the bar.</summary>
    public static SceneObject Build(SceneObject panels, SceneObject canvas, SubSceneStation station, MenuManager menu, int steps)
    {
        var dots = UiParts.Rect(panels, DotsName, new Vector2(0f, 60f), new Vector2(steps * DotSpacing, 40f), new Vector2(0.5f, 0f));
        for (var i = 0; i < steps; i++)
        {
            var dot = UiParts.Rect(dots, "Dot" + (i + 1), new Vector2((i - (steps - 1) * 0.5f) * DotSpacing, 0f), new Vector2(34f, 34f));
            dot.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("ui/star_full"), PreserveAspect = true, RaycastTarget = false });
        }
        // Grown from its bottom edge, where the row stood before, in a tall window.
        var dotsRect = dots.GetComponent<RectTransform>()!;
        dotsRect.Pivot = new Vector2(0.5f, 0f);
        dotsRect.AnchoredPosition = new Vector2(0f, 40f);
        dots.AddComponent(new StepDots { station = station });
        dots.AddComponent(new TallScale { max = DotsTallBoost });

        var bar = ButtonBar.Build(canvas);
        var left = bar.Find("ButtonArrowLeft")!.GetComponent<Button>()!;
        left.AddSceneListener(station.PreviousScene);
        left.AddSceneListener(menu.ButtonClickSound);
        var right = bar.Find(SubSceneStates.NextArrowName)!.GetComponent<Button>()!;
        right.AddSceneListener(station.NextScene);
        right.AddSceneListener(menu.ButtonClickSound);
        station.ButtonLeft = left.Object;
        return bar;
    }
}
