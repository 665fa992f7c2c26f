using System.Text.Json;
using Engine.Core;
using Engine.Resources;

namespace Engine.Scenes;

/// <summary>
/// Where a value of a scene file is being read: the file, the object and the field. Values that read
/// themselves (<see cref="IPersistentCalls"/>) use it to convert nested values, resolve references and
/// report errors with the full location.
/// </summary>
public sealed class SceneReadContext
{
    private readonly SceneFileState state;

    internal SceneReadContext(SceneFileState state, SceneObject owner, string objectPath, string? field)
    {
        this.state = state;
        Owner = owner;
        ObjectPath = objectPath;
        Field = field;
    }

    /// <summary>The file being read, as shown in errors.</summary>
    public string File => state.DisplayName;

    /// <summary>The object whose component is being filled; relative references start here.</summary>
    public SceneObject Owner { get; }

    public string ObjectPath { get; }

    /// <summary>The field being read ("items[2].label" for nested values).</summary>
    public string? Field { get; }

    internal ResourceLibrary Resources => state.Resources;

    internal SceneFileState State => state;

    /// <summary>Converts a JSON value to <paramref name="type"/> by the file format's rules.</summary>
    public object? ReadValue(JsonElement value, Type type) => SceneValues.Read(value, type, this);

    public T? ReadValue<T>(JsonElement value) => (T?)SceneValues.Read(value, typeof(T), this);

    /// <summary>The object a reference such as "@/Canvas/Panel" or "@./child" names; an error when there is none.</summary>
    public SceneObject ResolveObject(string reference) => SceneReferences.ResolveObject(reference, this);

    /// <summary>A component by reference ("@/Canvas/Panel" or "@/Canvas/Panel#TypeName") assignable to <paramref name="type"/>.</summary>
    public Component ResolveComponent(string reference, Type type) => SceneReferences.ResolveComponent(reference, type, this);

    /// <summary>An error at this location, to throw.</summary>
    public SceneFileException Error(string problem, Exception? inner = null) => new(File, ObjectPath, Field, problem, inner);

    internal SceneReadContext ForField(string field) => new(state, Owner, ObjectPath, Field == null ? field : $"{Field}.{field}");

    internal SceneReadContext ForIndex(int index) => new(state, Owner, ObjectPath, $"{Field}[{index}]");
}
