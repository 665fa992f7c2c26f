using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Windows;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;

namespace Core.Objects.Scripts;

/// <summary>
/// Base of the pick-up guards on objects whose tap takes an item. The area root asks, by name, whether
/// the pick-up may happen (<see cref="ShouldTask"/>), which objects go with it (<see cref="DeleteObjects"/>)
/// and what else to do (<see cref="OptionalTask"/>).
/// </summary>
public class get_item_common : Component
{
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("gameController")] public IGameController? gameController;
    [Inject("Screen")] public SceneObject? Screen;

    /// <summary>The objects that disappear with the pick-up.</summary>
    public List<SceneObject> DeleteObjects { get; set; } = new();

    /// <summary>Fills the list before any tap.</summary>
    protected override void OnStart() => Dependencies();

    /// <summary>By default the guard's own object goes with the pick-up.</summary>
    public virtual void Dependencies() => DeleteObjects.Add(SceneObject);

    /// <summary>Runs with the pick-up, after the list is read.</summary>
    public virtual void OptionalTask() => Log.Info("OptionalTask");

    /// <summary>Whether the pick-up may happen now.</summary>
    public virtual bool ShouldTask() => true;

    /// <summary>Stores "USED" for the item, then uses up its icon if it is in the bar.</summary>
    public void UseDependItem(string name) => InventoryUse.UseDependItem(queryManager, itemController, name);

    /// <summary>Uses up the first icon of that name in the bar, if any.</summary>
    public void SafetyItemUse(string itemName) => InventoryUse.SafetyItemUse(itemController, itemName);

    /// <summary>The area's screen, or null.</summary>
    public SceneObject? ReferenceScreen(item_common.WinType area) => AreaLookups.Screen(Screen, area);
}
