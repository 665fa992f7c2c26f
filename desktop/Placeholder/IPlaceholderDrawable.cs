using Engine.Drawing;

namespace Desktop.Placeholder;

/// <summary>
/// A stand-in for the engine's UI components while they are not drawn by the scene drawer: it adds its
/// own commands to the frame's draw list.
/// </summary>
public interface IPlaceholderDrawable
{
    void AppendTo(DrawList list);
}
