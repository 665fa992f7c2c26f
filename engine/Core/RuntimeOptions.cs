using Engine.App;
using Engine.Audio;
using Engine.Drawing;

namespace Engine.Core;

/// <summary>What a host chooses when it makes a runtime; everything left out gets its headless default.</summary>
public sealed class RuntimeOptions
{
    public IRenderer? Renderer { get; init; }
    public IAudioBackend? Audio { get; init; }
    public DataPaths? Paths { get; init; }
    public TimeProvider? WallClock { get; init; }
}
