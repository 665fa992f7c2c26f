using Core.Objects.Scripts;
using Engine.Core;
using Engine.UI;

namespace Stages.Items;

/// <summary>The pump full of kerosene; used on the tank area with the oil case selected, it fills the case.</summary>
public sealed class item_pump_fill : RecipeItem
{
    /// <summary>The button that starts the use check.</summary>
    public SceneObject? TankAreaButton;

    /// <summary>The oil case's close-up script, which does the filling.</summary>
    public item_oilcase? OilCase;

    protected override void OnStart() => TankAreaButton?.GetComponent<Button>()?.OnClick.AddListener(() => Check());

    public override string TargetItemName() => "item_oilcase";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.D);

    public override void Select()
    {
        SafetyItemUse("item_pump_fill");
        OilCase?.Select();
    }
}
