using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Injection;

/// <summary>
/// Holds single instances under string ids (and, optionally, under a type) and fills the members that
/// ask for them. Binding an id twice is an error and keeps the first binding. A member whose id nothing
/// binds stays as it is and is reported once.
/// </summary>
public sealed class DiContainer
{
    private readonly Dictionary<string, object> byId = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, object> byType = new();
    private readonly HashSet<(object Target, string Member)> reported = new();

    /// <summary>Binds <paramref name="instance"/> under <paramref name="id"/>.</summary>
    public void Bind(string id, object? instance)
    {
        if (instance == null)
        {
            Log.Error($"Nothing to bind under id '{id}': the instance is missing.");
            return;
        }
        if (!byId.TryAdd(id, instance))
            Log.Error($"Id '{id}' is already bound to {Describe(byId[id])}; the second binding ({Describe(instance)}) is ignored.");
    }

    /// <summary>Binds <paramref name="instance"/> for members marked <c>[Inject]</c> without an id and of type <typeparamref name="T"/>.</summary>
    public void Bind<T>(T instance) where T : class
    {
        if (!byType.TryAdd(typeof(T), instance))
            Log.Error($"Type {typeof(T).Name} is already bound; the second binding is ignored.");
    }

    public bool HasBinding(string id) => byId.ContainsKey(id);

    /// <summary>The instance bound under the id, or null.</summary>
    public object? Resolve(string id) => byId.GetValueOrDefault(id);

    /// <summary>The instance bound under the id when it is a <typeparamref name="T"/>, or null.</summary>
    public T? Resolve<T>(string id) where T : class => Resolve(id) as T;

    /// <summary>The instance bound for the type, or null.</summary>
    public T? Resolve<T>() where T : class => byType.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Fills every member of <paramref name="target"/> marked <see cref="InjectAttribute"/>.</summary>
    public void Inject(object target)
    {
        var type = target.GetType();
        foreach (var point in InjectionPoint.For(type))
        {
            var value = point.Id != null ? Resolve(point.Id) : byType.GetValueOrDefault(point.MemberType);
            var what = point.Id != null ? $"id '{point.Id}'" : $"type {point.MemberType.Name}";
            if (value == null)
            {
                ReportOnce(target, point, $"{point.Describe(type)} on {Where(target)}: nothing is bound to {what}; it stays empty.");
            }
            else if (!point.MemberType.IsInstanceOfType(value))
                ReportOnce(target, point, $"{point.Describe(type)} on {Where(target)}: {what} holds {Describe(value)}, not a {point.MemberType.Name}.");
            else if (point.Setter == null)
                ReportOnce(target, point, $"{point.Describe(type)} on {Where(target)} has no setter to inject into.");
            else
                point.Setter(target, value);
        }
    }

    private void ReportOnce(object target, InjectionPoint point, string message)
    {
        if (reported.Add((target, point.Member.DeclaringType!.FullName + "." + point.Member.Name))) Log.Warning(message);
    }

    private static string Where(object target) => target is Component c && c.IsAlive ? $"'{SafePath(c)}'" : target.GetType().Name;

    private static string SafePath(Component c)
    {
        try { return c.SceneObject.Path; }
        catch (InvalidOperationException) { return "?"; }
    }

    private static string Describe(object instance) => instance is Component c ? c.ToString() : instance.ToString() ?? instance.GetType().Name;
}
