using Engine.Core;
using Engine.UI;

namespace Stages.Objects;

/// <summary>The kitchen's lower cabinet: its keyhole takes the kitchen key, and the flashlight lies inside.</summary>
public sealed class w_a_kitchenbottom : ItemTarget
{
    /// <summary>The opened door.</summary>
    public SceneObject? Door;

    /// <summary>The keyhole, whose button starts the use check.</summary>
    public SceneObject? Key;

    /// <summary>The flashlight inside.</summary>
    public SceneObject? FlashLight;

    protected override void OnStart() => Key?.GetComponent<Button>()?.OnClick.AddListener(() => Check());

    public override string TargetItemName() => "item_kitchenkey";

    public override void Select()
    {
        MarkUsed("item_kitchenkey");
        InitTask("");
    }

    public override void NotSelect() => Say("キッチンコンロ鍵共通");

    public override void Exception() => NotSelect();

    public override void InitTask(string stat)
    {
        var open = Stat("item_kitchenkey") == "USED";
        Door?.SetActive(open);
        if (FlashLight != null && FlashLight.IsAlive) FlashLight.SetActive(open);
        Key?.SetActive(!open);
    }
}
