using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The hand pump; put into the kerosene tank it fills with kerosene.</summary>
public sealed class item_pump : RecipeItem
{
    public override string TargetItemName() => "item_oiltank";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.D);

    public override void NotSelect() => Engine.Diagnostics.Log.Info("");

    public override void Exception() => Engine.Diagnostics.Log.Info("");

    public override void Select()
    {
        UseDependItem("item_pump");
        UseDependItem("item_oiltank");
        Take("item_pump_fill");
    }
}
