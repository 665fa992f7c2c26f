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
        // Taken before the common rule: a held box's carrier goes with it and then no longer answers a lookup.
        var image = GetComponent<Image>();
        base.InitTask(stat);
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
