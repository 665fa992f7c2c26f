using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Engine.Core;
using Engine.Injection;

namespace Core.Objects.Scripts;

/// <summary>
/// Base of the scripts that react to their object's stored state: items, lock openers, lock-state windows
/// and one-off objects. <see cref="Init"/> receives the state from the area root's initialisation pass and
/// hands it to <see cref="InitTask"/> once the window stack and the inventory are ready.
/// </summary>
public abstract class item_common : Component
{
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("gameController")] public IGameController? gameController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("Screen")] public SceneObject? Screen;
    [Inject("UpItem")] public SceneObject? UpItem;
    [Inject("UI")] public SceneObject? UI;

    /// <summary>The objects <see cref="dispose"/> destroys.</summary>
    public List<SceneObject> Delobjctes = new();

    /// <summary>Free for subclasses.</summary>
    public SceneObject? w_open;

    /// <summary>The seven areas; an area's letter is the character with code 65 + value.</summary>
    public enum WinType { A = 0, B = 1, C = 2, D = 3, E = 4, F = 5, G = 6 }

    /// <summary>Decides from the stored state what the script shows.</summary>
    public abstract void InitTask(string stat);

    /// <summary>Asked by the area root before the object's window opens.</summary>
    public virtual bool CheckExec() => true;

    /// <summary>Receives the stored state; <see cref="InitTask"/> follows once the window stack and the inventory are ready.</summary>
    public void Init(string? stat)
    {
        if (stat == null) return;
        ReadinessWait.Start(upwinController, itemController, () => InitTask(stat));
    }

    /// <summary>Adds the object named like this script inside <paramref name="parentName"/> of the area's window container.</summary>
    public void AddDependence(WinType area, string parentName) =>
        DependentObjects.AddFromWindow(Delobjctes, upwinController, area, parentName, GetType().Name);

    /// <summary>Adds the object named like this script in the area's screen.</summary>
    public void AddDependenceScreen(WinType area) =>
        DependentObjects.AddFromScreen(Delobjctes, Screen, area, GetType().Name);

    /// <summary>Destroys every collected object that still exists; the list is kept.</summary>
    public void dispose() => DependentObjects.DestroyAll(Delobjctes);

    /// <summary>Stores "USED" for the item, then uses up its icon if it is in the bar.</summary>
    public void UseDependItem(string name) => InventoryUse.UseDependItem(queryManager, itemController, name);

    /// <summary>Uses up the first icon of that name in the bar, if any.</summary>
    public void SafetyItemUse(string itemName) => InventoryUse.SafetyItemUse(itemController, itemName);

    /// <summary>Stores the state of the object named like this script.</summary>
    public void SetSelfState(string state) => queryManager?.UpdObjectData(GetType().Name, state);

    /// <summary>Whether an icon of that name is in the bar.</summary>
    public bool ItemExist(string ItemName) => InventoryUse.FindIcon(itemController, ItemName) != null;
}
