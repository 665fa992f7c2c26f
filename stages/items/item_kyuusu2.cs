using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The teapot with tea; it has no scene copy, so only a held icon is put back.</summary>
public sealed class item_kyuusu2 : item_common
{
    public override void InitTask(string stat) => ItemRestore.Apply(this, stat);
}
