using Engine.UI;

namespace Engine.Input;

/// <summary>One entry of an <see cref="EventTrigger"/>: the event it answers and what it calls.</summary>
public sealed class EventTriggerEntry(PointerEventKind kind)
{
    public PointerEventKind Kind { get; } = kind;

    public UIEvent<PointerEventData> Callback { get; } = new();
}
