using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Effects;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Salon;

/// <summary>
/// On the salon's blackheads: a nose strip dragged onto them lies down on the nose (the first child);
/// pulling it off takes the blackheads with it, with a puff from the second child. Once per visit.
/// </summary>
public sealed class MythsClass : Component
{
    public const string StripToolName = "NoseStrip";
    public const string ExperienceKey = "Myths";

    /// <summary>The blackheads are gone; they cannot be treated again this visit.</summary>
    public bool mythsRemoved;

    SceneObject? StripOnNose => Transform.ChildCount > 0 ? Object.Child(0) : null;

    /// <summary>The nose strip lies on the nose.</summary>
    public bool StripIsOn => StripOnNose is { ActiveSelf: true };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (StripIsOn || mythsRemoved) return;
        var copy = ToolCopy.Of(other);
        if (!ToolCopy.Is(copy, StripToolName)) return;
        copy!.SetActive(false);
        StripOnNose?.SetActive(true);
    }

    /// <summary>Pulls the strip off when it lies on the nose: the blackheads go, the puff plays, and it counts.</summary>
    public void RemoveMyths()
    {
        var on = StripIsOn;
        DebugLog.Log("RemoveMyths: " + (on ? "True" : "False"));
        if (!on) return;
        mythsRemoved = true;
        var blackheads = GetComponent<SpriteRenderer>();
        if (blackheads is not null) blackheads.Enabled = false;
        StripOnNose!.SetActive(false);
        if (Transform.ChildCount > 1)
        {
            var puff = Object.Child(1);
            puff.SetActive(true);
            puff.GetComponent<ParticleEffect>()?.Play(withChildren: true);
        }
        GlobalVariables.AddXpToBuffer(ExperienceKey);
        GlobalVariables.numberOfItemsUsed++;
    }
}
