using Core.Objects.Scripts;

namespace Stages.Objects;

/// <summary>The lock part of the pencase's close-up: a tap opens the pencase's lock window above the close-up.</summary>
public sealed class b_pencase_inputbox : item_common
{
    public override bool CheckExec()
    {
        upwinController?.push("b_pencase_inputbox", "w_", true, "", "B");
        return false;
    }

    public override void InitTask(string stat) { }
}
