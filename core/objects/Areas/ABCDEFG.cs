using Core.Data;
using Core.Objects.Items;
using Core.Objects.Screens;
using Core.Objects.Scripts;
using Core.Objects.Windows;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Input;
using Engine.UI;

namespace Core.Objects.Areas;

/// <summary>
/// Base of the area roots "A" to "G" and of the item close-up view. Loads the area's object records at
/// stage start, binds a pointer-down to every tappable object of the area and of its close-up windows,
/// hands every object script its stored state, and dispatches each tap on the record's action.
/// </summary>
/// <remarks>
/// The scripts of an object are asked by operation name (<see cref="ScriptCalls"/>): <c>Init</c> with the
/// stored state; on "Win" <c>PrepareTask</c> then <c>CheckExec</c>; on "Get" <c>ShouldTask</c>, the
/// <c>DeleteObjects</c> list and <c>OptionalTask</c>; on "Gimmick" <c>Gimmick</c> of the shown window.
/// A failure of a tap hook is not caught here: the tap ends and the engine logs it.
/// </remarks>
public abstract class ABCDEFG : Component
{
    /// <summary>The concrete class name once started.</summary>
    public string TAG = "ABCDEFG";

    [Inject("gameController")] public IGameController? gameController;
    [Inject("itemController")] public ItemController? itemController;
    [Inject("upwinController")] public UpwinController? upwinController;
    [Inject("upitemController")] public UpitemController? upitemController;
    [Inject("screenController")] public ScreenController? screenController;
    [Inject("Screen")] public SceneObject? Screen;
    [Inject("UpWindow")] public SceneObject? UpWindow;
    [Inject("UpItem")] public SceneObject? UpItem;
    [Inject("QueryManager")] public QueryManager? queryManager;

    /// <summary>The records this root dispatches on.</summary>
    public List<ObjectDataSource> sourceStore = new();

    /// <summary>Every object that received a tap binding, by name (the first binding of a name wins).</summary>
    public Dictionary<string, SceneObject> objectStore = new(StringComparer.Ordinal);

    /// <summary>True once the start operation has finished; the window stack waits for it.</summary>
    public bool isCompleteStart;

    /// <summary>Called once at the end of the start operation, when set.</summary>
    public OnCompleteStart? onCompleteStart;

    /// <summary>Hooks asked before any close-up window of this area opens.</summary>
    public List<StageEventHook> StageEventHooks = new();

    public static readonly IReadOnlyList<string> STATUSLIST = new[] { "OPEN", "AVAILABLE", "NOT_OPEN", "NOT_AVAILABLE" };
    public static readonly IReadOnlyList<string> OBJCHECK = new[] { "", "_obj" };

    /// <summary>The suffixes a close-up window's name may carry.</summary>
    public static readonly IReadOnlyList<string> SUFIXLIST = new[] { "", "_open", "_close" };

    /// <summary>The callback the window stack leaves when it must wait for this root's start.</summary>
    public delegate void OnCompleteStart();

    /// <summary>The area letter: the concrete class name.</summary>
    protected virtual string Section => GetType().Name;

    // ---- virtual operations ----

    /// <summary>The game driver calls this when the area's page has become the current one.</summary>
    public abstract void OnShowScreen();

    /// <summary>The section the "next" button moves to.</summary>
    public virtual int NextSection() => 0;

    /// <summary>The page of that section the "next" button moves to.</summary>
    public virtual int NextRow() => 0;

    /// <summary>Whether a tap on the "next" button may move now.</summary>
    public virtual bool ShouldMove() => true;

    /// <summary>Called right after <see cref="InitDataSource"/> once the stage script is attached.</summary>
    public virtual void OnAttachScript() { }

    /// <summary>True unless an area says otherwise; nothing in the game asks it yet.</summary>
    public virtual bool OnBackEvent() => true;

    protected override void OnStart() => StartArea();

    /// <summary>The start operation: wires the "next" button, adds a canvas group and releases a waiting window push.</summary>
    protected void StartArea()
    {
        TAG = GetType().Name;
        isCompleteStart = false;
        var next = SceneObject.Find("next")?.GetComponent<Button>();
        next?.OnClick.AddListener(() =>
        {
            if (ShouldMove()) screenController?.SwitchScreen(NextSection(), NextRow());
        });
        SceneObject.AddComponent<CanvasGroup>();
        onCompleteStart?.Invoke();
        isCompleteStart = true;
    }

    // ---- loading and binding ----

