using Core.Story.Controller;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Core.Story.Driver;

/// <summary>
/// Gives its label the current stage's own text when it starts (the chapter card's subtitle, the
/// result's line), so no stage shows another stage's words.
/// </summary>
public sealed class StageText : Component
{
    /// <summary>One text per stage, stage 1 first.</summary>
    public string[] texts = Array.Empty<string>();

    private bool done;

    // The controller learns the stage number in its own start; the text follows once it is known.
    protected override void OnUpdate()
    {
        if (done) return;
        var controller = Runtime.Current.Scenes.Find("Controller/GameController")?.GetComponent<GameController>();
        var label = GetComponent<Label>();
        if (controller == null || label == null || controller.StageNo <= 0) return;
        done = true;
        var index = controller.StageNo - 1;
        if (index < 0 || index >= texts.Length)
        {
            Log.Error($"StageText on {SceneObject.Path}: no text for stage {controller.StageNo} ({texts.Length} texts).");
            return;
        }
        label.Text = texts[index];
    }
}
