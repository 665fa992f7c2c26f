using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Messaging;

/// <summary>Finds and calls methods of components by name, public or not, matching the argument count.</summary>
public static class MethodCalls
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> cache = new();

    /// <summary>The method of that name taking <paramref name="argumentCount"/> arguments, searched up the class chain.</summary>
    public static MethodInfo? Find(Type type, string name, int argumentCount) =>
        cache.GetOrAdd((type, name, argumentCount), key =>
        {
            for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(InstanceMembers | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3 && !m.IsGenericMethodDefinition)
                        return m;
            }
            return null;
        });

    /// <summary>True when the component has a method of that name taking that many arguments.</summary>
    public static bool Has(object target, string name, int argumentCount = 0) => Find(target.GetType(), name, argumentCount) != null;

    /// <summary>Invokes the method; the target's own exception is unwrapped and rethrown.</summary>
    public static object? Call(object target, MethodInfo method, object?[] arguments)
    {
        var outer = HookScope.Enter(target as Component ?? HookScope.Running);
        try { return method.Invoke(target, arguments); }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        finally { HookScope.Exit(outer); }
    }

    /// <summary>Calls the method by name on the first component of the object that has it. Returns whether one had it.</summary>
    public static bool CallFirst(SceneObject obj, string name, out object? result, params object?[]? arguments)
    {
        arguments = OrSingleNull(arguments);
        foreach (var c in obj.Components.ToArray())
        {
            if (!c.IsAlive) continue;
            var m = Find(c.GetType(), name, arguments.Length);
            if (m == null) continue;
            result = Call(c, m, arguments);
            return true;
        }
        result = null;
        return false;
    }

    /// <summary>Calls the method by name on every component that has it, in component order; failures are logged.</summary>
    public static int CallEvery(SceneObject obj, string name, params object?[]? arguments) => Messages.Send(obj, name, arguments);

    /// <summary>
    /// A lone null passed where the arguments go arrives as a null array, not as one null argument;
    /// the caller meant the latter.
    /// </summary>
    internal static object?[] OrSingleNull(object?[]? arguments) => arguments ?? new object?[] { null };

    /// <summary>Creates the routine returned by the named method (no argument or one), or logs why not.</summary>
    public static IEnumerator? CreateRoutine(Component target, string name, object? argument)
    {
        var args = argument == null ? Array.Empty<object?>() : new[] { argument };
        var m = Find(target.GetType(), name, args.Length) ?? (argument == null ? null : Find(target.GetType(), name, 0));
        if (m == null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Log.Error($"{target.GetType().Name} has no routine named '{name}'.");
            return null;
        }
        return (IEnumerator?)Call(target, m, m.GetParameters().Length == 0 ? Array.Empty<object?>() : args);
    }
}
