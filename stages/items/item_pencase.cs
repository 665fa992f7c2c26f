using Core.Objects.Scripts;
using Engine.Core;

namespace Stages.Items;

/// <summary>The pencil case; its lid follows its code box, and the crayon inside shows only while it is open.</summary>
public sealed class item_pencase : item_common
{
    public SceneObject? OpenCase;
    public SceneObject? CloseCase;
    public SceneObject? ItemCrayon;

    public override void InitTask(string stat)
    {
        AddDependence(WinType.B, "w_b_tvboard");
        ItemRestore.Apply(this, stat);
    }

    protected override void OnUpdate()
    {
        var open = queryManager?.GetObjectData("b_pencase_inputbox") == "OPEN";
        OpenCase?.SetActive(open);
        CloseCase?.SetActive(!open);
        if (ItemCrayon != null && ItemCrayon.IsAlive) ItemCrayon.SetActive(OpenCase != null && OpenCase.ActiveSelf);
    }
}
