using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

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

    /// <summary>The lessons' stops: the tool to pick up and the arrow to tap (UI elements), the place on the face to work on (a world object).</summary>
    public readonly record struct Lesson(SceneObject Tool, SceneObject Face, SceneObject NextArrow);

    static readonly Vector2 HandSize = new(170f, 243f);

    /// <summary>Builds the hand with the stations' drag lessons, or with a station's own <paramref name="lessons"/> over the same stops.</summary>
    public static AnimationController Build(SceneObject canvas, Lesson lesson, AnimatorDefinition? lessons = null)
    {
        var holder = new SceneObject(HolderName, canvas);
        holder.AddComponent(new RectTransform()).Stretch();
        var animation = new SceneObject("AnimationHolder", holder);
        animation.AddComponent(new RectTransform()).Stretch();
        var hand = new SceneObject("Hand", animation);
        // The drawing's pivot is the fingertip, so the hand's position is where it points.
        hand.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.41f, 0.95f), Vector2.Zero, HandSize);
        hand.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(HandArt), PreserveAspect = true, RaycastTarget = false });
        hand.AddComponent(new HandTutorialPath { tool = lesson.Tool, face = lesson.Face, nextArrow = lesson.NextArrow });
        return animation.AddComponent(new AnimationController { Definition = lessons ?? Definition });
    }

    static readonly AnimatorDefinition Definition = BuildDefinition();

    static AnimatorDefinition BuildDefinition()
    {
        var drag = new AnimationClipBuilder("ShowDrag").Looping();
        drag.Float("Hand", HandTutorialPath.AlongProperty)
            .Key(0f, HandTutorialPath.ToolStop).Key(0.5f, HandTutorialPath.ToolStop, EasingCurve.EaseInOut)
            .Key(1.6f, HandTutorialPath.FaceStop, EasingCurve.EaseInOut).Key(2.2f, HandTutorialPath.FaceStop);
        Offset(drag, (0f, Vector2.Zero));
        drag.LocalScale("Hand")
            .Key(0f, Vector3.One).Key(0.35f, new Vector3(0.85f, 0.85f, 1f), EasingCurve.EaseOut)
            .Key(1.8f, new Vector3(0.85f, 0.85f, 1f)).Key(2.1f, Vector3.One, EasingCurve.EaseOut);
        drag.Alpha("Hand").Key(0f, 0f).Key(0.2f, 1f).Key(1.9f, 1f).Key(2.2f, 0f);

        var rub = new AnimationClipBuilder("ShowRub").Looping();
        var r = new Vector2(90f, 60f);
        rub.Float("Hand", HandTutorialPath.AlongProperty).Key(0f, HandTutorialPath.FaceStop);
        Offset(rub,
            (0f, new Vector2(r.X, 0f)),
            (0.4f, new Vector2(0f, r.Y)),
            (0.8f, new Vector2(-r.X, 0f)),
            (1.2f, new Vector2(0f, -r.Y)),
            (1.6f, new Vector2(r.X, 0f)));
        rub.LocalScale("Hand").Key(0f, Vector3.One);
        rub.Alpha("Hand").Key(0f, 0.9f);

        var next = new AnimationClipBuilder("ShowNext").Looping();
        var above = new Vector2(0f, 60f);
        next.Float("Hand", HandTutorialPath.AlongProperty).Key(0f, HandTutorialPath.NextArrowStop);
        Offset(next, (0f, above), (0.35f, Vector2.Zero), (0.7f, above), (1.1f, above));
        next.LocalScale("Hand").Key(0f, Vector3.One);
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

    /// <summary>The hand's distance from its stop at each time, eased in and out between the keys.</summary>
    static void Offset(AnimationClipBuilder clip, params (float Time, Vector2 Value)[] keys)
    {
        var x = clip.Float("Hand", HandTutorialPath.OffsetXProperty);
        var y = clip.Float("Hand", HandTutorialPath.OffsetYProperty);
        foreach (var (time, value) in keys)
        {
            x.Key(time, value.X, EasingCurve.EaseInOut);
            y.Key(time, value.Y, EasingCurve.EaseInOut);
        }
    }
}
