namespace Engine.Input;

/// <summary>The pointer events a handler can take part in.</summary>
public enum PointerEventKind
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
}
