namespace GlamDuel.Platform.Ui;

/// <summary>Told when the pointer of a drag comes up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
