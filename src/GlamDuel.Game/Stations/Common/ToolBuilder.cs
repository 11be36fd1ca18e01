using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// Builds the draggable tools of the salon and the makeup station, one call each, and the shared
/// pieces they ride on: the drag object with its "InstanceHolder" and the point of action inside it.
/// <para>
/// A tool is an object named after the tool ("ShowerHolder") with an <see cref="ItemDragHandeler"/>;
/// its first child "Picture" is the tool's pressable picture, hidden while dragged and brought back
/// with "ItemArriving". Its copy, named after the picture template ("Shower"), is the picture again,
/// not hit by the pointer, with whatever the station adds to it (the tweezers' sparkle, say).
/// </para>
/// </summary>
public static class ToolBuilder
{
    public const string DragHolderName = "DragHolder";
    public const string PictureName = "Picture";
    public const string GlowName = "Glow";
    public const string PointOfActionName = "ItemPointOfAction";
    public const string IdleState = "Idle";

    /// <summary>The drag object waits far outside any window, so its point of action touches nothing at rest.</summary>
    public static readonly Vector2 RestingPlace = new(-20000f, -20000f);

    /// <summary>
    /// The glow is a soft halo about the tool's body: small and faint enough that the tool's tip, where
    /// the paint goes, lies at its fading edge, so the glow never veils the stroke being painted.
    /// </summary>
    static readonly Vector2 GlowSize = new(280f, 280f);
    static readonly Color GlowColor = new(1f, 0.96f, 0.75f, 0.5f);

    // Definitions are read-only once built, so every tool of every scene shares the same two.
    static readonly AnimatorDefinition Arriving = BuildArriving();
    static readonly AnimatorDefinition GlowPulse = BuildGlowPulse();

