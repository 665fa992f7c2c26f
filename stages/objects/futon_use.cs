using Engine.Core;

namespace Stages.Objects;

/// <summary>The bare futon; it wants the blanket and the pillow cover, in either order.</summary>
public sealed class futon_use : ItemTarget
{
    public SceneObject? MofuObject;
    public SceneObject? MakuraObject;

    /// <summary>The two items the futon takes.</summary>
    public List<string> RequireKeys = new() { "item_mofu", "item_makura_cover" };

    // The check uses the selected icon up before Select runs, so the icon no longer names the item by then.
    private string? accepted;

    public override string TargetItemName()
    {
        var selected = global::Stages.Items.InventoryFocus.Name(itemController);
        return selected != null && RequireKeys.Contains(selected) ? selected : ItemTarget.Nothing;
    }

    public override void PreSelect(string name)
    {
        accepted = name;
        if (name == "item_mofu") Say("STAGE5_敷布団_毛布使用");
        else if (name == "item_makura_cover") Say("STAGE5_枕_枕カバー使用");
    }

    public override void Select()
    {
        if (accepted == null) return;
        MarkUsed(accepted);
        accepted = null;
        InitTask("");
        if (Stat("item_mofu") == "USED" && Stat("item_makura_cover") == "USED") Say("STAGE5_布団完成");
    }

    public override void InitTask(string stat)
    {
        var mofu = Stat("item_mofu");
        var cover = Stat("item_makura_cover");
        MofuObject?.SetActive(mofu == "USED" && cover is "" or "AVAILABLE" or "USED");
        MakuraObject?.SetActive(cover == "USED" && mofu is "" or "AVAILABLE" or "USED");
    }
}
