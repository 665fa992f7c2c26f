namespace Engine.Input;

/// <summary>Receives a press on its object or a child with no nearer handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
