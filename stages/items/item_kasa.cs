using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The umbrella; it has no scene copy, so only a held icon is put back.</summary>
public sealed class item_kasa : item_common
{
    public override void InitTask(string stat) => ItemRestore.Apply(this, stat);
}
