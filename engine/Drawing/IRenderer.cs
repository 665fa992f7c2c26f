using Engine.Core;

namespace Engine.Drawing;

/// <summary>
/// The drawing seam. Once per frame the engine hands the renderer the runtime; the renderer walks
/// the scene through the engine's draw list and puts it on screen. The null renderer draws nothing,
/// so the whole game runs headless.
/// </summary>
public interface IRenderer
{
    void DrawFrame(Runtime runtime);
}

/// <summary>Draws nothing; tests and the headless host use it.</summary>
public sealed class NullRenderer : IRenderer
{
    public long FramesDrawn { get; private set; }

    public void DrawFrame(Runtime runtime) => FramesDrawn++;
}
