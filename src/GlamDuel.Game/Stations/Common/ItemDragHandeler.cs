using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// A tool button the player drags onto the girl. While dragged, the button's own picture is hidden
/// and a copy of the tool's picture rides in the shared drag object's "InstanceHolder", following
/// the finger; the station logic hears a pick-up and a release and does the real work. On release
/// the tool flies back to its place, unless it is frozen where it was let go.
/// </summary>
public sealed partial class ItemDragHandeler : Component
{
    public delegate void ItemPickedUpDel();

    public delegate void ItemReleasedDel();

    /// <summary>The drag holder's child that carries the tool copy (first) and the point of action (last).</summary>
    public const string InstanceHolderName = "InstanceHolder";

    /// <summary>The fly-back state on the animation controller of the button's first child.</summary>
    public const string ArrivingState = "ItemArriving";

    /// <summary>Master switch: when off, drags, releases and pauses leave the tool alone.</summary>
    public bool canDrag;

    /// <summary>A release leaves the tool where it was let go, in its dragged look.</summary>
    public bool freezeItem;

    /// <summary>The object moved with the finger; its child "InstanceHolder" receives the copy.</summary>
    public SceneObject? itemBeingDragged;

    /// <summary>Hidden while the tool is dragged (the button's own picture), shown again on return.</summary>
    public List<SceneObject> itemToHideOnDrag = [];

    /// <summary>The tool's picture, copied into "InstanceHolder" at each pick-up.</summary>
    public ObjectTemplate? ObjectToInstantiate;

    /// <summary>Where <see cref="itemBeingDragged"/> stood before the first frame: where the tool returns.</summary>
    public Vector3 startPosition;

    /// <summary>The copy made at the last pick-up.</summary>
    public SceneObject? newItem;

    /// <summary>Raised once per pick-up.</summary>
    public event ItemPickedUpDel? OnPickedUp;

    /// <summary>Raised once per release, and on each pause of the app.</summary>
    public event ItemReleasedDel? OnReleased;

    /// <summary>
    /// True while a pause of the app lets the tools go: the release handlers then know the player did
    /// not finish a stroke, so a release that would move a tutorial on or end it leaves it as it is.
    /// </summary>
    public static bool IsPauseRelease { get; private set; }

    SceneObject? instanceHolder;
    AnimationController? arrivingAnimator;

    /// <summary>Picked up and not yet released.</summary>
    bool held;

    /// <summary>The drag object's "InstanceHolder", looked up again if the dragged object was changed.</summary>
    SceneObject? InstanceHolder
    {
        get
        {
            if (!instanceHolder.IsAlive() || instanceHolder!.Parent != itemBeingDragged)
                instanceHolder = itemBeingDragged.IsAlive() ? itemBeingDragged!.Find(InstanceHolderName) : null;
            return instanceHolder;
        }
    }

    protected override void OnCreate()
    {
        arrivingAnimator = Transform.ChildCount > 0 ? Object.Child(0).GetComponent<AnimationController>() : null;
    }

    protected override void OnStart()
    {
        if (InstanceHolder is null) DebugLog.Log($"ItemDragHandeler on {Name}: no \"{InstanceHolderName}\" below the dragged object");
        if (itemBeingDragged.IsAlive()) startPosition = itemBeingDragged!.Transform.Position;
    }

    protected override void OnAppPause(bool paused)
    {
        // A backgrounded app may never see the drag end: the tool is put back as if let go.
        if (!canDrag || !paused) return;
        held = false;
        IsPauseRelease = true;
        try
        {
            OnReleased?.Invoke();
        }
        finally
        {
            IsPauseRelease = false;
        }
        RepositionObject();
    }

    protected override void OnDisable()
    {
        // A tool whose panel is hidden mid-drag never hears the drag end: it is let go here instead,
        // so no copy is left hanging under a finger that holds nothing.
        if (!held) return;
        held = false;
        OnReleased?.Invoke();
        RepositionObject();
    }

    /// <summary>Sends the tool back: the drag object to its start, the pictures shown, the copy gone.</summary>
    public void RepositionObject()
    {
        if (freezeItem) return;
        DebugLog.Log("Reposition obj");
        tipReach = Vector2.Zero;
        tipPoint = null;
        if (itemBeingDragged.IsAlive()) itemBeingDragged!.Transform.Position = startPosition;
        SetShown(itemToHideOnDrag, true);
        if (arrivingAnimator.IsAlive()) arrivingAnimator!.Play(ArrivingState);
        RemoveOldCopy();
    }

    /// <summary>Takes out the copy left in the holder; the point of action, its last child, stays.</summary>
    void RemoveOldCopy()
    {
        var holder = InstanceHolder;
        if (holder is not null && holder.Transform.ChildCount > 1) SceneObject.DestroyNow(holder.Child(0));
    }

    static void SetShown(List<SceneObject> objects, bool shown)
    {
        for (var i = 0; i < objects.Count; i++)
            if (objects[i].IsAlive()) objects[i].SetActive(shown);
    }
}
