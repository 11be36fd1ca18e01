using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>
/// For a button a child may pull rather than tap (a plaster on the nose, a slice of fruit): a press on
/// it that turns into a drag presses it at once, as a tap would.
/// </summary>
public sealed class PressOnDrag : Component, IBeginDragHandler, IDragHandler
{
    void IBeginDragHandler.OnBeginDrag(PointerEventData data) => GetComponent<Button>()?.Press();

    void IDragHandler.OnDrag(PointerEventData data)
    {
    }
}
