/*
 * Compares the package the build produced with the content folder it was made from, first file by
 * file and then through the game configuration as a phone would load it.
 */
using Engine.App;
using zindari;

namespace Framework.Tests.Package;

/// <summary>The package the build makes from content/ is one the reader indexes in full.</summary>
public sealed class BuiltPackageTests : FrameworkTest
{
    [Fact]
    public void Every_shipped_asset_is_indexed_and_reads_byte_exact()
    {
        var assets = Path.Combine(DataPaths.FindContentDirectory(), "assets");
        StreamingAssetStream.Initialize();

        var files = Directory.GetFiles(assets, "*", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        // Equal counts catch a file that was packed in a form the index skips, for example
        // compressed, before the contents are compared.
        Assert.Equal(files.Length, StreamingAssetStream.GetFiles("/", null, SearchOption.AllDirectories).Length);
        foreach (var file in files)
            Assert.Equal(File.ReadAllBytes(file), StreamingAssetStream.ReadAllBytes(Path.GetRelativePath(assets, file)));
    }

    [Fact]
    public void The_game_configuration_is_read_through_the_package_on_the_phone()
    {
        T.Runtime.App.Platform = AppPlatform.Phone;
        new Platform.Native.DesktopStandIns().Install();
        var shipped = FrameworkUtils.JsonDeserialize<ZDCoreUtils.GameConf>(File.ReadAllText(Path.Combine(DataPaths.FindContentDirectory(), "assets", "GameConf.json")))!;

        var conf = ZDCoreUtils.GetGameConf();

        // Both sides are serialised again, so the comparison covers the values and ignores the
        // layout of the shipped text.
        Assert.Equal(FrameworkUtils.JsonSerialize(shipped, false), FrameworkUtils.JsonSerialize(conf, false));
        Assert.DoesNotContain(T.LogLines(), l => l.Contains("GameConf.json could not be read"));
    }
}
