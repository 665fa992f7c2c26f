using Engine.Core;
using Engine.Drawing;

namespace Bench;

/// <summary>
/// The headless stand-in for the window's renderer: it builds the frame's draw list as the window
/// would and stops short of the GPU, so headless frame time includes walking the scene for drawing.
/// </summary>
internal sealed class CollectingRenderer : IRenderer
{
    private readonly DrawList list = new();

    public int LastCommandCount { get; private set; }

    public void DrawFrame(Runtime runtime)
    {
        SceneDrawer.Collect(runtime, list);
        LastCommandCount = list.Commands.Count;
    }
}
