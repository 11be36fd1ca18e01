namespace GlamDuel.Platform.Ui;

/// <summary>Told when a pointer that went down on this object comes up (or the press is taken over by a drag elsewhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
