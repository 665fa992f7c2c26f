namespace Engine.Core;

/// <summary>
/// Marks a non-public field that scene and prefab files may set, and that object copies carry over.
/// On a class it marks a plain data record that copies of a component duplicate instead of sharing.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class SerializedAttribute : Attribute
{
}
