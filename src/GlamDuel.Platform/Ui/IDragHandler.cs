namespace GlamDuel.Platform.Ui;

/// <summary>Told on every pointer movement of a drag; an object needs this to be dragged at all.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