    /// <summary>Loads the area's records and binds its objects and its windows' parts, then hands out the states.</summary>
    public void InitDataSource()
    {
        sourceStore = queryManager?.GetObjectWithSection(Section) ?? new List<ObjectDataSource>();
        foreach (var record in sourceStore)
        {
            var child = DirectChild(SceneObject, record.name);
            if (child != null) Bind(child);
        }
        var container = WindowContainer();
        if (container != null)
        {
            foreach (var record in sourceStore)
                foreach (var suffix in SUFIXLIST)
                {
                    var window = DirectChild(container, "w_" + record.name + suffix);
                    if (window != null) BindRecordChildren(window, sourceStore);
                }
        }
        objInit();
    }

    /// <summary>The initialisation pass: every object named like a record gets its stored state through <c>Init</c>.</summary>
    public virtual void objInit()
    {
        recursion(SceneObject);
        var container = WindowContainer();
        if (container != null) recursion(container);
    }

    /// <summary>
    /// Hands each descendant of <paramref name="parent"/>, depth first, the state of the record named like it
    /// (its first "w_" dropped); a failing <c>Init</c> is ignored.
    /// </summary>
    public void recursion(SceneObject parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            var key = WithoutFirstWindowPrefix(child.Name);
            var record = sourceStore.FirstOrDefault(r => r.name == key);
            if (record != null) ScriptCalls.CallEvery(child, "Init", swallowFailures: true, record.stat);
            if (child.Children.Count > 0) recursion(child);
        }
    }

    /// <summary>Binds every direct child of <paramref name="window"/> that is named like one of <paramref name="records"/>.</summary>
    protected void BindRecordChildren(SceneObject window, IReadOnlyCollection<ObjectDataSource> records)
    {
        foreach (var part in window.Children.ToArray())
            if (records.Any(r => r.name == part.Name)) Bind(part);
    }

    /// <summary>Adds a pointer-down trigger that sends the tapped object to <see cref="actionTask"/>.</summary>
    protected void Bind(SceneObject obj)
    {
        obj.AddComponent<EventTrigger>().Add(PointerEventKind.PointerDown, OnPointerDownEvent);
        objectStore.TryAdd(obj.Name, obj);
    }

    // The topmost object under the pointer is dispatched, which may be a child of the bound object;
    // such a child is looked up under its own name.
    private void OnPointerDownEvent(PointerEventData eventData) => actionTask(eventData.PointerPressRaycast);

    // ---- dispatch ----

    /// <summary>Dispatches a tap on <paramref name="obj"/> by its record's action.</summary>
    public virtual void actionTask(SceneObject? obj)
    {
        if (obj == null) return;
        var name = obj.Name;
        var record = sourceStore.FirstOrDefault(r => r.name == name);
        if (record == null)
        {
            Log.Info(TAG + "/actionTask: （例外）「" + name + "」のデータがありません。");
            return;
        }
        if (name == "a_window_input_box" && queryManager?.GetObjectData("a_window_input_box") == "OPEN")
        {
            // Once the box is open its window stands for the plain window "a_window", without the box's scripts.
            var stand_in = new SceneObject("a_window");
            try { actionTask(stand_in); }
            finally { stand_in.Destroy(); }
            return;
        }
        switch (record.action_data)
        {
            case "Win":
                ScriptCalls.CallEvery(obj, "PrepareTask", swallowFailures: false);
                if (!ScriptCalls.AskFirst(obj, "CheckExec", fallback: true)) return;
                foreach (var hook in StageEventHooks.ToArray())
                    if (!hook.ShouldResponse(SceneObject, name)) return;
                upwinController?.push(name, "w_");
                break;
            case "Get":
                if (!ScriptCalls.RunPickUpGuards(obj, out var deletes)) return;
                itemController?.ItemGet(obj, deletes, true);
                break;
            case "Gimmick":
                upwinController?.push(name, "w_");
                var shown = UpWindow?.Find("Show/w_" + name);
                ScriptCalls.CallFirst(shown, "Gimmick", out _);
                break;
        }
    }

    // ---- helpers ----

    /// <summary>The area's window container "Hiddens/Win" + letter under the window layer.</summary>
    protected SceneObject? WindowContainer() => UpWindow?.Find("Hiddens/Win" + Section);

    /// <summary>The name without its first "w_", wherever it stands.</summary>
    public static string WithoutFirstWindowPrefix(string name)
    {
        var at = name.IndexOf("w_", StringComparison.Ordinal);
        return at < 0 ? name : name.Remove(at, 2);
    }

    /// <summary>The first live direct child of that exact name.</summary>
    protected static SceneObject? DirectChild(SceneObject parent, string? name) =>
        string.IsNullOrEmpty(name) ? null : AreaLookups.DirectChild(parent, name);
}
