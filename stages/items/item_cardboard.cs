using Core.Objects.Scripts;
using Engine.Drawing;
using Engine.UI;

namespace Stages.Items;

/// <summary>The taped cardboard box; the cutter opens it, and the box stays in the bar.</summary>
public sealed class item_cardboard : RecipeItem
{
    /// <summary>Closed (0) and opened (1).</summary>
    public List<Sprite?> Sprites = new();

    public override string TargetItemName() => "item_cutter";

    protected override void CollectCopies() => AddDependenceScreen(item_common.WinType.B);

    public override void InitTask(string stat)
    {
        base.InitTask(stat);
        var image = GetComponent<Image>();
        var sprite = Sprites.ElementAtOrDefault(Stat("item_cutter") == "USED" ? 1 : 0);
        if (image != null && sprite != null) image.Sprite = sprite;
    }

    public override void Select()
    {
        MarkUsed("item_cutter");
        InitTask("");
        Say("STAGE5_ダンボール_開いた");
    }

    public override void NotSelect() => Say("STAGE5_ダンボール_開かない");

    public override void Exception() => NotSelect();
}