    /// <summary>
    /// The shared drag object under the station's camera-space canvas: a soft glow behind the copy,
    /// then "InstanceHolder". Build it after the tool panels, so the dragged copy draws over them.
    /// </summary>
    /// <exception cref="InvalidOperationException">The canvas draws over the screen, so a dragged tool could never meet the girl.</exception>
    public static SceneObject DragHolder(SceneObject canvas) =>
        Engine.Current.BuildBatch(() =>
        {
            if (canvas.GetComponent<Canvas>() is not { RenderMode: CanvasRenderMode.ScreenSpaceCamera })
                throw new InvalidOperationException($"The drag holder needs a camera-space canvas, and '{canvas.Path}' is not one.");
            var holder = new SceneObject(DragHolderName, canvas);
            holder.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, RestingPlace, Vector2.Zero);

            var glow = new SceneObject(GlowName, holder);
            glow.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, Vector2.Zero, GlowSize);
            glow.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get("fx/glow"), RaycastTarget = false, Color = GlowColor });
            glow.AddComponent(new AnimationController { Definition = GlowPulse });

            var instances = new SceneObject(ItemDragHandeler.InstanceHolderName, holder);
            instances.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, Vector2.Zero, Vector2.Zero);
            return holder;
        });

    /// <summary>
    /// A tool button below <paramref name="parent"/>, centred at <paramref name="position"/> with
    /// <paramref name="size"/> in the parent's units, showing <paramref name="art"/>. Its copy is named
    /// <paramref name="copyName"/> (the name the face triggers look for) and shows <paramref name="copyArt"/>
    /// (the same art when none is given) at <paramref name="copySize"/> (the button's size when none is given);
    /// <paramref name="decorateCopy"/> adds the station's extras to each copy as it is made.
    /// The tool's first child, its pressable picture, is named <paramref name="pictureName"/>;
    /// <paramref name="decoratePicture"/> adds children to it (a selection mark, a colour layer), and
    /// <paramref name="anchor"/> is the point of the parent the position is measured from (its centre unless given).
    /// </summary>
    public static ItemDragHandeler Tool(
        SceneObject parent,
        string name,
        string art,
        Vector2 position,
        Vector2 size,
        SceneObject dragHolder,
        string copyName,
        string? copyArt = null,
        Vector2? copySize = null,
        Action<SceneObject>? decorateCopy = null,
        bool canDrag = true,
        bool freezeItem = false,
        string pictureName = PictureName,
        Action<SceneObject>? decoratePicture = null,
        Vector2? anchor = null) =>
        Engine.Current.BuildBatch(() =>
        {
            var tool = new SceneObject(name, parent);
            var from = anchor ?? Centre;
            tool.AddComponent(new RectTransform()).Set(from, from, Centre, position, size);

            var picture = new SceneObject(pictureName, tool);
            picture.AddComponent(new RectTransform()).Stretch();
            picture.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(art), PreserveAspect = true });
            // Pressing the picture selects it, so the face triggers can tell which tool's button is in use.
            picture.AddComponent(new Button());
            picture.AddComponent(new AnimationController { Definition = Arriving });
            decoratePicture?.Invoke(picture);

            var copyPicture = copyArt ?? art;
            var copyRect = copySize ?? size;
            var template = new ObjectTemplate(copyName, root =>
            {
                root.AddComponent(new RectTransform()).Set(Centre, Centre, Centre, Vector2.Zero, copyRect);
                root.AddComponent(new Image { Sprite = Engine.Current.Sprites.Get(copyPicture), PreserveAspect = true, RaycastTarget = false });
                decorateCopy?.Invoke(root);
            });

            return tool.AddComponent(new ItemDragHandeler
            {
                canDrag = canDrag,
                freezeItem = freezeItem,
                itemBeingDragged = dragHolder,
                itemToHideOnDrag = [picture],
                ObjectToInstantiate = template,
            });
        });

    /// <summary>
    /// The point of action: the permanent last child of "InstanceHolder", with a kinematic body and a
    /// circle trigger of <paramref name="radius"/> world units, switched off until a tool needs it.
    /// Its scale undoes the canvas's, so the radius and the tools' tip offsets read in world units.
    /// </summary>
    public static SceneObject PointOfAction(SceneObject instanceHolder, float radius = 0.1f)
    {
        var point = new SceneObject(PointOfActionName, instanceHolder);
        var holderScale = instanceHolder.Transform.LossyScale;
        point.Transform.LocalScale = new Vector3(Inverse(holderScale.X), Inverse(holderScale.Y), 1f);
        point.AddComponent(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        point.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true, Enabled = false });
        return point;
    }

    static Vector2 Centre => new(0.5f, 0.5f);

    static float Inverse(float scale) => scale == 0f ? 1f : 1f / scale;

    /// <summary>The picture drops back into its slot with a little bounce.</summary>
    static AnimatorDefinition BuildArriving()
    {
        var clip = new AnimationClipBuilder(ItemDragHandeler.ArrivingState);
        clip.LocalScale()
            .Key(0f, new Vector3(0.55f, 0.55f, 1f))
            .Key(0.18f, new Vector3(1.12f, 1.12f, 1f))
            .Key(0.32f, Vector3.One);
        clip.AnchoredPosition()
            .Key(0f, new Vector2(0f, 70f))
            .Key(0.18f, new Vector2(0f, -6f))
            .Key(0.32f, Vector2.Zero);
        var definition = new AnimatorDefinitionBuilder("ToolPicture");
        var layer = definition.Layer("Base");
        layer.State(IdleState).State(ItemDragHandeler.ArrivingState, clip.Build());
        layer.Transition(ItemDragHandeler.ArrivingState, IdleState).AtExitTime(1f);
        return definition.Build();
    }

    /// <summary>The glow behind a dragged tool breathes gently.</summary>
    static AnimatorDefinition BuildGlowPulse()
    {
        var clip = new AnimationClipBuilder("GlowPulse").Looping();
        clip.LocalScale()
            .Key(0f, new Vector3(0.92f, 0.92f, 1f))
            .Key(0.6f, new Vector3(1.06f, 1.06f, 1f))
            .Key(1.2f, new Vector3(0.92f, 0.92f, 1f));
        var definition = new AnimatorDefinitionBuilder("ToolGlow");
        definition.Layer("Base").State("Pulse", clip.Build());
        return definition.Build();
    }
}
