using Engine.Native;
using TestSupport;

namespace Platform.Tests;

/// <summary>A fresh engine per test, with no native bridge left over.</summary>
public abstract class PlatformTest : IDisposable
{
    protected PlatformTest()
    {
        T = new TestRuntime();
        NativeCalls.Bridge = null;
    }

    protected TestRuntime T { get; }

    public void Dispose()
    {
        NativeCalls.Bridge = null;
        T.Dispose();
    }
}
