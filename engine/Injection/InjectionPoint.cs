/*
 * Reflects over a type for members marked for injection and pairs each with its id, its type and a
 * delegate that sets it. `DiContainer.Inject` calls `For` with the target's runtime type and walks
 * the result; the static cache shares one array per type among all containers, so callers must not
 * alter it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Injection;

/// <summary>One member marked <see cref="InjectAttribute"/>, with how to set it; found once per type.</summary>
internal sealed class InjectionPoint
{
    /// <summary>
    /// `DeclaredOnly` matters because `Find` visits each base class itself: without it, inherited
    /// public members would be listed again at every level.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, InjectionPoint[]> cache = new();

    private InjectionPoint(MemberInfo member, Type type, string? id, Action<object, object?>? setter)
    {
        Member = member;
        MemberType = type;
        Id = id;
        Setter = setter;
    }

    public MemberInfo Member { get; }
    public Type MemberType { get; }
    public string? Id { get; }

    /// <summary>Null for a property without a setter.</summary>
    public Action<object, object?>? Setter { get; }

    public string Describe(Type owner) => $"{owner.Name}.{Member.Name}";

    public static InjectionPoint[] For(Type type) => cache.GetOrAdd(type, Find);

    private static InjectionPoint[] Find(Type type)
    {
        var points = new List<InjectionPoint>();
        // Base classes first, so a derived script's fields follow the ones it inherits.
        var chain = new Stack<Type>();
        // The stack reverses the walk: for C : B : A it pushes C, B, A and yields A, B, C.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Push(t);
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(Members))
                if (f.GetCustomAttribute<InjectAttribute>() is { } a)
                    points.Add(new InjectionPoint(f, f.FieldType, a.Id, f.SetValue));
            // A non-public setter counts too; a get-only property is still listed, with a null
            // setter, so the container can report it.
            foreach (var p in t.GetProperties(Members))
                if (p.GetCustomAttribute<InjectAttribute>() is { } a)
                    points.Add(new InjectionPoint(p, p.PropertyType, a.Id, p.SetMethod == null ? null : p.SetValue));
        }
        return points.ToArray();
    }
}
