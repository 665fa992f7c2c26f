namespace Engine.Input;

/// <summary>
/// A component that implements several handler interfaces but takes part only in some events; an event
/// it declines goes on up the tree as if it were not there. Event triggers use it, so a trigger bound to
/// pointer-down alone does not swallow the clicks meant for a button above it.
/// </summary>
public interface ISelectiveHandler
{
    bool Handles(PointerEventKind kind);
}
