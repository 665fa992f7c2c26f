using Core.Objects.Scripts;

namespace Stages.Objects;

/// <summary>The lock part inside the TV board's window (right door): shown while its lock is shut, gone once it is open.</summary>
public sealed class b_tvboard2_inputbox : item_common
{
    public override void InitTask(string stat) => SceneObject.SetActive(stat != "OPEN");
}
