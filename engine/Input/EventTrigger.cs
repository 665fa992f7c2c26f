using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Calls listeners for chosen pointer events on its object (and children with no nearer handler).
/// It takes part only in the kinds it has entries for; other events pass on up the tree.
/// </summary>
public sealed class EventTrigger : Component, ISelectiveHandler,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<EventTriggerEntry> Entries { get; } = new();

    /// <summary>Adds an entry for <paramref name="kind"/> calling <paramref name="listener"/>.</summary>
    public EventTriggerEntry Add(PointerEventKind kind, Action<PointerEventData> listener)
    {
        var entry = new EventTriggerEntry(kind);
        entry.Callback.AddListener(listener);
        Entries.Add(entry);
        return entry;
    }

    public bool Handles(PointerEventKind kind) => Entries.Any(e => e.Kind == kind);

    public void OnPointerDown(PointerEventData eventData) => Fire(PointerEventKind.PointerDown, eventData);
    public void OnPointerUp(PointerEventData eventData) => Fire(PointerEventKind.PointerUp, eventData);
    public void OnPointerClick(PointerEventData eventData) => Fire(PointerEventKind.PointerClick, eventData);
    public void OnBeginDrag(PointerEventData eventData) => Fire(PointerEventKind.BeginDrag, eventData);
    public void OnDrag(PointerEventData eventData) => Fire(PointerEventKind.Drag, eventData);
    public void OnEndDrag(PointerEventData eventData) => Fire(PointerEventKind.EndDrag, eventData);

    private void Fire(PointerEventKind kind, PointerEventData eventData)
    {
        foreach (var entry in Entries.ToArray())
            if (entry.Kind == kind) entry.Callback.Invoke(eventData);
    }
}
