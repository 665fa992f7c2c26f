using Core.Objects;
using Core.Story;

namespace Stages.Items;

/// <summary>The stage being played, as the in-game controller knows it (0 without one).</summary>
public static class StageNumber
{
    public static int Of(IGameController? controller) => (controller as ISerifGameController)?.StageNo ?? 0;
}
