namespace Engine.Input;

/// <summary>Receives the release of a press that began on its object or a child.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
