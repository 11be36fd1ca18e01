namespace GlamDuel.Platform.Ui;

/// <summary>Told when the pointer leaves the object and every element below it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
