using Engine.App;
using Engine.Native;
using Platform.Native;
using TestSupport;
using zindari;

namespace Framework.Tests;

/// <summary>
/// A fresh engine and a fresh framework per test: the framework's process-wide state is reset, no
/// native bridge is installed, and the platform is the engine's editor until a test says otherwise.
/// </summary>
public abstract class FrameworkTest : IDisposable
{
    protected FrameworkTest()
    {
        T = new TestRuntime();
        FrameworkState.ResetForNewEngine();
        NativeCalls.Bridge = null;
        AssetsDirectory = Path.Combine(T.Paths.DataDirectory, "assets");
        Directory.CreateDirectory(AssetsDirectory);
    }

    protected TestRuntime T { get; }

    /// <summary>The package assets folder the utility stand-in reads in this test.</summary>
    protected string AssetsDirectory { get; }

    /// <summary>Runs as a simulated phone with the desktop stand-ins installed.</summary>
    protected DesktopStandIns Phone(string? assets = null)
    {
        T.Runtime.App.Platform = AppPlatform.Phone;
        return new DesktopStandIns(assets ?? AssetsDirectory).Install();
    }

    protected void WriteAsset(string name, string text) => File.WriteAllText(Path.Combine(AssetsDirectory, name), text);

    /// <summary>As if the process had ended: the framework forgets everything it holds in memory.</summary>
    protected static void Restart()
    {
        XPlayerPrefs.ResetForNewProcess();
    }

    public virtual void Dispose()
    {
        NativeCalls.Bridge = null;
        T.Dispose();
    }
}
