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

    /// <summary>
    /// How the preferences file is read; the plain file read when left out. Tests run as root, where a
    /// file without read permission is still readable, so they hand a reader that fails as such a file does.
    /// </summary>
    public Func<string, string>? ReadPreferencesFile { get; init; }
}
