using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The flashlight; its copy lies in the close-up "w_a_kitchenbottom" of area A.</summary>
public sealed class item_flashlight : item_common
{
    public override void InitTask(string stat)
    {
        AddDependence(WinType.A, "w_a_kitchenbottom");
        ItemRestore.Apply(this, stat);
    }
}
