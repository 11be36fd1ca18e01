using System.Numerics;
using GlamDuel.Platform;
using GlamDuel.Platform.Physics;

namespace GlamDuel.Game.Stations.Salon;

public sealed partial class BeautySalonLogic
{
    public const float TweezersReach = 0.05f;
    public const float PointRadius = 0.1f;

    /// <summary>
    /// The nose strip: the blackheads feel the point of action now, and the strip comes off by the
    /// button on the nose or at the next step change, whichever comes first.
    /// </summary>
    void NoseStripPickedUp()
    {
        if (bsm is not null)
        {
            removeMythsOnNext ??= RemoveMyths;
            removeMythsOnPrevious ??= RemoveMyths;
            bsm.OnNextScene -= removeMythsOnNext;
            bsm.OnPreviousScene -= removeMythsOnPrevious;
            bsm.OnNextScene += removeMythsOnNext;
            bsm.OnPreviousScene += removeMythsOnPrevious;
        }
        EnablePointTrigger();
        SetBlackheadsCollider(true);
        PlaySentence(BlackheadsSentence);
    }

    void NoseStripReleased()
    {
        ReturnPointOfAction(PointRadius);
        SetBlackheadsCollider(false);
    }

    /// <summary>Pulls the strip off the nose, if it lies there, and stops listening to the step changes.</summary>
    public void RemoveMyths()
    {
        mythsHolder.GetComponent<MythsClass>()?.RemoveMyths();
        if (bsm is null || removeMythsOnNext is null || removeMythsOnPrevious is null) return;
        bsm.OnNextScene -= removeMythsOnNext;
        bsm.OnPreviousScene -= removeMythsOnPrevious;
    }

    /// <summary>The tweezers: a small reach at their tips, and the stray brow hairs can be felt.</summary>
    void TweezersPickedUp()
    {
        var point = itemPointOfAction;
        if (point is null) return;
        point.Transform.Position += SalonBrushes.TweezersTip;
        var trigger = PointTrigger;
        if (trigger is not null)
        {
            trigger.Radius = TweezersReach;
            trigger.Enabled = true;
        }
        SetBrowHairColliders(true);
    }

    void TweezersReleased()
    {
        ReturnPointOfAction(PointRadius);
        SetBrowHairColliders(false);
    }

    /// <summary>The point of action back home, at its usual reach, and off.</summary>
    void ReturnPointOfAction(float radius)
    {
        if (itemPointOfAction is null) return;
        itemPointOfAction.Transform.LocalPosition = Vector3.Zero;
        var trigger = PointTrigger;
        if (trigger is null) return;
        trigger.Radius = radius;
        trigger.Enabled = false;
    }

    void SetBlackheadsCollider(bool on)
    {
        var collider = mythsHolder.GetComponent<Collider2D>();
        if (collider is not null) collider.Enabled = on;
    }

    void SetBrowHairColliders(bool on)
    {
        for (var i = 0; i < browHairColliders.Count; i++)
            if (browHairColliders[i].IsAlive()) browHairColliders[i].Enabled = on;
    }
}
