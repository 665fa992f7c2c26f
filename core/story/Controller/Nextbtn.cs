using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Core.Story.Controller;

/// <summary>The result window's next-stage button: one tap reloads the game for the next stage.</summary>
public sealed class Nextbtn : Component
{
    protected override void OnStart()
    {
        var controller = Runtime.Current.Scenes.Find("Controller/GameController")?.GetComponent<GameController>();
        var button = GetComponent<Button>();
        if (controller == null || button == null)
        {
            Log.Error("Nextbtn: it needs a button and the game controller under \"Controller\"; the next stage cannot be reached.");
            return;
        }
        button.OnClick.AddListener(() =>
        {
            // Off at once, so a second tap during the fade cannot load the scene twice.
            button.Interactable = false;
            controller.NextStage();
        });
    }
}
