using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The watering can by the dog: the dog guards it until it has had its dinner.</summary>
public sealed class get_item_jorro : get_item_common
{
    public override bool ShouldTask()
    {
        if (!(queryManager?.GetObjectData("item_dogfood_sara") != "USED")) return true;
        gameController?.SerifShow("STAGE9_犬拒否");
        return false;
    }
}
