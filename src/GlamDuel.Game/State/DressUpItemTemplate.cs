using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.State;

/// <summary>A catalogue item whose look is an object template (garments and hair styles).</summary>
public sealed class DressUpItemTemplate : DressUpItem
{
    public ObjectTemplate? item;

    public override void RefreshStylePoints()
    {
        base.RefreshStylePoints();
        DebugLog.Log("StylePoints refreshed " + StylePoints);
    }
}
