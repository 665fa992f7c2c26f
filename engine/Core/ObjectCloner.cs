/*
 * Duplicates a live subtree of scene objects in two passes that share one map from source instance
 * to copy. Clone first has CopyTree build the objects and blank components and record them in the
 * map, then has CopyFields fill the components by reflection. TryCopy decides for each value
 * whether to share it, look it up in the map, duplicate it or refuse it; CopyArray, CopyList and
 * CopyRecord call back into it for nested values. The map lives for one Clone call.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Drawing;
using Engine.Resources;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// Deep-copies a subtree of scene objects without running hooks. Each component's fields are copied by
/// value: objects and components inside the copied subtree are remapped to their copies, those outside
/// are kept; arrays and lists are copied; data records (<see cref="SerializableAttribute"/>,
/// <see cref="SerializedAttribute"/> or <see cref="IPersistentCalls"/>) are duplicated; pictures,
/// sprites and atlases are shared. Fields marked [NonSerialized], delegates and other run-time objects
/// (caches, handles, services) keep the fresh component's own initial values.
/// </summary>
internal sealed class ObjectCloner
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    /// <summary>
    /// Keyed by reference, so two equal but distinct records stay two, while one list held by two
    /// fields becomes one new list.
    /// </summary>
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    /// <summary>Copies <paramref name="source"/> under <paramref name="parent"/>, or as a root of <paramref name="scene"/>.</summary>
    public static SceneObject Clone(SceneObject source, SceneObject? parent, Scene scene)
    {
        var cloner = new ObjectCloner();
        var pairs = new List<(Component From, Component To)>();
        var copy = cloner.CopyTree(source, parent, scene, pairs);
        // Must wait until the whole tree is mapped: a field of the first component may point at
        // the last, and would otherwise keep the source's.
        foreach (var (from, to) in pairs)
        {
            // Stops short of Component's own fields, because the twin needs its own owner and
            // life-cycle flags; the enabled switch is therefore carried over separately.
            cloner.CopyFields(from, to, typeof(Component));
            if (!from.Enabled) to.Enabled = false;
        }
        return copy;
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent, Scene scene, List<(Component, Component)> pairs)
    {
        var copy = parent != null ? new SceneObject(source.Name, parent) : new SceneObject(source.Name, scene);
        if (!source.ActiveSelf) copy.SetActiveSilently(false);
        map[source] = copy;
        var (from, to) = (source.Rect, copy.Rect);
        to.AnchorMin = from.AnchorMin; to.AnchorMax = from.AnchorMax; to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition; to.SizeDelta = from.SizeDelta; to.Scale = from.Scale; to.Rotation = from.Rotation;
        foreach (var c in source.Components)
        {
            // A dead component gets no twin, so copied fields that refer to it keep the source's
            // reference.
            if (!c.IsAlive) continue;
            var twin = ComponentFactory.Create(c.GetType());
            copy.Attach(twin);
            map[c] = twin;
            pairs.Add((c, twin));
        }
        foreach (var child in source.Children)
            if (child.IsAlive) CopyTree(child, copy, scene, pairs);
        return copy;
    }

    private void CopyFields(object from, object to, Type stopAt)
    {
        // Climbs one type at a time because reflection on a derived type does not return the
        // private fields of its bases.
        for (var t = from.GetType(); t != null && t != stopAt && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(Declared))
            {
                if (field.IsLiteral || field.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                if (TryCopy(field.GetValue(from), field.FieldType, out var value)) field.SetValue(to, value);
            }
    }

    /// <summary>The value the copy should hold; false when the field keeps the fresh instance's value.</summary>
    private bool TryCopy(object? value, Type declared, out object? result)
    {
        result = value;
        var type = value?.GetType() ?? declared;
        if (typeof(Delegate).IsAssignableFrom(type)) return false;
        // A null string clears a constructor's default, but a null Dictionary field keeps whatever
        // the fresh instance made.
        if (value == null) return IsCopiedKind(declared);
        // Structs pass through whole, so a reference inside one still points at the source's
        // object.
        if (type.IsValueType || value is string or Sprite or Picture or SpriteAtlas or Type) return true;
        if (value is SceneObject or Component) { result = map.GetValueOrDefault(value, value); return true; }
        if (map.TryGetValue(value, out var seen)) { result = seen; return true; }
        if (value is Array array) { result = CopyArray(array); return true; }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) { result = CopyList((IList)value, type); return true; }
        if (IsRecord(type)) { result = CopyRecord(value, type); return true; }
        return false;
    }

    private bool IsCopiedKind(Type t) =>
        t.IsValueType || t == typeof(string) || typeof(SceneObject).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) ||
        t == typeof(Sprite) || t == typeof(Picture) || t == typeof(SpriteAtlas) || t.IsArray ||
        (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) || IsRecord(t) || t.IsInterface;

    /// <summary>
    /// The System exclusion binds to the first test only and keeps out library types such as
    /// Dictionary. Neither attribute is inherited here, so a derived record needs its own.
    /// </summary>
    private static bool IsRecord(Type t) =>
        t.IsDefined(typeof(SerializableAttribute), false) && !(t.Namespace ?? "").StartsWith("System", StringComparison.Ordinal)
        || t.IsDefined(typeof(SerializedAttribute), false) || typeof(IPersistentCalls).IsAssignableFrom(t);

    private Array CopyArray(Array array)
    {
        var element = array.GetType().GetElementType()!;
        var copy = Array.CreateInstance(element, array.Length);
        // Registered before its elements are copied, so a cycle leading back here finds this copy
        // instead of recursing forever.
        map[array] = copy;
        for (var i = 0; i < array.Length; i++)
        {
            var item = array.GetValue(i);
            // A refused element has no fresh value to fall back on, so an array of delegates
            // shares the source's delegates.
            copy.SetValue(TryCopy(item, element, out var v) ? v : item, i);
        }
        return copy;
    }

    private IList CopyList(IList list, Type type)
    {
        var element = type.GetGenericArguments()[0];
        var copy = (IList)Activator.CreateInstance(type, list.Count)!;
        map[list] = copy;
        foreach (var item in list) copy.Add(TryCopy(item, element, out var v) ? v : item);
        return copy;
    }

    private object CopyRecord(object value, Type type)
    {
        // A parameterless constructor gives skipped fields their initial values; without one no
        // initializer runs and they stay zero or null.
        var copy = type.GetConstructor(Declared & ~BindingFlags.DeclaredOnly, Type.EmptyTypes) != null
            ? Activator.CreateInstance(type, nonPublic: true)! : RuntimeHelpers.GetUninitializedObject(type);
        map[value] = copy;
        CopyFields(value, copy, typeof(object));
        return copy;
    }
}
