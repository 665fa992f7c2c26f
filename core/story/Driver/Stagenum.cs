using Core.Story.Controller;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.UI;

namespace Core.Story.Driver;

/// <summary>Shows the current stage's number picture on its own image when it starts.</summary>
public sealed class Stagenum : Component
{
    /// <summary>One picture per stage, stage 1 first.</summary>
    public Sprite?[] stagenums = Array.Empty<Sprite?>();

    protected override void OnStart()
    {
        var controller = Runtime.Current.Scenes.Find("Controller/GameController")?.GetComponent<GameController>();
        var image = GetComponent<Image>();
        if (controller == null || image == null) return;
        var index = controller.StageNo - 1;
        if (index < 0 || index >= stagenums.Length)
        {
            Log.Error($"Stagenum: no stage picture for stage {controller.StageNo} ({stagenums.Length} pictures).");
            return;
        }
        image.Sprite = stagenums[index];
    }
}
