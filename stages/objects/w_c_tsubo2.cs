using Engine.Core;

namespace Stages.Objects;

/// <summary>The dark pot; the flashlight shows the flower inside.</summary>
public sealed class w_c_tsubo2 : ItemTarget
{
    /// <summary>The flower seen in the lit pot.</summary>
    public SceneObject? Flower;

    public override string TargetItemName() => "item_flashlight";

    public override void Select()
    {
        MarkUsed("item_flashlight");
        InitTask("");
    }

    public override void NotSelect() => Say("STAGE8_壺真っ暗");

    public override void Exception() => NotSelect();

    public override void InitTask(string stat) => Flower?.SetActive(Stat("item_flashlight") == "USED");
}
