namespace Engine.Input;

/// <summary>Told when a press on its object or a child moves past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
