using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Messaging;

namespace Core.Objects;

/// <summary>
/// Reaches the scripts of a scene object by operation name. A script takes part when it has a method of
/// exactly that name taking that many arguments (public or not), or, for properties, a public instance
/// property of that name; scripts are asked in their order on the object.
/// </summary>
/// <remarks>
/// The area roots, the window stack and the code boxes all ask their scripts this way, so the rules of
/// "first script or every script" and "failures swallowed or not" live here once. Where a failure is not
/// swallowed it reaches the caller unchanged (the engine logs it where the event that started the work
/// is handled).
/// </remarks>
public static class ScriptCalls
{
    /// <summary>The live components of the object, in order; a missing or dead object has none.</summary>
    public static IReadOnlyList<Component> Scripts(SceneObject? obj) =>
        obj == null || !obj.IsAlive ? Array.Empty<Component>() : obj.Components.Where(c => c.IsAlive).ToArray();

    /// <summary>Whether the script has the operation with that many arguments.</summary>
    public static bool Has(Component script, string name, int argumentCount) =>
        MethodCalls.Find(script.GetType(), name, argumentCount) != null;

    /// <summary>Calls the operation on the script when it has it; returns whether it had it.</summary>
    public static bool TryCall(Component script, string name, out object? result, params object?[] arguments)
    {
        var method = MethodCalls.Find(script.GetType(), name, arguments.Length);
        if (method == null)
        {
            result = null;
            return false;
        }
        result = MethodCalls.Call(script, method, arguments);
        return true;
    }

    /// <summary>
    /// Calls the operation on every script that has it, in order. With <paramref name="swallowFailures"/> a
    /// failure of one call is ignored and the next script is called; without, the first failure ends the
    /// walk and reaches the caller. Returns how many scripts had it.
    /// </summary>
    public static int CallEvery(SceneObject? obj, string name, bool swallowFailures, params object?[] arguments)
    {
        var count = 0;
        foreach (var script in Scripts(obj))
        {
            var method = MethodCalls.Find(script.GetType(), name, arguments.Length);
            if (method == null) continue;
            count++;
            if (!swallowFailures)
            {
                MethodCalls.Call(script, method, arguments);
                continue;
            }
            try { MethodCalls.Call(script, method, arguments); }
            // The caller's rule: one script's failure must not stop the others; it is still told.
            catch (Exception e) { LogSwallowed(script, obj!, name, e); }
        }
        return count;
    }

    /// <summary>
    /// Calls the operation on the first script that has it and on no other; returns whether one had it.
    /// A failure reaches the caller.
    /// </summary>
    public static bool CallFirst(SceneObject? obj, string name, out object? result, params object?[] arguments)
    {
        foreach (var script in Scripts(obj))
            if (TryCall(script, name, out result, arguments)) return true;
        result = null;
        return false;
    }

    /// <summary>
    /// Asks the first script that has the operation for a yes or no; <paramref name="fallback"/> when no
    /// script has it (or its answer is not a bool).
    /// </summary>
    public static bool AskFirst(SceneObject? obj, string name, bool fallback) =>
        CallFirst(obj, name, out var answer) ? answer as bool? ?? fallback : fallback;

    /// <summary>
    /// Calls the operation on the first script, not excluded, that has it; when that call fails the next such
    /// script is tried. Returns whether a call succeeded.
    /// </summary>
    public static bool CallFirstThatSucceeds(SceneObject? obj, string name, Func<Component, bool> exclude, params object?[] arguments)
    {
        foreach (var script in Scripts(obj))
        {
            if (exclude(script)) continue;
            var method = MethodCalls.Find(script.GetType(), name, arguments.Length);
            if (method == null) continue;
            try
            {
                MethodCalls.Call(script, method, arguments);
                return true;
            }
            catch (Exception e) { LogSwallowed(script, obj!, name, e); }
        }
        return false;
    }

    private static void LogSwallowed(Component script, SceneObject obj, string name, Exception e) =>
        Log.Warning($"{script.GetType().Name}.{name} on '{obj.Path}' failed: {e}");

    /// <summary>
    /// Reads the first of <paramref name="names"/> that the script has as a public instance property.
    /// Returns false when it has none of them.
    /// </summary>
    public static bool TryGetProperty(Component script, out object? value, params string[] names)
    {
        foreach (var name in names)
        {
            var property = script.GetType().GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
            if (property == null || property.GetIndexParameters().Length != 0 || !property.CanRead) continue;
            try { value = property.GetValue(script); }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                throw;
            }
            return true;
        }
        value = null;
        return false;
    }
    /// <summary>
    /// Asks the pick-up guards of an object, script by script in order: <c>ShouldTask</c> (a false ends the
    /// pick-up, the calls made so far stay made), then the property <c>DeleteObjects</c> or else
    /// <c>Delobjctes</c> (the last one found wins; a value that is not a list of scene objects means no
    /// list), then <c>OptionalTask</c>. Returns whether the pick-up may go on.
    /// </summary>
    public static bool RunPickUpGuards(SceneObject? obj, out List<SceneObject>? deleteObjects)
    {
        deleteObjects = new List<SceneObject>();
        foreach (var script in Scripts(obj))
        {
            if (TryCall(script, "ShouldTask", out var should) && should is false) return false;
            if (TryGetProperty(script, out var value, "DeleteObjects", "Delobjctes"))
                deleteObjects = value as List<SceneObject>;
            TryCall(script, "OptionalTask", out _);
        }
        return true;
    }
}
