using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Scenes.Shared;

/// <summary>
/// The pointing hand that shows a child what to do without words, at "Canvas/HandTutorialHolder/
/// AnimationHolder". Its int parameter "TutorialState" picks the lesson: 0 drags from the first tool
/// to the face, 1 rubs in circles on the face while the tool is held, 2 taps the next arrow.
/// </summary>
public static class HandTutorial
{
    public const string HolderName = "HandTutorialHolder";
    public const string StateParameter = "TutorialState";
    public const string HandArt = "ui/hand_pointer";

    /// <summary>The lessons' places in canvas units from the canvas centre.</summary>
    public readonly record struct Lesson(Vector2 Tool, Vector2 Face, Vector2 NextArrow);

    static readonly Vector2 HandSize = new(170f, 243f);

    public static AnimationController Build(SceneObject canvas, Lesson lesson)
    {
        var holder = new SceneObject(HolderName, canvas);
        holder.AddComponent(new RectTransform()).Stretch();
        var animation = new SceneObject("AnimationHolder", holder);
        animation.AddComponent(new RectTransform()).Stretch();
        var hand = new SceneObject("Hand", animation);
        // The drawing's pivot is the fingertip, so the hand's position is where it points.
        hand.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.41f, 0.95f), lesson.Tool, HandSize);
        hand.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(HandArt), PreserveAspect = true, RaycastTarget = false });
        return animation.AddComponent(new AnimationController { Definition = Definition(lesson) });
    }

    static AnimatorDefinition Definition(Lesson lesson)
    {
        var drag = new AnimationClipBuilder("ShowDrag").Looping();
        drag.AnchoredPosition("Hand")
            .Key(0f, lesson.Tool).Key(0.5f, lesson.Tool, EasingCurve.EaseInOut)
            .Key(1.6f, lesson.Face, EasingCurve.EaseInOut).Key(2.2f, lesson.Face);
        drag.LocalScale("Hand")
            .Key(0f, Vector3.One).Key(0.35f, new Vector3(0.85f, 0.85f, 1f), EasingCurve.EaseOut)
            .Key(1.8f, new Vector3(0.85f, 0.85f, 1f)).Key(2.1f, Vector3.One, EasingCurve.EaseOut);
        drag.Alpha("Hand").Key(0f, 0f).Key(0.2f, 1f).Key(1.9f, 1f).Key(2.2f, 0f);

        var rub = new AnimationClipBuilder("ShowRub").Looping();
        var r = new Vector2(90f, 60f);
        rub.AnchoredPosition("Hand")
            .Key(0f, lesson.Face + new Vector2(r.X, 0f), EasingCurve.EaseInOut)
            .Key(0.4f, lesson.Face + new Vector2(0f, r.Y), EasingCurve.EaseInOut)
            .Key(0.8f, lesson.Face + new Vector2(-r.X, 0f), EasingCurve.EaseInOut)
            .Key(1.2f, lesson.Face + new Vector2(0f, -r.Y), EasingCurve.EaseInOut)
            .Key(1.6f, lesson.Face + new Vector2(r.X, 0f), EasingCurve.EaseInOut);
        rub.Alpha("Hand").Key(0f, 0.9f);

        var next = new AnimationClipBuilder("ShowNext").Looping();
        var above = lesson.NextArrow + new Vector2(0f, 60f);
        next.AnchoredPosition("Hand")
            .Key(0f, above).Key(0.35f, lesson.NextArrow, EasingCurve.EaseIn).Key(0.7f, above, EasingCurve.EaseOut).Key(1.1f, above);
        next.Alpha("Hand").Key(0f, 1f);

        var definition = new AnimatorDefinitionBuilder("HandTutorial").Int(StateParameter);
        var layer = definition.Layer("Base")
            .State("ShowDrag", drag.Build())
            .State("ShowRub", rub.Build())
            .State("ShowNext", next.Build());
        layer.FromAnyState("ShowDrag").WhenIntEquals(StateParameter, 0);
        layer.FromAnyState("ShowRub").WhenIntEquals(StateParameter, 1);
        layer.FromAnyState("ShowNext").WhenIntEquals(StateParameter, 2);
        return definition.Build();
    }
}
