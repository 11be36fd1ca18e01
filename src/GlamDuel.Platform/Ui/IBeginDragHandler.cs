namespace GlamDuel.Platform.Ui;

/// <summary>Told once when a press that reached this object's drag handler has moved beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
