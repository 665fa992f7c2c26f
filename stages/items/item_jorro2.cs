using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The filled watering can; it has no scene copy, so only a held icon is put back.</summary>
public sealed class item_jorro2 : item_common
{
    public override void InitTask(string stat) => ItemRestore.Apply(this, stat);
}
