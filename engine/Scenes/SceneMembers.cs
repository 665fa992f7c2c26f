/*
 * Writes the field values of a scene file into an object through reflection. SetAll takes the
 * values in file order; for each, Set asks Find for the member, has SceneValues convert the JSON
 * to the member's type and assigns the result. Find gets the member from a static cache, which
 * Lookup fills, and then checks that it may be written.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Finds and sets the members a scene file may write: public fields, non-public fields marked
/// <see cref="SerializedAttribute"/>, and public properties with a public setter. The engine's own
/// component members are not among them ("enabled" is a key of the component entry instead).
/// </summary>
internal static class SceneMembers
{
    /// <summary>
    /// DeclaredOnly lets Lookup examine one class at a time; without it, reflection would not
    /// return the private fields of base classes.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> cache = new();

    public static void SetAll(object target, JsonElement fields, SceneReadContext context)
    {
        if (fields.ValueKind != JsonValueKind.Object)
            throw context.Error($"{SceneValues.Describe(fields)} stands where an object of field values belongs.");
        // EnumerateObject returns repeated JSON keys, so without this set the last value would win
        // unnoticed. Names are compared case-sensitively.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in fields.EnumerateObject())
        {
            var fieldContext = context.ForField(property.Name);
            if (!seen.Add(property.Name)) throw fieldContext.Error("the field is given twice.");
            Set(target, property.Name, property.Value, fieldContext);
        }
    }

    private static void Set(object target, string name, JsonElement value, SceneReadContext context)
    {
        var member = Find(target.GetType(), name, context);
        // An exception from a property setter arrives wrapped in TargetInvocationException, so the
        // inner message is the one reported, with the field's location.
        try
        {
            switch (member)
            {
                case FieldInfo f:
                    f.SetValue(target, SceneValues.Read(value, f.FieldType, context, KeepExisting(f.FieldType) ? f.GetValue(target) : null));
                    break;
                case PropertyInfo p:
                    var existing = KeepExisting(p.PropertyType) && p.GetMethod?.IsPublic == true ? p.GetValue(target) : null;
                    p.SetValue(target, SceneValues.Read(value, p.PropertyType, context, existing));
                    break;
            }
        }
        catch (SceneFileException) { throw; }
        catch (TargetInvocationException e) { throw context.Error($"setting it failed: {e.InnerException?.Message}", e.InnerException); }
        catch (ArgumentException e) { throw context.Error($"the value does not fit: {e.Message}", e); }
    }

    /// <summary>Values that read themselves keep what the component made, so its defaults survive.</summary>
    private static bool KeepExisting(Type type) => typeof(IPersistentCalls).IsAssignableFrom(type);

    private static MemberInfo Find(Type type, string name, SceneReadContext context)
    {
        // A failed lookup is cached too, as null. The checks stay outside the cache because their
        // errors need the context of the current read.
        var member = cache.GetOrAdd((type, name), key => Lookup(key.Item1, key.Item2));
        if (member is FieldInfo f)
        {
            if (f.IsInitOnly || f.IsLiteral) throw context.Error($"{type.Name}.{name} is read-only.");
            if (!f.IsPublic && !f.IsDefined(typeof(SerializedAttribute), false))
                throw context.Error($"{type.Name}.{name} is not public; mark it [Serialized] to set it from a scene file.");
            return f;
        }
        if (member is PropertyInfo p)
        {
            if (p.SetMethod?.IsPublic != true || p.GetIndexParameters().Length > 0)
                throw context.Error($"{type.Name}.{name} has no public setter.");
            return p;
        }
        throw context.Error($"{type.Name} has no field or property named '{name}'.");
    }

    /// <summary>
    /// Walks from the runtime type up to, but not including, Component. The nearest declaration
    /// wins: a derived property without a public setter makes Find fail even if a base class has a
    /// writable one of that name.
    /// </summary>
    private static MemberInfo? Lookup(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            var field = t.GetField(name, Declared);
            // Backing fields are skipped; that of a field-like event bears the event's own name
            // and would otherwise be found.
            if (field != null && !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) return field;
            var property = t.GetProperty(name, Declared);
            if (property != null) return property;
        }
        return null;
    }
}
