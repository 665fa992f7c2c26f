using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Engine.Core;
using Engine.Injection;
using Engine.UI;

namespace Core.Objects.Scripts;

/// <summary>
/// Base of the targets on which the player uses an item: a tap compares the selected item with the one
/// the target wants, then consumes it and reacts (<see cref="Select"/>), or reacts to a wrong item
/// (<see cref="NotSelect"/>) or to no item (<see cref="Exception"/>).
/// </summary>
public abstract class w_item_use_common : Component
{
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("gameController")] public IGameController? gameController;
    [Inject("Screen")] public SceneObject? Screen;
    [Inject("UpItem")] public SceneObject? UpItem;

    /// <summary>The icon found by the last successful check.</summary>
    public SceneObject? box_item;

    /// <summary>The objects <see cref="dispose"/> destroys; <see cref="Init"/> starts it with this object.</summary>
    public List<SceneObject> Delobjctes = new();

    /// <summary>Free for subclasses.</summary>
    public SceneObject? w_open;

    /// <summary>Set in the scene: every check goes straight to <see cref="Skip"/>.</summary>
    public bool isSkip;

    /// <summary>The object's own button, if any, runs <see cref="Check"/>.</summary>
    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(() => Check());

    // ---- what a subclass says ----

    /// <summary>Decides from the stored state what the target shows.</summary>
    public abstract void InitTask(string stat);
    /// <summary>The item the single-item checks want.</summary>
    public abstract string TargetItemName();
    /// <summary>The target's state after a use, or straight away when <see cref="isSkip"/> is set.</summary>
    public abstract void Skip();
    /// <summary>The reaction to the wanted item.</summary>
    public abstract void Select();
    /// <summary>The reaction to another item.</summary>
    public abstract void NotSelect();
    /// <summary>The reaction to a tap with no item in hand.</summary>
    public abstract void Exception();
    /// <summary>Adds the objects that go with the target to <see cref="Delobjctes"/>.</summary>
    public abstract void Dependencies();
    /// <summary>The items the list check (<see cref="Checks"/>) wants; none by default.</summary>
    public virtual List<string> TargetItemNames() => new();
    /// <summary>Called with the icon's name just before it is used up.</summary>
    public virtual void PreSelect(string name) { }
    /// <summary>The single-item check's last word before the icon is used up.</summary>
    public virtual bool ShouldExec(string name) => true;

    // ---- the checks ----

    /// <summary>The single-item check: consumes the wanted item when it is selected.</summary>
    public virtual void Check()
    {
        if (isSkip) { Skip(); return; }
        var wanted = TargetItemName();
        CheckAndConsume(selected => selected == wanted, askShouldExec: true);
    }

    /// <summary>The check against a list of wanted items; no <see cref="ShouldExec"/> gate.</summary>
    public virtual void Checks()
    {
        if (isSkip) { Skip(); return; }
        var wanted = TargetItemNames();
        CheckAndConsume(wanted.Contains, askShouldExec: false);
    }

    // The part both consuming checks share once the wanted item is known.
    private void CheckAndConsume(Func<string, bool> isWanted, bool askShouldExec)
    {
        var selected = SelectedName();
        if (selected == null) { Exception(); return; }
        if (!isWanted(selected)) { NotSelect(); return; }
        box_item = InventoryUse.FindIcon(itemController, selected);
        if (box_item == null) return;
        if (askShouldExec && !ShouldExec(box_item.Name)) return;
        Consume();
    }

    /// <summary>The check without consumption.</summary>
    public virtual void Check2()
    {
        if (isSkip) { Skip(); return; }
        var selected = SelectedName();
        if (selected == null) { Exception(); return; }
        if (selected != TargetItemName()) { NotSelect(); return; }
        Select();
        Skip();
    }

    private void Consume()
    {
        PreSelect(box_item!.Name);
        itemController!.ItemUsed(box_item);
        Select();
        Skip();
    }

    // A used-up icon is destroyed but stays the selection; it no longer counts as an item in hand.
    private string? SelectedName() => itemController?.ItemFocusObj is { IsAlive: true } icon ? icon.Name : null;

    // ---- entry point and helpers ----

    /// <summary>Receives the stored state; collects its objects at once and reacts once the window stack and the inventory are ready.</summary>
    public void Init(string? param)
    {
        if (param == null) return;
        Delobjctes.Add(SceneObject);
        Dependencies();
        ReadinessWait.Start(upwinController, itemController, () => InitTask(param));
    }

    /// <summary>Stores the state of the object named like this script.</summary>
    public void setSelfState(string state) => queryManager?.UpdObjectData(GetType().Name, state);

    /// <summary>Stores the state of the wanted item.</summary>
    public void setItemState(string state) => queryManager?.UpdObjectData(TargetItemName(), state);

    /// <summary>Stores "USED" for the item, then uses up its icon if it is in the bar.</summary>
    public void UseDependItem(string name) => InventoryUse.UseDependItem(queryManager, itemController, name);

    /// <summary>Uses up the first icon of that name in the bar, if any.</summary>
    public void SafetyItemUse(string itemName) => InventoryUse.SafetyItemUse(itemController, itemName);

    /// <summary>Adds the object named like this script inside <paramref name="parentName"/> of the area's window container.</summary>
    public void AddDependence(item_common.WinType area, string parentName) =>
        DependentObjects.AddFromWindow(Delobjctes, upwinController, area, parentName, GetType().Name);

    /// <summary>Adds the object named like this script in the area's screen.</summary>
    public void AddDependenceScreen(item_common.WinType area) =>
        DependentObjects.AddFromScreen(Delobjctes, Screen, area, GetType().Name);

    /// <summary>Destroys every collected object that still exists; the list is kept.</summary>
    public void dispose() => DependentObjects.DestroyAll(Delobjctes);

    /// <summary>Whether the item's stored state is "AVAILABLE" or "USED".</summary>
    public bool IsCompleteUsed(string item)
    {
        var stat = queryManager?.GetObjectData(item);
        return stat == "AVAILABLE" || stat == "USED";
    }

    /// <summary>The screen object of the area in the screen controller's table, or null.</summary>
    public SceneObject? ReferenceScreen(item_common.WinType area)
    {
        var letter = AreaLookups.Letter(area);
        return screenController?.settings.FirstOrDefault(s => s.name == letter)?.obj;
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="argment"/> on the first script of the item close-up <paramref name="name"/> that has it.</summary>
    public void ExecItem(string name, string action, List<object?> argment) => ItemCloseUps.Exec(UpItem, name, action, argment);
}
