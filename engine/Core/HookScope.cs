namespace Engine.Core;

/// <summary>
/// The component whose code is running now: a hook, a routine step, a message or delayed call, a UI
/// listener. A lambda added as a UI listener belongs to it, so the lambda stops when that component goes.
/// </summary>
internal static class HookScope
{
    [ThreadStatic] private static Component? running;

    /// <summary>The component running now, or null outside any component's code.</summary>
    internal static Component? Running => running;

    /// <summary>Makes <paramref name="component"/> the running one and returns the one it replaces, for <see cref="Exit"/>.</summary>
    internal static Component? Enter(Component? component)
    {
        var outer = running;
        running = component;
        return outer;
    }

    internal static void Exit(Component? outer) => running = outer;
}
