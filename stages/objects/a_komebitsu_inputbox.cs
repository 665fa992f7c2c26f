using Core.Objects.Scripts;

namespace Stages.Objects;

/// <summary>The rice bin's lock part: it opens the lock window until the lock is open, and stays in view.</summary>
public sealed class a_komebitsu_inputbox : item_common
{
    public override bool CheckExec() => queryManager?.GetObjectData("a_komebitsu_inputbox") != "OPEN";

    public override void InitTask(string stat) { }
}
