using Engine.Core;
using Engine.UI;

namespace Core.App.Menus;

/// <summary>
/// Scene wiring for a small window's own close button: when it starts, the button on its object hides
/// <see cref="window"/> and plays the button sound. Scene data cannot bind listeners, so windows that no
/// behaviour closes (the messenger-link window) carry one of these on their button.
/// </summary>
public sealed class WindowCloser : Component
{
    /// <summary>The window to hide.</summary>
    public SceneObject? window;

    protected override void OnStart()
    {
        var button = GetComponent<Button>();
        if (button == null)
        {
            Engine.Diagnostics.Log.Error($"WindowCloser on \"{SceneObject.Path}\" has no button beside it; the window cannot close.");
            return;
        }
        button.OnClick.AddListener(() =>
        {
            SoundShortcuts.PlaySE_UI_btn();
            window?.SetActive(false);
        });
    }
}
