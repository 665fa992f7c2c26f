/*
 * Components for the injection tests: a service, installers that bind it or fail, and consumers
 * that ask for it by id or by type. Consumer also journals whether its field was filled when its
 * hooks ran.
 */
using Engine.Core;
using Engine.Injection;

namespace Engine.Tests.Injection;

public sealed class Service : Component { }

/// <summary>Binds the scene's <see cref="Service"/> under "svc" and, by type, under <see cref="Service"/>.</summary>
public sealed class ServiceInstaller : Component, IInstaller
{
    /// <summary>
    /// May stay null: the id is then still passed to Bind, while the binding by type is skipped.
    /// </summary>
    public Service? Instance;
    public bool ByType;

    public void InstallBindings(DiContainer container)
    {
        container.Bind("svc", Instance);
        if (ByType && Instance != null) container.Bind(Instance);
    }
}

public sealed class ThrowingInstaller : Component, IInstaller
{
    public void InstallBindings(DiContainer container) => throw new InvalidOperationException("no bindings today");
}

public abstract class ConsumerBase : Component
{
    /// <summary>
    /// Private in a base class: reflection on Consumer does not list such a field, so injection has
    /// to walk up to the base type.
    /// </summary>
    [Inject("svc")] private Service? inherited = null;

    public Service? Inherited => inherited;
}

/// <summary>Records whether its injected field was set when its hooks ran.</summary>
public sealed class Consumer : ConsumerBase
{
    /// <summary>
    /// Static, so tests must clear it before they rely on its contents.
    /// </summary>
    public static readonly List<string> Journal = new();

    [Inject("svc")] public Service? Svc;
    [Inject("svc")] public Service? AsProperty { get; private set; }
    [Inject] public Service? ByType;

    protected override void OnCreate() => Journal.Add($"{Name}:create({(Svc == null ? "empty" : "set")})");
    protected override void OnStart() => Journal.Add($"{Name}:start({(Svc == null ? "empty" : "set")})");
}

public sealed class NeedsMissing : Component
{
    /// <summary>
    /// One id that the tests leave unbound, and one bound to a Service, which cannot go into a
    /// SceneObject field.
    /// </summary>
    [Inject("nothing")] public Service? Missing;
    [Inject("svc")] public SceneObject? WrongType;
}
