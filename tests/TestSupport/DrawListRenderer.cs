using Engine.Core;
using Engine.Drawing;

namespace TestSupport;

/// <summary>Builds the frame's draw list every frame as the window does, and stops short of the GPU.</summary>
public sealed class DrawListRenderer : IRenderer
{
    public DrawList List { get; } = new();

    public void DrawFrame(Runtime runtime) => SceneDrawer.Collect(runtime, List);
}
