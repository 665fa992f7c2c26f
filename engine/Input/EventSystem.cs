using System.Numerics;
using Engine.Core;

namespace Engine.Input;

/// <summary>
/// Turns pointer presses into pointer events on the topmost hit object. The host (or a test) queues
/// presses, moves and releases at design-screen positions; they are delivered at the start of the next
/// frame, after main-thread posts. The topmost object under the pointer that catches taps is hit (see
/// <see cref="RaycastAll"/>); each event then goes to the nearest object up the tree that handles it,
/// to every handler component there and no further. A click needs the release over the same click
/// handler that the press found, without a drag in between; a drag starts once the pointer has moved
/// <see cref="DragThreshold"/> from the press, and goes to the nearest drag handler.
/// </summary>
public sealed class EventSystem
{
    private readonly Runtime runtime;
    private readonly Queue<(PointerEventKind Kind, Vector2 Position)> queue = new();
    private readonly Queue<string> typed = new();
    private readonly PointerEventData data = new();
    // The handler calls as static delegates: a lambda over the event data would be a new object per event.
    private static readonly Action<IPointerDownHandler, PointerEventData> PointerDownCall = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> PointerUpCall = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> PointerClickCall = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDragCall = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> DragCall = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDragCall = static (h, d) => h.OnEndDrag(d);

    internal EventSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>When false, no pointer event reaches the scene; presses queued meanwhile are dropped.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Design pixels the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The pointer's last known position.</summary>
    public Vector2 PointerPosition => data.Position;

    /// <summary>Whether a press is held.</summary>
    public bool IsPointerDown => data.IsPressed;

    /// <summary>The text box that receives typed text, if any.</summary>
    public UI.InputField? FocusedField { get; private set; }

    internal Runtime Runtime => runtime;

    /// <summary>Queues a press at a design-screen position for the next frame.</summary>
    public void PointerDown(Vector2 position) => queue.Enqueue((PointerEventKind.PointerDown, position));

    /// <summary>Queues a release at a design-screen position for the next frame.</summary>
    public void PointerUp(Vector2 position) => queue.Enqueue((PointerEventKind.PointerUp, position));

    /// <summary>Queues a pointer move for the next frame; with a press held it may become a drag.</summary>
    public void Move(Vector2 position) => queue.Enqueue((PointerEventKind.Drag, position));

    /// <summary>A press and release at one point, delivered in the next frame.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        PointerUp(position);
    }

    /// <summary>Taps the centre of the object's rect, where a player's click on it lands.</summary>
    public void TapObject(SceneObject obj) => Tap(obj.Rect.WorldCenter);

    /// <summary>Taps the centre of the object at that path in the loaded scenes; a missing or hidden object is an error.</summary>
    public void TapObject(string path)
    {
        var obj = runtime.Scenes.Find(path) ?? throw new InvalidOperationException($"There is no object at '{path}' to tap.");
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException($"'{path}' is hidden and cannot be tapped.");
        TapObject(obj);
    }

    /// <summary>Text typed on the keyboard, delivered next frame to the focused field; "\b" erases, "\n" ends the edit.</summary>
    public void TypeText(string text) => typed.Enqueue(text);

    /// <summary>Moves the keyboard focus; the field losing it raises its end-of-edit event.</summary>
    public void Focus(UI.InputField? field)
    {
        if (FocusedField == field) return;
        var old = FocusedField;
        FocusedField = field;
        if (old != null && old.IsAlive) old.OnEndEdit.Invoke(old.Text);
    }

    /// <summary>Every object under the point that catches taps, topmost first.</summary>
    public IReadOnlyList<SceneObject> RaycastAll(Vector2 position) => Raycaster.All(runtime, position);

    /// <summary>The topmost object under the point that catches taps, or null.</summary>
    public SceneObject? Raycast(Vector2 position) => Raycaster.Topmost(runtime, position);

    internal void DeliverQueued()
    {
        DeliverPointer();
        while (typed.Count > 0)
        {
            var text = typed.Dequeue();
            if (!Enabled) { typed.Clear(); return; }
            if (FocusedField is { IsActiveAndEnabled: true } field) field.Receive(text);
        }
    }

    private void DeliverPointer()
    {
        while (queue.Count > 0)
        {
            var (kind, position) = queue.Dequeue();
            if (!Enabled) { queue.Clear(); return; }
            data.Reset();
            switch (kind)
            {
                case PointerEventKind.PointerDown: Press(position); break;
                case PointerEventKind.PointerUp: Release(position); break;
                default: MoveTo(position); break;
            }
        }
    }

    private void Press(Vector2 position)
    {
        var hit = Raycast(position);
        data.Delta = Vector2.Zero;
        data.Position = data.PressPosition = position;
        data.PointerPressRaycast = data.PointerCurrentRaycast = hit;
        data.IsPressed = true;
        data.Dragging = false;
        data.PointerPress = HandlerLookup.Nearest<IPointerClickHandler>(hit, PointerEventKind.PointerClick);
        if (FocusedField != null && data.PointerPress != FocusedField.SceneObject) Focus(null);
        data.PointerDrag = HandlerLookup.Nearest<IDragHandler>(hit, PointerEventKind.Drag);
        var downTarget = HandlerLookup.Nearest<IPointerDownHandler>(hit, PointerEventKind.PointerDown);
        HandlerLookup.Execute(downTarget, PointerEventKind.PointerDown, data, PointerDownCall);
    }

    private void MoveTo(Vector2 position)
    {
        data.Delta = position - data.Position;
        data.Position = position;
        if (!data.IsPressed) return;
        var dragTarget = data.PointerDrag;
        if (dragTarget == null || !dragTarget.IsAlive) return;
        if (!data.Dragging && Vector2.Distance(position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            HandlerLookup.Execute(dragTarget, PointerEventKind.BeginDrag, data, BeginDragCall);
        }
        if (data.Dragging && data.Delta != Vector2.Zero)
            HandlerLookup.Execute(dragTarget, PointerEventKind.Drag, data, DragCall);
    }

    private void Release(Vector2 position)
    {
        if (!data.IsPressed) return;
        if (position != data.Position) MoveTo(position);
        data.Reset();
        var hit = Raycast(position);
        data.PointerCurrentRaycast = hit;
        var upTarget = HandlerLookup.Nearest<IPointerUpHandler>(data.PointerPressRaycast, PointerEventKind.PointerUp);
        HandlerLookup.Execute(upTarget, PointerEventKind.PointerUp, data, PointerUpCall);
        var clickTarget = data.PointerPress;
        if (!data.Dragging && clickTarget != null && clickTarget.IsAlive
            && HandlerLookup.Nearest<IPointerClickHandler>(hit, PointerEventKind.PointerClick) == clickTarget)
            HandlerLookup.Execute(clickTarget, PointerEventKind.PointerClick, data, PointerClickCall);
        if (data.Dragging)
            HandlerLookup.Execute(data.PointerDrag, PointerEventKind.EndDrag, data, EndDragCall);
        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = data.PointerDrag = null;
    }
}
