using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>The pillow cover on the high shelf: not before stage 5, and then only from the step stool.</summary>
public sealed class get_item_makura_cover : get_item_common
{
    public override bool ShouldTask()
    {
        if (StageNumber.Of(gameController) < 5)
        {
            gameController?.SerifShow("枕カバー共通");
            return false;
        }
        if (queryManager?.GetObjectData("item_step") != "USED")
        {
            gameController?.SerifShow("STAGE5_枕カバー_届かない");
            return false;
        }
        return true;
    }
}
