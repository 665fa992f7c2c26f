using Core.App;
using System.Reflection;
using Core.Data;
using Core.Objects.Areas;
using Core.Objects.Screens;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.UI;

namespace Core.Objects.Windows;

/// <summary>
/// The close-up windows of the areas, on a last-in-first-out stack. A push moves the window "w_" + name
/// from its area's container (<c>WinA</c> to <c>WinG</c>) into <see cref="Show"/>; a pop moves it back and
/// shows the one below. A window opened over the item close-up view saves the stack and the area first,
/// and the pop that closes it gives them back.
/// </summary>
/// <remarks>
/// Every step is logged as "UpwinController/" + operation + text. A push whose window is found and shown
/// never calls <see cref="UpwinDelegate.OnCompletePush"/>; a pop calls <see cref="UpwinDelegate.OnCompletePop"/>
/// only when the stack has become empty.
/// </remarks>
public sealed class UpwinController : Component
{
    /// <summary>The prefix of every log line of the window stack.</summary>
    public const string TAG = "UpwinController";

    [Inject("screenController")] public ScreenController? screenController;
    [Inject("UpWindow")] public SceneObject? UpWindow;
    [Inject("UpItem")] public SceneObject? UpItem;
    [Inject("gameController")] public IGameController? gameController;

    /// <summary>Where the open window sits while it shows.</summary>
    public SceneObject? Show { get; set; }
    /// <summary>The parent of the area containers.</summary>
    public SceneObject? Hiddens { get; set; }
    /// <summary>The back button that pops the top window.</summary>
    public SceneObject? Back { get; set; }
    /// <summary>The window containers of the areas A to G, found by name at start.</summary>
    public SceneObject? WinA { get; set; }
    public SceneObject? WinB { get; set; }
    public SceneObject? WinC { get; set; }
    public SceneObject? WinD { get; set; }
    public SceneObject? WinE { get; set; }
    public SceneObject? WinF { get; set; }
    public SceneObject? WinG { get; set; }

    /// <summary>The current area's letter.</summary>
    public string currentScreen = "";

    /// <summary>Hears of every push and pop.</summary>
    public UpwinDelegate? upwinDelegate;

    /// <summary>The names of the open windows, the last one on top.</summary>
    public List<string> LIFO = new();

    /// <summary>The stack saved by a push over the item view.</summary>
    public List<string> TEMPORARY_LIFO = new();

    /// <summary>True once the start operation has run.</summary>
    public bool windowOK;

    /// <summary>Actions run once at the end of the start operation.</summary>
    public Dictionary<string, Action> ActionQueue = new(StringComparer.Ordinal);

    /// <summary>The area letter saved by a push over the item view.</summary>
    public string? TEMPORARY_SCREEN;

    /// <summary>The callback type through which the delegate's operations reach the task.</summary>
    public delegate void OnCompleteDelegate(UpwinController controller);

    private static void Info(string operation, string text)
    {
        if (Log.Enabled) Log.Info(TAG + "/" + operation + text);
    }

    // ---- start ----

    protected override void OnStart()
    {
        windowOK = false;
        if (UpWindow != null) foreach (var child in UpWindow.Children.ToArray()) attachMember(child);
        else Info("Start", ": （例外）'UpWindow'がNULLです。");
        if (Hiddens != null) foreach (var child in Hiddens.Children.ToArray()) attachMember(child);
        else Info("Start", ": （例外）'Hiddens'がNULLです。");
        if (Back != null)
        {
            var button = Back.GetComponent<Button>();
            if (button != null)
                button.OnClick.AddListener(() =>
                {
                    pop();
                    SoundShortcuts.PlaySE_UI_btn();
                });
            else Info("Start", ": （例外）'BackButton'にAddListenerできませんでした。");
        }
        else Info("Start", ": （例外）'Back'がNULLです。");
        UpWindow?.SetActive(false);
        windowOK = true;
        var queued = ActionQueue;
        ActionQueue = new Dictionary<string, Action>(StringComparer.Ordinal);
        foreach (var action in queued.Values) action();
    }

    private void attachMember(SceneObject child)
    {
        var property = ContainerProperty(child.Name);
        if (property != null) property.SetValue(this, child);
        else Info("attachMember", ": （例外）指定のメンバー変数が存在しませんでした。");
    }

    private static PropertyInfo? ContainerProperty(string name)
    {
        var property = typeof(UpwinController).GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
        return property != null && property.PropertyType == typeof(SceneObject) && property.CanWrite ? property : null;
    }

    /// <summary>Adds an action to run at the end of the start operation, unless the key is there.</summary>
    public void AddActionQueue(string key, Action action) => ActionQueue.TryAdd(key, action);

    /// <summary>Shows the back button.</summary>
    public void CloseShow() => Back?.SetActive(true);

    /// <summary>Hides the back button.</summary>
    public void CloseHidden() => Back?.SetActive(false);

    // ---- push and pop ----

    /// <summary>Opens the window named <paramref name="objectname"/>.</summary>
    public void push(string objectname) => push(objectname, "", false, "", null);

