using System.Collections;
using Engine.Messaging;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Base of every behaviour attached to a <see cref="SceneObject"/>.
/// </summary>
/// <remarks>
/// Life-cycle, in the order the engine keeps:
/// <list type="number">
/// <item><see cref="OnCreate"/> runs once, inside <see cref="SceneObject.AddComponent(Type)"/> when the
/// object is active, otherwise when the object first becomes active. For a scene loaded from a file,
/// every object and component exists with its fields set before the first creation hook runs.</item>
/// <item><see cref="OnEnabled"/> runs after creation and each time the component becomes active and enabled;
/// <see cref="OnDisabled"/> when it stops being so.</item>
/// <item>After a scene load: creation hooks, then the scene-loaded event, then injection, then
/// <see cref="OnStart"/> before the first <see cref="OnUpdate"/>. A component added later starts at the
/// beginning of the next frame.</item>
/// <item><see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> run once per frame on active, enabled components;
/// each is checked when its turn comes, so one switched off by an earlier hook of the same pass is skipped.</item>
/// <item>Destruction is deferred to the end of the frame; <see cref="IsAlive"/> is false at once, routines
/// stop and UI listeners it owns are skipped at once, and <see cref="OnDisabled"/> then
/// <see cref="OnDestroyed"/> run at the end of the frame, for every created component below it too.</item>
/// </list>
/// A hook that throws is logged and the engine goes on with the next component.
/// </remarks>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    /// <summary>The object the component is on.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>The object's layout.</summary>
    public RectTransform Rect => SceneObject.Rect;

    /// <summary>The scene object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>False from the moment the component or its object was asked to go.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool Created { get; set; }
    internal bool EnabledDelivered { get; set; }
    internal bool Started { get; set; }

    /// <summary>The component's own switch; per-frame hooks need it and an active object.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Alive, enabled and on an object active in the hierarchy: the per-frame hooks run.</summary>
    public bool IsActiveAndEnabled => IsAlive && enabled && sceneObject != null && sceneObject.ActiveInHierarchy;

    internal void Bind(SceneObject owner) => sceneObject = owner;

    internal void MarkDead() => IsAlive = false;

    // ---- hooks ----

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnAppPause(bool paused) { }

    /// <summary>The application's window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnAppFocus(bool focused) { }

    protected internal virtual void OnAppQuit() { }

    // ---- lookups on the same object (see the scene object's own for their rules) ----

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    // ---- routines ----

    /// <summary>Starts a routine owned by this component; its first step runs inside this call.</summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Current.Routines.Start(this, routine);

    /// <summary>Starts the routine returned by the method of that name, with an optional argument.</summary>
    public Routine? StartRoutine(string methodName, object? argument = null)
    {
        var enumerator = MethodCalls.CreateRoutine(this, methodName, argument);
        return enumerator == null ? null : StartRoutine(enumerator);
    }

    /// <summary>Stops one routine; null is ignored.</summary>
    public void StopRoutine(Routine? routine) { if (routine != null) Runtime.Current.Routines.Stop(routine); }

    /// <summary>Stops every routine this component owns.</summary>
    public void StopAllRoutines() => Runtime.Current.Routines.StopAll(this);

    // ---- delayed calls by name ----

    /// <summary>Calls the method of that name after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) => Runtime.Current.Invokes.Schedule(this, methodName, delaySeconds);

    /// <summary>Cancels the pending delayed calls of that name, or all of them without a name.</summary>
    public void CancelInvoke(string? methodName = null) => Runtime.Current.Invokes.Cancel(this, methodName);

    /// <summary>Whether a delayed call of that name is pending.</summary>
    public bool IsInvoking(string methodName) => Runtime.Current.Invokes.IsPending(this, methodName);

    // ---- messages ----

    /// <summary>Sends a message by name to every component of this object.</summary>
    public int SendMessage(string methodName, params object?[]? arguments) => Messages.Send(SceneObject, methodName, arguments);

    /// <summary>Asks for this component's removal at the end of the frame.</summary>
    public void Remove()
    {
        if (!IsAlive) return;
        IsAlive = false;
        Runtime.Current.QueueRemove(this);
    }

    public override string ToString() => $"{GetType().Name}({sceneObject?.Path ?? "detached"})";
}
