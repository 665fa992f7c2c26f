using System.Numerics;
using Desktop.Placeholder;
using Engine.Core;
using Engine.Drawing;

namespace Desktop.Hosting;

/// <summary>
/// Every point where the desktop host hands something to the engine, in one file: pointer events,
/// the draw list, the text measurer and the first scene. While the engine's event system and UI
/// components are being finished, the pointer goes to the placeholder title and the placeholder
/// components add their own drawing; switching to the engine is a change here only.
/// </summary>
public static class EngineConnections
{
    /// <summary>The scene the game starts in when no --scene is given.</summary>
    public const string FirstScene = PlaceholderTitle.SceneName;

    /// <summary>Registers the scenes the desktop build provides in code.</summary>
    public static void RegisterScenes(Runtime runtime)
    {
        PlaceholderTitle.Register(runtime);
        BenchScenes.Register(runtime);
    }

    // Pointer events in design pixels, delivered before the frame that handles them. They become
    // runtime.Input.PointerDown / PointerUp / Move(design) once the event system takes them.

    public static void PointerDown(Runtime runtime, Vector2 design) => PlaceholderPointer.Down(design);

    public static void PointerMove(Runtime runtime, Vector2 design) => PlaceholderPointer.Move(design);

    public static void PointerUp(Runtime runtime, Vector2 design) => PlaceholderPointer.Up(design);

    /// <summary>Fills the frame's draw list.</summary>
    public static void Collect(Runtime runtime, DrawList list)
    {
        SceneDrawer.Collect(runtime, list);
        PlaceholderDrawing.AppendTo(runtime, list);
    }

    /// <summary>
    /// Gives label layout the measurer of the fonts the window draws with; the engine's own
    /// text-measurer setting takes it here as well once it exists.
    /// </summary>
    public static void UseTextMeasurer(Runtime runtime, ITextMeasurer measurer) => PlaceholderText.Measurer = measurer;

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
