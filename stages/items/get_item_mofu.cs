using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The blanket cannot be taken before stage 5.</summary>
public sealed class get_item_mofu : get_item_common
{
    public override bool ShouldTask()
    {
        if (!(StageNumber.Of(gameController) <= 4)) return true;
        gameController?.SerifShow("ふとん禁止共通");
        return false;
    }
}
