using Core.Story.Controller;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;

namespace Core.Story.Driver;

/// <summary>Shows the current stage's number picture on its own image, as soon as the stage number is known.</summary>
public sealed class Stagenum : Component
{
    /// <summary>One picture per stage, stage 1 first.</summary>
    public Sprite?[] stagenums = Array.Empty<Sprite?>();

    private bool done;

    // The controller learns the stage number in its own start; the picture follows once it is known.
    protected override void OnUpdate()
    {
        if (done) return;
        var controller = Runtime.Current.Scenes.Find("Controller/GameController")?.GetComponent<GameController>();
        var image = GetComponent<Image>();
        if (controller == null || image == null || controller.StageNo <= 0) return;
        done = true;
        var index = controller.StageNo - 1;
        if (index < 0 || index >= stagenums.Length)
        {
            Log.Error($"Stagenum: no stage picture for stage {controller.StageNo} ({stagenums.Length} pictures).");
            return;
        }
        image.Sprite = stagenums[index];
    }
}
