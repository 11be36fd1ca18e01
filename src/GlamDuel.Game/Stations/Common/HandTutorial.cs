using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// The pointing hand that shows a child what to do without words, at "Canvas/HandTutorialHolder/
/// AnimationHolder". Its int parameter "TutorialState" picks the lesson. A tutorial is a list of
/// stops on screen (tools, buttons, places on the face) and one move per state: drag from one stop to
/// another, keep out of sight while the child does it herself, or tap a stop. The salon's three lessons
/// are the drag from the first tool to the face (0), the hand gone while she holds the tool (1), so no
/// second hand rubs beside hers, and tapping the next arrow (2).
/// </summary>
public static class HandTutorial
{
    public const string HolderName = "HandTutorialHolder";
    public const string StateParameter = "TutorialState";
    public const string HandArt = "ui/hand_pointer";

    /// <summary>The picture of the tool a drag lesson carries, under the hand.</summary>
    public const string CarriedName = "Carried";

    /// <summary>The salon's stops: the tool to pick up and the arrow to tap (UI elements), the place on the face to work on (a world object).</summary>
    public readonly record struct Lesson(SceneObject Tool, SceneObject Face, SceneObject NextArrow);

    public enum Move
    {
        /// <summary>Presses on a stop (a tool), carries its picture to another and lets go there.</summary>
        Drag,

        /// <summary>Keeps out of sight: the child is doing the step.</summary>
        Rest,

        /// <summary>Taps a stop.</summary>
        Tap,
    }

    /// <summary>The move of one state, with the stop it starts at and (for a drag) the stop it ends at.</summary>
    public readonly record struct Step(Move Move, int At, int To = -1);

    static readonly Vector2 HandSize = new(170f, 243f);

    static readonly Step[] SalonSteps = [new(Move.Drag, 0, 1), new(Move.Rest, 1), new(Move.Tap, 2)];
    static readonly string[] SalonStateNames = ["ShowDrag", "WaitWhileHeld", "ShowNext"];
    static readonly AnimatorDefinition SalonDefinition = BuildDefinition(SalonSteps, SalonStateNames);

    public static AnimationController Build(SceneObject canvas, Lesson lesson) =>
        Build(canvas, [lesson.Tool, lesson.Face, lesson.NextArrow], SalonDefinition);

    /// <summary>A tutorial of its own lessons: state i makes move <paramref name="steps"/>[i] between <paramref name="stops"/>.</summary>
    public static AnimationController Build(SceneObject canvas, IReadOnlyList<SceneObject> stops, IReadOnlyList<Step> steps)
    {
        var names = new string[steps.Count];
        for (var i = 0; i < names.Length; i++) names[i] = "Show" + steps[i].Move + i;
        return Build(canvas, stops, BuildDefinition(steps, names));
    }

