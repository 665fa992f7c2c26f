using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Scripts;
using Core.Objects.Windows;
using Engine.Core;
using Engine.Injection;

namespace Core.Objects.CodeBoxes;

/// <summary>
/// Base of the lock-window scripts that sit with an <see cref="InputBox"/> on a code box's window: it
/// supplies the preconditions, sets the box up when told ("_Inputbox_setup_complete"), opens the lock on
/// "_Inputbox_success", and offers the operations a lock window stores states and uses items with.
/// </summary>
public abstract class w_input_box_common : Component
{
    [Inject("itemController")] public ItemController? itemController;
    [Inject("QueryManager")] public QueryManager? queryManager;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("Screen")] public SceneObject? Screen;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("UpItem")] public SceneObject? UpItem;

    /// <summary>The preconditions: object name to required state; the key "none" means none.</summary>
    public Dictionary<string, string> conditions = new(StringComparer.Ordinal);

    /// <summary>Free for subclasses: the objects the lock window goes with.</summary>
    public List<SceneObject> Delobjctes = new();

    /// <summary>Free for subclasses.</summary>
    public SceneObject? w_open;

    /// <summary>Fills <see cref="conditions"/>.</summary>
    public abstract void setConditions();

    /// <summary>Decides from the opener's stored state whether the lock is already open.</summary>
    public abstract void InitTask(string stat);

    /// <summary>Sets the box's answers, pictures, sound and starting pictures.</summary>
    public abstract void _Inputbox_setup_complete();

    /// <summary>Opens the lock, one second after a right code.</summary>
    public abstract void _Inputbox_success();

    /// <summary>The stored state handed over before the window had started; it waits for the start.</summary>
    private string? pendingState;

    private bool started;

    protected override void OnStart()
    {
        setConditions();
        getConditions();
        started = true;
        if (pendingState == null) return;
        var state = pendingState;
        pendingState = null;
        WaitThenInitTask(state);
    }

    /// <summary>Hands the preconditions to the box on this object, if there is one.</summary>
    public void getConditions() => GetComponent<InputBox>()?.getConditions(conditions);

    /// <summary>
    /// Receives the opener's stored state; <see cref="InitTask"/> follows once the window stack and the
    /// inventory are ready. A lock window waits hidden in its area's container, and its box sets itself up
    /// only when the window is first shown: until this script has started, the state is kept and handed on
    /// right after the start, so <see cref="InitTask"/> always finds the box set up and the preconditions filled.
    /// </summary>
    public void Init(string? param)
    {
        if (param == null) return;
        if (!started)
        {
            pendingState = param;
            return;
        }
        WaitThenInitTask(param);
    }

    private void WaitThenInitTask(string state) => ReadinessWait.Start(upwinController, itemController, () => InitTask(state));

    /// <summary>Stores the state of the opener: this class's name with every "w_" removed.</summary>
    public void setState(string state) => queryManager?.UpdObjectData(GetType().Name.Replace("w_", ""), state);

    /// <summary>Stores "USED" for the item, then uses up its icon if it is in the bar.</summary>
    public void UseDependItem(string name) => InventoryUse.UseDependItem(queryManager, itemController, name);

    /// <summary>Uses up the first icon of that name in the bar, if any.</summary>
    public void SafetyItemUse(string itemName) => InventoryUse.SafetyItemUse(itemController, itemName);

    /// <summary>The direct child <paramref name="parentName"/> of the area's window container, or null.</summary>
    public SceneObject? ReferenceWindow(item_common.WinType area, string parentName) =>
        AreaLookups.DirectChild(AreaLookups.Container(upwinController, area), parentName);

    /// <summary>Hands <paramref name="state"/> to the <c>InitTask</c> of every script of the object.</summary>
    public void ExecInitWithInitTask(SceneObject? obj, string state)
    {
        if (obj == null) return;
        ScriptCalls.CallEvery(obj, "InitTask", swallowFailures: false, state);
    }

    /// <summary>Calls <paramref name="action"/> with <paramref name="argment"/> on the first script of the item close-up <paramref name="name"/> that has it.</summary>
    public void ExecItem(string name, string action, List<object?> argment) => ItemCloseUps.Exec(UpItem, name, action, argment);
}
