using Core.Objects;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.UI;
using Stages.Items;

namespace Stages.Stages;

/// <summary>One stage's text for a <see cref="StageCaption"/>.</summary>
public sealed class StageCaptionLine
{
    public int Stage;
    public string Text = "";
}

/// <summary>
/// Gives the label on the same object the text of the stage being played (the chapter card's subtitle,
/// the result's message), as soon as the in-game controller knows the stage.
/// </summary>
public sealed class StageCaption : Component
{
    [Inject("gameController")] public IGameController? gameController;

    public List<StageCaptionLine> Lines = new();

    private int shownFor;

    protected override void OnUpdate()
    {
        var stage = StageNumber.Of(gameController);
        if (stage == 0 || stage == shownFor) return;
        shownFor = stage;
        var label = GetComponent<Label>();
        var line = Lines.FirstOrDefault(l => l.Stage == stage);
        if (label == null) Log.Error($"StageCaption on '{SceneObject.Path}' has no label to fill.");
        else if (line == null) Log.Warning($"StageCaption on '{SceneObject.Path}' has no text for stage {stage}.");
        else label.Text = line.Text;
    }
}
