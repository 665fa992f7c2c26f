namespace Engine.Input;

/// <summary>Receives a press and release on the same handler, unless the pointer was dragged.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
