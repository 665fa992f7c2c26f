namespace Stages.Objects;

/// <summary>A mound in the garden; the treasure box is buried under the one marked <see cref="Hit"/>.</summary>
public sealed class mine_point : ItemTarget
{
    /// <summary>The box is buried here.</summary>
    public bool Hit;

    public override string TargetItemName() => "item_shovel";

    /// <summary>A wrong mound is dug away with a remark; the shovel stays in the bar.</summary>
    public override bool ShouldExec(string name)
    {
        if (Hit) return true;
        Say("STAGE7_土山ハズレ");
        SceneObject.SetActive(false);
        return false;
    }

    public override void Select()
    {
        MarkUsed("item_shovel");
        itemController?.ItemGet("item_treasurebox", null, true);
        SceneObject.SetActive(false);
    }

    public override void NotSelect() => Say("STAGE7_土山スコップなし");

    public override void Exception() => NotSelect();
}
