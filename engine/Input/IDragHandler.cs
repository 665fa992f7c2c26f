namespace Engine.Input;

/// <summary>Receives every pointer move of a drag it handles.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
