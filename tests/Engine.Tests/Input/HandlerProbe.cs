/*
 * Pointer handlers append to one static journal, so a test can read which object received which
 * event, and in what order.
 */
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Writes every pointer event it gets into a shared journal, as "name:event(hit object)".</summary>
public sealed class HandlerProbe : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Shared by all probes and kept between tests, so a test must clear it first.
    /// </summary>
    public static readonly List<string> Journal = new();

    /// <summary>
    /// With no hit object the brackets stay empty, as in "Panel:down()".
    /// </summary>
    public void OnPointerDown(PointerEventData e) => Journal.Add($"{Name}:down({e.PointerPressRaycast?.Name})");
    public void OnPointerUp(PointerEventData e) => Journal.Add($"{Name}:up");
    public void OnPointerClick(PointerEventData e) => Journal.Add($"{Name}:click");
    public void OnBeginDrag(PointerEventData e) => Journal.Add($"{Name}:begin-drag");
    /// <summary>
    /// Only the horizontal part of the movement is written.
    /// </summary>
    public void OnDrag(PointerEventData e) => Journal.Add($"{Name}:drag({e.Delta.X})");
    public void OnEndDrag(PointerEventData e) => Journal.Add($"{Name}:end-drag");
}
