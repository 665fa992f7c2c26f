using Core.Objects.Scripts;

namespace Stages.Items;

/// <summary>
/// What the recipe items share: at stage start the carrier and the item's scene copies follow the item's
/// record; a match in the use check turns the pair into a new item. Wrong or missing items do nothing
/// unless a recipe says otherwise.
/// </summary>
public abstract class RecipeItem : w_item_use_common
{
    /// <summary>Collects the item's scene copies into <c>Delobjctes</c>.</summary>
    protected virtual void CollectCopies() { }

    public override void InitTask(string stat)
    {
        CollectCopies();
        ItemRestore.Apply(this, stat);
    }

    public override void NotSelect() { }
    public override void Exception() { }
    public override void Skip() { }
    public override void Dependencies() { }

    /// <summary>The item's stored state.</summary>
    protected string? Stat(string name) => queryManager?.GetObjectData(name);

    /// <summary>Marks the item used up without touching its icon.</summary>
    protected void MarkUsed(string name) => queryManager?.UpdObjectData(name, "USED");

    /// <summary>Takes the item with its line, sound and close-up.</summary>
    protected void Take(string name) => itemController?.ItemGet(name, null, true);

    protected void Say(string block) => gameController?.SerifShow(block);
}
