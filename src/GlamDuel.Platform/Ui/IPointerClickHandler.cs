namespace GlamDuel.Platform.Ui;

/// <summary>Told when a pointer that went down on this object comes up over it again.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
