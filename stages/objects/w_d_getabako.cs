using Core.Objects.Scripts;
using Engine.Core;

namespace Stages.Objects;

/// <summary>The shoe cupboard's window: open it shows the door and the shoes, shut it shows the lock part.</summary>
public sealed class w_d_getabako : item_common
{
    /// <summary>The open door.</summary>
    public SceneObject? Door;

    /// <summary>The shoes inside.</summary>
    public SceneObject? ItemShose;

    /// <summary>The lock part.</summary>
    public SceneObject? InputBox;

    public override void InitTask(string stat)
    {
        var open = stat == "OPEN";
        Door?.SetActive(open);
        ItemShose?.SetActive(open);
        InputBox?.SetActive(!open);
    }
}
