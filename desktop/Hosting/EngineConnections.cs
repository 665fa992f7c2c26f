using System.Numerics;
using Desktop.Placeholder;
using Engine.Core;
using Engine.Drawing;

namespace Desktop.Hosting;

/// <summary>
/// Every point where the desktop host hands something to the engine, in one file: pointer events,
/// typed text, the window's pause and focus, the draw list, the text measurer and the first scene.
/// </summary>
public static class EngineConnections
{
    /// <summary>The scene the game starts in when no --scene is given: the boot seeds the save and moves on to the title.</summary>
    public const string FirstScene = "Boot";

    /// <summary>
    /// The scene to load first. It is always the boot, which checks the save and seeds it on a fresh
    /// data folder; a scene asked for on the command line follows once the save is ready, so no scene
    /// ever starts on a save without its tables.
    /// </summary>
    public static string StartScene(Runtime runtime, string? asked)
    {
        if (asked != null && asked != FirstScene) Core.Data.BootController.SetSceneAfterBoot(runtime, asked);
        return FirstScene;
    }

    /// <summary>Registers the scenes the desktop build provides in code: the frame-bench scenes.</summary>
    public static void RegisterScenes(Runtime runtime)
    {
        BenchScenes.Register(runtime);
        KitPreviewScenes.Register(runtime);
    }

    // Pointer events in design pixels, queued for the engine's next frame.

    public static void PointerDown(Runtime runtime, Vector2 design) => runtime.Input.PointerDown(design);

    public static void PointerMove(Runtime runtime, Vector2 design) => runtime.Input.Move(design);

    public static void PointerUp(Runtime runtime, Vector2 design) => runtime.Input.PointerUp(design);

    /// <summary>A character typed or pasted into the window: "\b" erases, "\n" ends the edit.</summary>
    public static void TypeText(Runtime runtime, string text) => runtime.Input.TypeText(text);

    /// <summary>Fills the frame's draw list.</summary>
    public static void Collect(Runtime runtime, DrawList list) => SceneDrawer.Collect(runtime, list);

    /// <summary>Gives label layout the measurer of the fonts the window draws with.</summary>
    public static void UseTextMeasurer(Runtime runtime, ITextMeasurer measurer) => runtime.TextMeasurer = measurer;

    /// <summary>Hands one call of the window's state (see <see cref="WindowState"/>) to the engine's life-cycle.</summary>
    public static void Apply(Runtime runtime, LifecycleCall call)
    {
        switch (call)
        {
            case LifecycleCall.PauseTrue: runtime.Lifecycle.Pause(true); break;
            case LifecycleCall.PauseFalse: runtime.Lifecycle.Pause(false); break;
            case LifecycleCall.FocusTrue: runtime.Lifecycle.Focus(true); break;
            case LifecycleCall.FocusFalse: runtime.Lifecycle.Focus(false); break;
        }
    }

    /// <summary>Delivers one polled pointer event.</summary>
    public static void Deliver(Runtime runtime, PointerEvent e)
    {
        switch (e.Action)
        {
            case PointerAction.Down: PointerDown(runtime, e.Position); break;
            case PointerAction.Move: PointerMove(runtime, e.Position); break;
            case PointerAction.Up: PointerUp(runtime, e.Position); break;
        }
    }
}
