using System.Text.Json.Serialization;
using GlamDuel.Game.State.Data;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;

namespace GlamDuel.Game.State;

/// <summary>A catalogue item whose look is an object template (garments and hair styles).</summary>
[JsonConverter(typeof(TemplateItemConverter))]
public sealed class DressUpItemTemplate : DressUpItem
{
    public ObjectTemplate? item;

    public override void RefreshStylePoints()
    {
        base.RefreshStylePoints();
        DebugLog.Log("StylePoints refreshed " + StylePoints);
    }
}
