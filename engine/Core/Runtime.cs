using Engine.App;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Input;
using Engine.Messaging;
using Engine.Prefs;
using Engine.Reactive;
using Engine.Resources;
using Engine.Routines;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweens;

namespace Engine.Core;

/// <summary>
/// The running engine: clock, scenes, routines, tweens, input, drawing, audio, preferences and the
/// application's facts. One is current per process; the desktop host makes it once, tests make a fresh
/// one per test.
/// </summary>
/// <remarks>
/// One frame, in order: the clock advances; queued main-thread posts run; queued pointer events are
/// delivered; components not yet started start; per-frame updates; delayed calls; routines; tweens;
/// late updates; drawing; end-of-frame routines; deferred destruction; a scene load asked for.
/// </remarks>
public sealed class Runtime
{
    private static Runtime? current;
    private readonly List<(SceneObject Obj, bool WasActive)> destroyQueue = new();
    private readonly List<Component> removeQueue = new();
    private static readonly Action<Component> StartHook = c => c.OnStart();
    private static readonly Action<Component> UpdateHook = c => c.OnUpdate();
    private static readonly Action<Component> LateUpdateHook = c => c.OnLateUpdate();
    private List<Component>? spareSnapshot;

    /// <summary>Makes an engine with the host's choices; whatever is left out gets its headless default. Call <see cref="MakeCurrent"/> to run it.</summary>
    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Clock = new GameClock();
        WallClock = options.WallClock ?? TimeProvider.System;
        Routines = new RoutineScheduler(Clock);
        Invokes = new InvokeScheduler(Clock);
        Scenes = new SceneManager(this);
        Screen = new ScreenInfo();
        Renderer = options.Renderer ?? new NullRenderer();
        Audio = options.Audio ?? new SilentAudioBackend();
        App = new AppInfo(options.Paths ?? DataPaths.ForTests());
        Prefs = new Preferences(App.Paths.PreferencesFile, options.ReadPreferencesFile);
        Resources = new ResourceLibrary(App.Paths.ContentDirectory);
        Scenes.Source = new FileSceneSource(Resources);
        Tweens = new TweenManager(Clock);
        Input = new EventSystem(this);
        MainThread = new MainThreadQueue();
        Watches = new ValueWatches();
        Lifecycle = new AppLifecycle(this);
    }

    /// <summary>The current runtime; there is always one once a host or test made it.</summary>
    public static Runtime Current
    {
        get => current ?? throw new InvalidOperationException("No engine runtime is running; create one with new Runtime() and make it current.");
        set => current = value;
    }

    /// <summary>Whether a runtime has been made current yet.</summary>
    public static bool HasCurrent => current != null;

    /// <summary>Frame time: scaled and unscaled delta, time since start, time scale, frame count.</summary>
    public GameClock Clock { get; }
    /// <summary>The calendar clock and time zone; tests set a manual one.</summary>
    public TimeProvider WallClock { get; set; }
    /// <summary>The components' routines, resumed once per frame.</summary>
    public RoutineScheduler Routines { get; }
    /// <summary>Delayed calls by method name.</summary>
    public InvokeScheduler Invokes { get; }
    /// <summary>The loaded scenes and scene loading.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The design size and the size of the screen the game is shown on.</summary>
    public ScreenInfo Screen { get; }
    /// <summary>Draws each frame; the null renderer when headless.</summary>
    public IRenderer Renderer { get; set; }

    /// <summary>Measures label text; the host sets its font measurer, headless runs keep the fixed one.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedTextMeasurer();

    /// <summary>Plays the audio sources; silent when there is no device.</summary>
    public IAudioBackend Audio { get; set; }
    /// <summary>Facts about the application: platform, language, version, data folders, reachability, quit.</summary>
    public AppInfo App { get; }
    /// <summary>The engine's key-value store, kept in the data folder.</summary>
    public Preferences Prefs { get; }
    /// <summary>Bundles, texts, sprites, prefabs and sounds from the content folder.</summary>
    public ResourceLibrary Resources { get; }
    /// <summary>Running tweens and delayed calls, stepped after the routines.</summary>
    public TweenManager Tweens { get; }
    /// <summary>Pointer and keyboard input, delivered at the start of a frame.</summary>
    public EventSystem Input { get; }
    /// <summary>Work posted from any thread, run at the start of a later frame in order.</summary>
    public MainThreadQueue MainThread { get; }
    /// <summary>Per-frame value watches.</summary>
    public ValueWatches Watches { get; }
    /// <summary>Pause, focus and quit, broadcast to the components' hooks.</summary>
    public AppLifecycle Lifecycle { get; }

    /// <summary>Raised when a component is added at run time, after its creation hook.</summary>
    public event Action<Component>? ComponentAdded;

    /// <summary>Raised after a scene's creation hooks and scene-loaded event; injection listens here.</summary>
    public event Action<Scene>? SceneInjection;

    /// <summary>Makes this runtime current and returns it.</summary>
    public Runtime MakeCurrent()
    {
        current = this;
        return this;
    }

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time.</summary>
    public void Frame(float realSeconds)
    {
        Clock.Advance(realSeconds);
        MainThread.RunPosted();
        Input.DeliverQueued();
        StartPending();
        ForEachActive(UpdateHook, "update");
        Invokes.Tick();
        Routines.Tick();
        Tweens.Tick();
        Watches.Tick();
        ForEachActive(LateUpdateHook, "late update");
        Renderer.DrawFrame(this);
        Routines.TickEndOfFrame();
        FlushDestroyed();
        Scenes.RunPendingLoad();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="secondsPerFrame"/> each.</summary>
    public void Step(int frames = 1, float secondsPerFrame = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Frame(secondsPerFrame);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(float seconds, float secondsPerFrame = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / secondsPerFrame - 1e-4f);
        Step(Math.Max(1, frames), secondsPerFrame);
    }

    /// <summary>Every live object of the loaded scenes in drawing order of the roots' scenes.</summary>
    public IEnumerable<SceneObject> AllObjects() => Scenes.LoadedScenes.SelectMany(s => s.AllObjects());

    internal void NotifyComponentAdded(Component c)
    {
        try { ComponentAdded?.Invoke(c); }
        catch (Exception e) { Log.Error($"A component-added listener failed for {c}: {e}"); }
    }

    internal void NotifySceneInjection(Scene scene)
    {
        try { SceneInjection?.Invoke(scene); }
        catch (Exception e) { Log.Error($"Injection failed for scene '{scene.Name}': {e}"); }
    }

    internal void QueueDestroy(SceneObject obj, bool wasActive)
    {
        Routines.StopWhereOwnerDead();
        destroyQueue.Add((obj, wasActive));
    }

    internal void QueueRemove(Component c)
    {
        Routines.StopAll(c);
        removeQueue.Add(c);
    }

    internal void FinishDestroy(SceneObject obj, bool wasActive)
    {
        Routines.StopWhereOwnerDead();
        // Every object below is visited, whatever the root's state: an inactive root may hold children
        // created while it was active, and each created component hears its destruction once.
        foreach (var o in obj.SelfAndDescendants().Reverse())
            foreach (var c in o.Components.ToArray())
                Core.Lifecycle.Destroyed(c);
        obj.Unlink();
    }

    private void FlushDestroyed()
    {
        while (removeQueue.Count > 0)
        {
            var batch = removeQueue.ToArray();
            removeQueue.Clear();
            foreach (var c in batch)
            {
                Core.Lifecycle.Destroyed(c);
                c.SceneObject.Detach(c);
            }
        }
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var (obj, wasActive) in batch) FinishDestroy(obj, wasActive);
        }
    }

    private void StartPending()
    {
        var snapshot = ActiveComponents();
        foreach (var c in snapshot)
        {
            // An earlier hook of this pass may have switched it off, moved it or destroyed it.
            if (c.Started || !c.Created || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Core.Lifecycle.Guard(c, "start", StartHook);
        }
        Release(snapshot);
    }

    private void ForEachActive(Action<Component> hook, string name)
    {
        var snapshot = ActiveComponents();
        foreach (var c in snapshot)
            if (c.Started && c.IsActiveAndEnabled) Core.Lifecycle.Guard(c, name, hook);
        Release(snapshot);
    }

    /// <summary>
    /// A snapshot of the active, enabled components in tree order, taken before any hook runs so that
    /// hooks may add, remove and move objects freely; each is checked again just before its hook. The
    /// list is reused from frame to frame; a frame run from inside a hook takes a fresh one.
    /// </summary>
    private List<Component> ActiveComponents()
    {
        var list = spareSnapshot ?? new List<Component>();
        spareSnapshot = null;
        foreach (var scene in Scenes.LoadedScenes)
        {
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count; i++) Collect(roots[i], list);
        }
        return list;
    }

    private void Release(List<Component> snapshot)
    {
        snapshot.Clear();
        spareSnapshot = snapshot;
    }

    // Indexed loops: this walk runs three times a frame over every object, and a foreach over the
    // read-only list views would allocate an enumerator per object.
    private static void Collect(SceneObject obj, List<Component> list)
    {
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is { IsAlive: true, Enabled: true } c) list.Add(c);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], list);
    }
}
