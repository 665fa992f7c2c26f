using Engine.Core;

namespace Engine.App;

/// <summary>
/// The application's moves to the background and back, focus changes and quitting, delivered to every
/// component of the loaded scenes. The desktop host reports minimise and restore in the phone's order:
/// pause true then focus false; focus true then pause false. Plain focus loss is a focus event only.
/// </summary>
public sealed class AppLifecycle
{
    private readonly Runtime runtime;
    private readonly List<Action> quitHooks = new();

    internal AppLifecycle(Runtime runtime) => this.runtime = runtime;

    public bool IsPaused { get; private set; }
    public bool IsFocused { get; private set; } = true;

    /// <summary>Raised after the components heard of the quit; the host closes its window here.</summary>
    public event Action? Quitting;

    /// <summary>
    /// Going to the background (true) or coming back (false) in one call, in the phone's order. The
    /// desktop host makes the two calls itself from the window's polled state; tests use this shortcut.
    /// </summary>
    public void Minimised(bool minimised)
    {
        if (minimised)
        {
            Pause(true);
            Focus(false);
        }
        else
        {
            Focus(true);
            Pause(false);
        }
    }

    public void Pause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(c => c.OnAppPause(paused), "pause");
    }

    public void Focus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Broadcast(c => c.OnAppFocus(focused), "focus");
    }

    /// <summary>Adds a hook that runs when quitting, before the components' quit hooks.</summary>
    public void OnQuit(Action hook) => quitHooks.Add(hook);

    /// <summary>Runs the quit hooks once and asks the host to close.</summary>
    public void Quit()
    {
        if (runtime.App.QuitRequested) return;
        runtime.App.QuitRequested = true;
        foreach (var hook in quitHooks.ToArray())
        {
            try { hook(); }
            catch (Exception e) { Diagnostics.Log.Error($"A quit hook failed: {e}"); }
        }
        Broadcast(c => c.OnAppQuit(), "quit");
        Quitting?.Invoke();
    }

    private void Broadcast(Action<Component> hook, string name)
    {
        foreach (var obj in runtime.AllObjects().ToArray())
            foreach (var c in obj.Components.ToArray())
                if (c.IsAlive && c.Created) Core.Lifecycle.Guard(c, name, () => hook(c));
    }
}
