using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A clickable object. It takes presses, releases and clicks on its object and on children with no
/// nearer handler, so they stop here and do not reach handlers further up. A click invokes
/// <see cref="OnClick"/> only while the button is <see cref="Interactable"/> and no canvas group above
/// forbids interaction; a refused click is still consumed. A disabled button takes no events at all.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool Interactable { get; set; } = true;

    /// <summary>Scene-data listeners and run-time listeners, kept apart.</summary>
    public UIEvent OnClick { get; } = new();

    /// <summary>True between a press on the button and its release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Whether a click now would reach the listeners.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        eventData.Use();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        eventData.Use();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        eventData.Use();
        if (IsInteractable) OnClick.Invoke();
    }

    protected internal override void OnDisabled() => IsPressed = false;
}
