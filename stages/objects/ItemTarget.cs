using Core.Objects.Scripts;

namespace Stages.Objects;

/// <summary>
/// What the item-use targets share: they take no part in skipping and collect nothing, and they read and
/// write records and show dialogue blocks through the same few helpers.
/// </summary>
public abstract class ItemTarget : w_item_use_common
{
    public override void Skip() { }
    public override void Dependencies() { }
    public override void NotSelect() { }
    public override void Exception() { }
    public override void InitTask(string stat) { }

    protected int StageNo => global::Stages.Items.StageNumber.Of(gameController);

    /// <summary>The record's stored state.</summary>
    protected string? Stat(string name) => queryManager?.GetObjectData(name);

    /// <summary>Marks the record used up without touching any icon.</summary>
    protected void MarkUsed(string name) => queryManager?.UpdObjectData(name, "USED");

    protected void Say(string block) => gameController?.SerifShow(block);

    /// <summary>Not taken yet, or held.</summary>
    /// <summary>No inventory item bears this name, so a target wanting it never matches.</summary>
    public const string Nothing = "__n/a__";

    protected static bool NotYetUsed(string? stat) => stat is "" or "AVAILABLE";
}