    /// <summary>Opens the window <paramref name="prefix"/> + <paramref name="objectname"/>.</summary>
    public void push(string objectname, string prefix) => push(objectname, prefix, false, "", null);

    /// <summary>Opens the window <paramref name="prefix"/> + <paramref name="objectname"/>, over the item view with <paramref name="item"/>.</summary>
    public void push(string objectname, string prefix, bool item) => push(objectname, prefix, item, "", null);

    /// <summary>Opens the window <paramref name="prefix"/> + <paramref name="objectname"/> + <paramref name="sufix"/>, over the item view with <paramref name="item"/>.</summary>
    public void push(string objectname, string prefix, bool item, string sufix) => push(objectname, prefix, item, sufix, null);

    /// <summary>
    /// Opens the window prefix + objectname + sufix. With <paramref name="item"/> the window opens over the
    /// item close-up view: the current stack and area are saved and <paramref name="screen"/> becomes the area.
    /// </summary>
    public void push(string? objectname, string? prefix, bool item, string? sufix, string? screen)
    {
        if (item)
        {
            Info("push", ": （通常）UpItem上でさらにUpWindowを開きます。");
            Info("push", ": （通常）UpItemのほうが、UpWindowより前面にあるので、順序の入れ替えが必要です。");
            dropShow();
            TEMPORARY_LIFO = new List<string>(LIFO);
            LIFO = new List<string>();
            if (screen != null)
            {
                TEMPORARY_SCREEN = currentScreen;
                currentScreen = screen;
            }
            hierarchy(UpWindow, UpItem);
        }
        var name = (prefix ?? "") + (objectname ?? "") + (sufix ?? "");
        task(name, d => d.OnBeginPush(this), d => d.OnCompletePush(this), d => d.OnFailedPush(this));
    }

    /// <summary>Closes the top window and shows the one below; the pop that empties a stack opened over the item view restores the saved one.</summary>
    public void pop()
    {
        if (Show != null)
            foreach (var child in Show.Children.ToArray()) ScriptCalls.CallEvery(child, "OnHidden", swallowFailures: true);
        task(null, d => d.OnBeginPop(this), d => d.OnCompletePop(this), d => d.OnFailedPop(this));
        if (LIFO.Count > 0) return;
        if (TEMPORARY_LIFO.Count == 0)
        {
            if (TEMPORARY_SCREEN != null)
            {
                currentScreen = TEMPORARY_SCREEN;
                TEMPORARY_SCREEN = null;
                hierarchy(UpItem, UpWindow);
            }
            return;
        }
        LIFO = new List<string>(TEMPORARY_LIFO);
        TEMPORARY_LIFO = new List<string>();
        if (TEMPORARY_SCREEN != null) currentScreen = TEMPORARY_SCREEN;
        TEMPORARY_SCREEN = null;
        hierarchy(UpItem, UpWindow);
        setShow();
        UpWindow?.SetActive(true);
    }

    /// <summary>Pops once for every window open now.</summary>
    public void popall()
    {
        var count = LIFO.Count;
        for (var i = 0; i < count; i++) pop();
    }

    /// <summary>Puts the shown window back into the current area's container, then makes <paramref name="screen"/> the current area.</summary>
    public void setCurrentScreen(string screen)
    {
        dropShow();
        currentScreen = screen;
    }

    /// <summary>The window container of the current area, or null.</summary>
    public SceneObject? CurrentContainer() => Container(currentScreen);

    /// <summary>The window container of the area with that letter ("Win" + letter), or null.</summary>
    public SceneObject? Container(string letter) => ContainerProperty("Win" + letter)?.GetValue(this) as SceneObject;

    // ---- the task shared by push and pop ----

