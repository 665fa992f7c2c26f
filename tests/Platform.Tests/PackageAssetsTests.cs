using Engine.App;
using Platform.Package;
using Platform.Utility;

namespace Platform.Tests;

public sealed class PackageAssetsTests : PlatformTest
{
    [Fact]
    public void Without_a_folder_assets_come_from_the_built_application_package()
    {
        var shipped = File.ReadAllText(Path.Combine(DataPaths.FindContentDirectory(), "assets", "GameConf.json"));

        Assert.Equal(shipped, new UtilityStandIn().readTextFileFromAssets(null, "GameConf.json"));
        // Entry names are case-sensitive, so the lower-case spelling is not found.
        Assert.Throws<FileNotFoundException>(() => new UtilityStandIn().readTextFileFromAssets(null, "gameconf.json"));
    }

    /// <summary>
    /// Both accepted rows give the same entry because a backslash becomes a slash. "a/../../x" is
    /// refused since it goes down one level and up two.
    /// </summary>
    [Theory]
    [InlineData("../GameConf.json", false)]
    [InlineData("a/../../x", false)]
    [InlineData("/etc/hostname", false)]
    [InlineData("", false)]
    [InlineData("cfg\\a.json", true)]
    [InlineData("cfg/a.json", true)]
    public void Asset_names_stay_inside_the_assets_folder(string name, bool plain)
    {
        if (plain) Assert.Equal("assets/cfg/a.json", PackageAssets.EntryName(name));
        else Assert.Throws<ArgumentException>(() => PackageAssets.EntryName(name));
    }

    [Fact]
    public void A_missing_package_is_named_in_the_error()
    {
        // The path is changed after the runtime has started and still takes effect, because it is
        // read when the asset is requested.
        T.Runtime.App.Paths.PackageFile = Path.Combine(T.Paths.DataDirectory, "none.zip");
        var e = Assert.Throws<FileNotFoundException>(() => new UtilityStandIn().readTextFileFromAssets(null, "GameConf.json"));
        Assert.Contains("none.zip", e.Message);
    }
}
