using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Core.Story.Controller;

/// <summary>The header bar: its children "Menu" and "Hint" open the in-game menu and the hint window.</summary>
public sealed class UIHeader : Component
{
    [Inject("gameController")] public GameController? gameController;

    protected override void OnStart()
    {
        SceneObject.Find("Menu")?.GetComponent<Button>()?.OnClick.AddListener(() => gameController?.MenuWindowShow());
        SceneObject.Find("Hint")?.GetComponent<Button>()?.OnClick.AddListener(() => gameController?.HintWindowShow());
    }
}