    static AnimationController Build(SceneObject canvas, IReadOnlyList<SceneObject> stops, AnimatorDefinition definition)
    {
        var holder = new SceneObject(HolderName, canvas);
        holder.AddComponent(new RectTransform()).Stretch();
        var animation = new SceneObject("AnimationHolder", holder);
        animation.AddComponent(new RectTransform()).Stretch();
        // The carried tool comes first, so the hand is drawn over it, pressing on it.
        var carried = new SceneObject(CarriedName, animation);
        carried.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        var carriedPicture = carried.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false, Color = Color.White.WithAlpha(0f) });
        var hand = new SceneObject("Hand", animation);
        // The drawing's pivot is the fingertip, so the hand's position is where it points.
        hand.AddComponent(new RectTransform()).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.41f, 0.95f), Vector2.Zero, HandSize);
        hand.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(HandArt), PreserveAspect = true, RaycastTarget = false });
        var path = hand.AddComponent(new HandTutorialPath { carried = carriedPicture });
        path.stops.AddRange(stops);
        return animation.AddComponent(new AnimationController { Definition = definition });
    }

    /// <summary>
    /// How far under its target's bottom right corner the fingertip of <see cref="PointUnder"/> stops, in the
    /// target's canvas units: the hand hangs below its fingertip and rises 60 between its taps, so from here
    /// it points up at the target and never covers it, and it shares what it hides between the two pictures under it.
    /// </summary>
    const float PointDepth = 62f;

    /// <summary>A stop under the target's bottom right corner that moves and grows with it (a panel sliding, a list scrolling, a tall window's larger menus).</summary>
    public static SceneObject PointUnder(SceneObject target)
    {
        var point = new SceneObject("TutorialPoint", target);
        var bottom = new Vector2(1f, 0f);
        point.AddComponent(new RectTransform()).Set(bottom, bottom, new Vector2(0.5f, 0.5f), new Vector2(0f, -PointDepth), Vector2.One);
        return point;
    }

    /// <summary>
    /// A stop on the target itself, at its lower right: for a card among cards, where a stop under the
    /// card would land between the cards of the next row. The hand hangs below, over the card's corner.
    /// </summary>
    public static SceneObject PointOn(SceneObject target)
    {
        var existing = target.Find(OnPointName);
        if (existing is not null) return existing;
        var point = new SceneObject(OnPointName, target);
        var spot = new Vector2(0.72f, 0.28f);
        point.AddComponent(new RectTransform()).Set(spot, spot, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        return point;
    }

    const string OnPointName = "TutorialPointOn";

    /// <summary>Moves stop <paramref name="stop"/> of the tutorial to <paramref name="target"/>, for a lesson whose target is known only once the player is there.</summary>
    public static void Retarget(AnimationController tutorial, int stop, SceneObject target)
    {
        var path = tutorial.Object.Find("Hand")?.GetComponent<HandTutorialPath>();
        if (path is null || stop < 0 || stop >= path.stops.Count) return;
        path.stops[stop] = target;
    }

    static AnimatorDefinition BuildDefinition(IReadOnlyList<Step> steps, IReadOnlyList<string> names)
    {
        var definition = new AnimatorDefinitionBuilder("HandTutorial").Int(StateParameter);
        var layer = definition.Layer("Base");
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var clip = step.Move switch
            {
                Move.Drag => Drag(names[i], step.At, step.To),
                Move.Rest => Rest(names[i], step.At),
                _ => Tap(names[i], step.At),
            };
            layer.State(names[i], clip);
        }
        for (var i = 0; i < steps.Count; i++) layer.FromAnyState(names[i]).WhenIntEquals(StateParameter, i);
        return definition.Build();
    }

    /// <summary>
    /// One round of a drag lesson: the finger presses on the tool, carries its picture to the face and lets
    /// go, then hand and picture rest out of sight, so the tool and the face show between rounds.
    /// </summary>
    public const float DragSeconds = 3.2f;

    static AnimationClip Drag(string name, int from, int to)
    {
        var drag = new AnimationClipBuilder(name).Looping();
        Between(drag, from, to);
        drag.Float("Hand", HandTutorialPath.AlongProperty)
            .Key(0f, 0f).Key(0.5f, 0f, EasingCurve.EaseInOut)
            .Key(1.6f, 1f, EasingCurve.EaseInOut).Key(2.2f, 1f);
        Offset(drag, (0f, Vector2.Zero));
        drag.LocalScale("Hand")
            .Key(0f, Vector3.One).Key(0.35f, new Vector3(0.85f, 0.85f, 1f), EasingCurve.EaseOut)
            .Key(1.8f, new Vector3(0.85f, 0.85f, 1f)).Key(2.1f, Vector3.One, EasingCurve.EaseOut);
        drag.Alpha("Hand").Key(0f, 0f).Key(0.2f, 1f).Key(1.9f, 1f).Key(2.2f, 0f).Key(DragSeconds, 0f);
        // The picture shows from the press on, lying at first exactly over the tool, so the tool seems lifted from its card.
        drag.Alpha(CarriedName).Key(0f, 0f).Key(0.3f, 0f).Key(0.35f, 1f).Key(1.9f, 1f).Key(2.2f, 0f).Key(DragSeconds, 0f);
        return drag.Build();
    }

    static AnimationClip Rest(string name, int at)
    {
        var rest = new AnimationClipBuilder(name).Looping();
        Between(rest, at, at);
        Offset(rest, (0f, Vector2.Zero));
        rest.LocalScale("Hand").Key(0f, Vector3.One);
        rest.Alpha("Hand").Key(0f, 0f);
        rest.Alpha(CarriedName).Key(0f, 0f);
        return rest.Build();
    }

    /// <summary>One round of a tap lesson: two taps, then a rest out of sight, so whatever the hand lies over shows between its rounds.</summary>
    public const float TapSeconds = 2.8f;

    /// <summary>When in its round the tapping hand is first fully on its stop.</summary>
    public const float FirstTapSeconds = 0.35f;

    static AnimationClip Tap(string name, int at)
    {
        var tap = new AnimationClipBuilder(name).Looping();
        var above = new Vector2(0f, 60f);
        Between(tap, at, at);
        Offset(tap, (0f, above), (FirstTapSeconds, Vector2.Zero), (0.7f, above), (1.05f, Vector2.Zero), (1.4f, above), (TapSeconds, above));
        tap.LocalScale("Hand").Key(0f, Vector3.One);
        tap.Alpha(CarriedName).Key(0f, 0f);
        tap.Alpha("Hand").Key(0f, 0f).Key(0.15f, 1f).Key(1.6f, 1f).Key(1.9f, 0f).Key(TapSeconds, 0f);
        return tap.Build();
    }

    /// <summary>The stops a clip's hand goes between (the same stop twice to stay on it), from the start of the clip.</summary>
    static void Between(AnimationClipBuilder clip, int from, int to)
    {
        clip.Float("Hand", HandTutorialPath.FromProperty).Key(0f, from);
        clip.Float("Hand", HandTutorialPath.TowardsProperty).Key(0f, to);
        if (from == to) clip.Float("Hand", HandTutorialPath.AlongProperty).Key(0f, 0f);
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
