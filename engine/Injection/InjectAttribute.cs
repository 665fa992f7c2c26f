namespace Engine.Injection;

/// <summary>
/// Marks a field or property that the scene's container fills: by binding id when one is given, else by
/// the member's type. Private and inherited members count too.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class InjectAttribute(string? id = null) : Attribute
{
    /// <summary>The binding id; null injects by type.</summary>
    public string? Id { get; } = id;
}
