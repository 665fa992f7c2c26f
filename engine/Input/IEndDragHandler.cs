namespace Engine.Input;

/// <summary>Told when the drag it handles is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
