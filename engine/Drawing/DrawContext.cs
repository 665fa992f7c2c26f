using Engine.Core;

namespace Engine.Drawing;

/// <summary>What a drawable needs for one draw: the list to add to, the faded alpha it stands under, and text metrics.</summary>
public sealed class DrawContext(DrawList list, ITextMeasurer measurer)
{
    public DrawList List { get; } = list;

    public ITextMeasurer Measurer { get; internal set; } = measurer;

    /// <summary>The product of the canvas-group alphas above (and on) the object being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;

    public void Add(DrawCommand command) => List.Add(command);
}
