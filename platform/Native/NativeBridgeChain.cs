using Engine.Native;

namespace Platform.Native;

/// <summary>Several bridges answering as one: a class is served by the first bridge that has it.</summary>
public sealed class NativeBridgeChain(params INativeBridge[] bridges) : INativeBridge
{
    public bool HasClass(string className) => bridges.Any(b => b.HasClass(className));

    public object? CallStatic(string className, string method, params object?[] arguments)
    {
        foreach (var bridge in bridges)
            if (bridge.HasClass(className)) return bridge.CallStatic(className, method, arguments);
        throw new NativeUnavailableException(className, method);
    }
}
