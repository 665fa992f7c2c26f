namespace Engine.Tests;

/// <summary>A throw-away content folder for tests that write their own scene, prefab and art files.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "engine-content-tests", Guid.NewGuid().ToString("N"));

    /// <summary>The fixtures shipped beside the tests (Fixtures/content).</summary>
    public static string Fixtures => Path.Combine(AppContext.BaseDirectory, "Fixtures", "content");

    public ContentFolder Write(string relativePath, string text)
    {
        var path = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
