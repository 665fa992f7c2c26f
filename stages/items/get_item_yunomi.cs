using Core.Objects.Scripts;
using Engine.Core;

namespace Stages.Items;

/// <summary>
/// The teacup's pick-up guard: on the first stage the cup is only looked at; later it is taken together
/// with the cup standing in the kitchen.
/// </summary>
public sealed class get_item_yunomi : get_item_common
{
    public override bool ShouldTask()
    {
        if (StageNumber.Of(gameController) > 1) return true;
        gameController?.SerifShow("get_item_yunomi");
        return false;
    }

    public override void Dependencies()
    {
        var cup = ReferenceScreen(item_common.WinType.A)?.Children.FirstOrDefault(c => c.IsAlive && c.Name == "yunomi_obj");
        if (cup != null) DeleteObjects.Add(cup);
        DeleteObjects.Add(SceneObject);
    }

}
