namespace Engine.Scenes;

/// <summary>
/// A scene or prefab file that cannot be built as written; the message names the file, the object path
/// and, where there is one, the field.
/// </summary>
public sealed class SceneFileException : Exception
{
    public SceneFileException(string file, string? objectPath, string? field, string problem, Exception? inner = null)
        : base(Compose(file, objectPath, field, problem), inner)
    {
        File = file;
        ObjectPath = objectPath;
        Field = field;
        Problem = problem;
    }

    /// <summary>The file, relative to the content folder where possible.</summary>
    public string File { get; }

    public string? ObjectPath { get; }

    public string? Field { get; }

    /// <summary>What is wrong, without the location.</summary>
    public string Problem { get; }

    private static string Compose(string file, string? objectPath, string? field, string problem)
    {
        var where = file;
        if (objectPath != null) where += $", object '{objectPath}'";
        if (field != null) where += $", field '{field}'";
        return $"{where}: {problem}";
    }
}
