using Engine.Core;

namespace Stages.Objects;

/// <summary>The place where the mosquito net is hung.</summary>
public sealed class kaya_touch : ItemTarget
{
    /// <summary>The hung mosquito net.</summary>
    public SceneObject? kaya;

    public override string TargetItemName() => "item_kaya2";

    public override void Select()
    {
        kaya?.SetActive(true);
        UseDependItem("item_kaya2");
        Say("STAGE12_蚊帳完了");
    }
}