    private void task(string? name, Action<UpwinDelegate> onBegin, Action<UpwinDelegate> onComplete, Action<UpwinDelegate> onFailed)
    {
        const string op = "task";
        gameController?.bloker?.BlokerShow();
        Notify(onBegin);
        Info(op, ": （通常）UpWindowを切り替えます。");

        void Fail(string text)
        {
            Info(op, text);
            Notify(onFailed);
        }

        if (name != null)
        {
            if (name.Length == 0) { Fail(": （例外・通常）'objectname'が空文字です。UpWindowの開始。"); return; }
            if (LIFO.Contains(name)) { Fail(": （例外）スタック上に既に値が存在します。（重複）"); return; }
        }
        if (Show == null) { Fail(": （例外）'Show'がNULLです。"); return; }
        var property = ContainerProperty("Win" + currentScreen);
        if (property == null) { Fail(": （例外）指定したメンバー変数'Win" + currentScreen + "'がクラスに存在しません。"); return; }
        if (property.GetValue(this) is not SceneObject container || !container.IsAlive) { Fail(": （例外）'window'がNULLです。"); return; }

        attach(Show, container, null, callScripts: false);
        foreach (var child in container.Children.OrderBy(c => c.Name, StringComparer.Ordinal).ToArray()) child.SetAsLastSibling();
        UpWindow?.SetActive(true);

        if (name != null)
        {
            Info(op, ": （通常）次に表示させるオブジェクト名(" + name + ")をスタックに追加します。");
            LIFO.Add(name);
        }
        else
        {
            Info(op, ": （通常）前に表示させていたオブジェクト名(" + (LIFO.Count > 0 ? LIFO[^1] : "") + ")をスタックから削除します。");
            if (LIFO.Count > 0) LIFO.RemoveAt(LIFO.Count - 1);
        }
        if (Log.Enabled) Info(op, ": （通常）" + StackText());
        Info(op, ": （通常）ABCDEFG共通クラスのStart()が完了しているかチェックします。");

        var root = AreaRoot(currentScreen);
        if (root == null) { Fail(": （例外）ABCDEFG抽象クラスを所持するオブジェクトではありませんでした。"); return; }

        void FollowUp()
        {
            UpWindow?.SetActive(false);
            Notify(onComplete);
        }

        if (root.isCompleteStart)
        {
            Info(op, ": （通常）ABCDEFG共通クラスのStart()が完了しています。UpWindowのアタッチを開始します。");
            attach(container, Show, FollowUp, callScripts: true);
        }
        else
        {
            Info(op, ": （通常）ABCDEFG共通クラスのStart()が完了していません。Start()が完了してからUpWindowをアタッチします。");
            root.onCompleteStart = () => attach(container, Show, FollowUp, callScripts: true);
        }
    }

    private void Notify(Action<UpwinDelegate> call)
    {
        if (upwinDelegate != null) call(upwinDelegate);
    }

    private ABCDEFG? AreaRoot(string screen)
    {
        var setting = screenController?.settings.FirstOrDefault(s => s.name == screen);
        return setting?.obj?.GetComponent<ABCDEFG>();
    }

    /// <summary>The stack as the log shows it: every name in double quotes between "[ " and " ]".</summary>
    public string StackText() =>
        "スタック(LIFO)変更後 => [ " + (LIFO.Count == 0 ? "\"\"" : string.Join(", ", LIFO.Select(n => "\"" + n + "\""))) + " ]";

    // ---- moving windows ----

    private void attach(SceneObject from, SceneObject to, Action? followUp, bool callScripts)
    {
        var name = LIFO.Count > 0 ? LIFO[^1] : null;
        SceneObject? window = null;
        if (name == null) Info("content", ": （例外・通常）objectnameがNULLです。");
        else window = from.Find(name) is { } w && w.Parent == from ? w : null;

        if (name != null) Info("attach", ": （通常）「" + from.Name + "」配下にある" + name + "を「" + to.Name + "」配下へ移します。");
        else Info("attach", ": （通常）スタック管理配列「LIFO」は空です。");

        if (window != null)
        {
            window.SetParent(to, false);
            StretchOver(window);
            if (callScripts)
            {
                ScriptCalls.CallEvery(window, "getConditions", swallowFailures: true);
                ScriptCalls.CallEvery(window, "execAnimation", swallowFailures: true);
                ScriptCalls.CallEvery(window, "OnShow", swallowFailures: true);
            }
            return;
        }
        if (name != null)
        {
            Info("attach", ": （例外）" + from.Name + "に" + name + "が存在しません。スタックから削除して処理を終了します。");
            if (LIFO.Remove(name) && Log.Enabled) Info("attach", ": （例外）" + StackText());
        }
        followUp?.Invoke();
    }

    /// <summary>Fills the new parent: anchors 0 to 1, no offsets, centred pivot, no rotation, scale 1.</summary>
    internal static void StretchOver(SceneObject window)
    {
        window.Rect.AnchorMin = new System.Numerics.Vector2(0, 0);
        window.Rect.AnchorMax = new System.Numerics.Vector2(1, 1);
        window.Rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        window.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        window.Rect.SizeDelta = System.Numerics.Vector2.Zero;
        window.Rect.Rotation = 0;
        window.Rect.Scale = System.Numerics.Vector2.One;
    }

    private void dropShow()
    {
        var container = CurrentContainer();
        if (Show != null && container != null) attach(Show, container, null, callScripts: false);
    }

    private void setShow()
    {
        var container = CurrentContainer();
        if (Show != null && container != null) attach(container, Show, null, callScripts: false);
    }

    /// <summary>Brings <paramref name="front"/> in front of <paramref name="back"/> when both are siblings.</summary>
    private void hierarchy(SceneObject? front, SceneObject? back)
    {
        const string op = "hierarchy";
        if (front == null || back == null) { Info(op, ": （例外）「front」、または「back」がNULLです。"); return; }
        if (front.Parent != back.Parent) { Info(op, ": （例外）指定した二つのオブジェクトが同じ階層にいません。"); return; }
        if (front.SiblingIndex < back.SiblingIndex)
        {
            Info(op, ": （通常）「" + front.Name + "」を「" + back.Name + "」より前面にもってきます。");
            front.SiblingIndex = back.SiblingIndex;
        }
        else Info(op, ": （例外・通常）既に「" + front.Name + "」が「" + back.Name + "」より前面にあります。");
    }
}
