using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The cardboard box cannot be taken before stage 5.</summary>
public sealed class get_item_cardboard : get_item_common
{
    public override bool ShouldTask()
    {
        if (!(StageNumber.Of(gameController) <= 4)) return true;
        gameController?.SerifShow("段ボール禁止共通");
        return false;
    }
}
