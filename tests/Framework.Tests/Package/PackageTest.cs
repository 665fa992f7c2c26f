using zindari;

namespace Framework.Tests.Package;

/// <summary>Tests against a package archive written for the test and set as the engine's package file.</summary>
public abstract class PackageTest : FrameworkTest
{
    protected string UsePackage(byte[] archive)
    {
        var file = Path.Combine(T.Paths.DataDirectory, "package.zip");
        File.WriteAllBytes(file, archive);
        T.Runtime.App.Paths.PackageFile = file;
        return file;
    }

    /// <summary>Indexes an archive of stored files under "assets/" with the given relative names.</summary>
    protected void Index(params string[] names)
    {
        var zip = new ZipBuilder();
        foreach (var n in names) zip.Stored("assets" + n, "content of " + n);
        UsePackage(zip.Build());
        StreamingAssetStream.Initialize();
    }
}
