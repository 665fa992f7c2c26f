using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The closet key, tied to the wind chime; its copy hangs in the chime's close-up on the veranda.</summary>
public sealed class item_oshiire_kagi : item_common
{
    public override void InitTask(string stat)
    {
        AddDependence(WinType.E, "w_e_furin");
        ItemRestore.Apply(this, stat);
    }
}
