namespace GlamDuel.Platform.Ui;

/// <summary>Told when the pointer moves onto the object or onto an element below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}
