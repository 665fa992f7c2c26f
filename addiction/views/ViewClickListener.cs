using Engine.Core;
using Engine.Input;

namespace Addiction.Views;

/// <summary>Makes a plain area clickable: a tap on it fires <see cref="OnViewClicked"/>.</summary>
public sealed class ViewClickListener : Component, IPointerClickHandler
{
    public Action? OnViewClicked { get; set; }

    public void FireClick() => OnViewClicked?.Invoke();

    public void OnPointerClick(PointerEventData eventData)
    {
        eventData.Use();
        if (Engine.UI.CanvasGroup.AllowsInteraction(SceneObject)) FireClick();
    }
}
