using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The piggy bank cannot be taken before stage 7.</summary>
public sealed class get_item_piggybank : get_item_common
{
    public override bool ShouldTask()
    {
        if (!(StageNumber.Of(gameController) <= 6)) return true;
        gameController?.SerifShow("貯金箱禁止共通");
        return false;
    }
}
