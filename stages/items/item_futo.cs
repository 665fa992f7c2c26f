using Core.Objects.Scripts;
using Engine.UI;

namespace Stages.Items;

/// <summary>The envelope; tapping its view makes the player remark on it.</summary>
public sealed class item_futo : item_common
{
    protected override void OnStart() =>
        GetComponent<Button>()?.OnClick.AddListener(() => gameController?.SerifShow("STAGE5_封筒確認"));

    public override void InitTask(string stat)
    {
        AddDependenceScreen(WinType.D);
        ItemRestore.Apply(this, stat);
    }
}
