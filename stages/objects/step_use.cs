using Engine.Core;

namespace Stages.Objects;

/// <summary>The place for the step stool; once the stool stands there, the high shelf can be reached.</summary>
public sealed class step_use : ItemTarget
{
    /// <summary>The placed step stool.</summary>
    public SceneObject? StepObject;

    public override string TargetItemName() => "item_step";

    public override void Select()
    {
        MarkUsed("item_step");
        InitTask("");
    }

    public override void InitTask(string stat)
    {
        var placed = Stat("item_step") == "USED";
        StepObject?.SetActive(placed);
        SceneObject.SetActive(!placed);
    }
}
