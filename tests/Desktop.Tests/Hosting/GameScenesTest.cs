using Core.Data;
using Desktop.Hosting;
using TestSupport;

namespace Desktop.Tests.Hosting;

/// <summary>A headless runtime with the game's assemblies loaded and its scenes registered as the program does.</summary>
public abstract class GameScenesTest : IDisposable
{
    protected readonly TestRuntime t = new();

    protected GameScenesTest()
    {
        GameAssemblies.Load();
        EngineConnections.RegisterScenes(t.Runtime);
    }

    public void Dispose()
    {
        SaveDatabase.CloseAll();
        t.Dispose();
        GC.SuppressFinalize(this);
    }
}
