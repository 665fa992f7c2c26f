using Core.App;
using Core.Objects.Scripts;

namespace Stages.Objects;

/// <summary>
/// An insect of the garden, caught with the net into the cage. The net is not used up; each insect's object
/// is named like its record, which becomes "GET" when it is caught.
/// </summary>
public abstract class InsectTarget : ItemTarget
{
    /// <summary>Every insect's record, in the order the cage shows them.</summary>
    public static readonly IReadOnlyList<string> AllInsects = new[] { "kuwagata1", "kuwagata2", "batta1", "batta2", "batta3", "semi1" };

    /// <summary>What the player says when the net is not in hand.</summary>
    protected abstract string RefusalBlock { get; }

    public override string TargetItemName() => "item_ami";

    /// <summary>The net is only swung, never consumed.</summary>
    public override void Check()
    {
        var selected = global::Stages.Items.InventoryFocus.Name(itemController);
        if (selected == null) { Exception(); return; }
        if (selected != TargetItemName()) { NotSelect(); return; }
        box_item = InventoryUse.FindIcon(itemController, selected);
        if (box_item == null) return;
        PreSelect(box_item.Name);
        Select();
    }

    public override void Select()
    {
        if (!ItemExist("item_mushikago"))
        {
            Say("STAGE11_虫籠なし");
            return;
        }
        queryManager?.UpdObjectData(SceneObject.Name, "GET");
        InitTask("GET");
        ExecItem("item_mushikago", "UpdateMushi", new List<object?>());
        SoundManager.Instance.playSE("decision28");
        if (AllInsects.All(name => Stat(name) == "GET")) Say("STAGE11_虫捕獲");
    }

    public override void NotSelect() => Say(RefusalBlock);

    public override void Exception() => NotSelect();

    public override void InitTask(string stat)
    {
        if (stat == "GET") SceneObject.SetActive(false);
    }

    /// <summary>Whether the cage's icon is in the bar.</summary>
    private bool ItemExist(string name) => InventoryUse.FindIcon(itemController, name) != null;
}
