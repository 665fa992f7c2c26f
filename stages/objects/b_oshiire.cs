using Core.Objects.Scripts;

namespace Stages.Objects;

/// <summary>
/// The locked sliding door of the living-room closet, where the grandmother keeps her padded vest. The
/// closet key opens it; once its record is "OPEN" the door stands aside (hidden) and what lies behind it
/// can be tapped.
/// </summary>
public sealed class b_oshiire : w_item_use_common
{
    public override string TargetItemName() => "item_oshiire_kagi";

    public override void Select()
    {
        setItemState("USED");
        setSelfState("OPEN");
        InitTask("OPEN");
        gameController?.SerifShow("STAGE1_押入れ開いた");
    }

    public override void NotSelect() => gameController?.SerifShow("STAGE1_押入れ鍵なし");

    public override void Exception() => NotSelect();

    public override void InitTask(string stat) => SceneObject.SetActive(stat != "OPEN");

    public override void Skip() { }

    public override void Dependencies() { }
}
