/*
 * Checks how the game configuration is read from the assets and when its defaults apply. The tests
 * write GameConf.json into the phone's assets, call GetGameConf and compare its five flags, which
 * Flags turns into a short text. A file is taken as a whole or not at all: missing members keep
 * their defaults, but one error discards the members that were right.
 */
using zindari;

namespace Framework.Tests.Utils;

public sealed class GameConfTests : FrameworkTest
{
    // Expected flags in the order ShowKelvoAd, ShowExternalLinks, ShowContact, EnableFcm, IsCn.
    [Theory]
    [InlineData(null, "T T T F T")]                                                  // no file at all
    [InlineData("", "T T T F T")]
    [InlineData("{\"EnableFcm\": true}", "T T T T T")]                                // partial: the rest keep defaults
    [InlineData("{\"ShowExternalLinks\": false, \"IsCn\": false}", "T F T F F")]
    [InlineData("\uFEFF{\"ShowContact\": false}\uFEFF", "T T F F T")]                 // byte-order marks ignored
    [InlineData("{\"EnableFcm\": true, \"ShowKelvoAd\": false", "T T T F T")]         // syntax error: all defaults
    [InlineData("{\"EnableFcm\": true, \"IsCn\": 1}", "T T T F T")]                   // a member of the wrong kind
    [InlineData("[true]", "T T T F T")]
    [InlineData("{\"EnableFcm\": true, \"Unknown\": 5}", "T T T T T")]
    public void The_configuration_falls_back_to_its_defaults(string? file, string expected)
    {
        Phone();
        if (file != null) WriteAsset("GameConf.json", file);

        // Take the row with EnableFcm true and IsCn 1: the number is no boolean, so EnableFcm also
        // returns to false and the result is "T T T F T".
        Assert.Equal(expected, Flags(ZDCoreUtils.GetGameConf()));
    }

    [Fact]
    public void Every_call_reads_the_file_again()
    {
        Phone();
        WriteAsset("GameConf.json", "{\"EnableFcm\": true}");
        Assert.True(ZDCoreUtils.GetGameConf().EnableFcm);

        // Overwrites the file between two calls; a cached result would still say true.
        WriteAsset("GameConf.json", "{\"EnableFcm\": false}");
        Assert.False(ZDCoreUtils.GetGameConf().EnableFcm);
    }

    [Fact]
    public void In_the_editor_the_plug_in_is_unreachable_and_the_defaults_stand()
    {
        Phone();
        // The file differs from the defaults on purpose, so reading it in the editor would show as
        // a T in fourth place.
        WriteAsset("GameConf.json", "{\"EnableFcm\": true}");
        T.Runtime.App.Platform = Engine.App.AppPlatform.Editor;

        Assert.Equal("T T T F T", Flags(ZDCoreUtils.GetGameConf()));
    }

    [Fact]
    public void The_shipped_configuration_holds_the_defaults_and_the_test_variant_enables_the_kit()
    {
        Phone(ShippedAssets());
        Assert.Equal("T T T F T", Flags(ZDCoreUtils.GetGameConf()));

        // The second Phone call points the assets at another folder, and GetGameConf must follow
        // it.
        Phone(Path.Combine(AppContext.BaseDirectory, "fixtures", "kit-enabled-assets"));
        Assert.Equal("T T T T T", Flags(ZDCoreUtils.GetGameConf()));
    }

    private static string ShippedAssets()
    {
        // Climbs from the test's output folder towards the root until content/assets holds the
        // file, so it does not depend on how deep the build output lies. Parent is null at the
        // root, which ends the loop and leads to the exception.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "content", "assets");
            if (File.Exists(Path.Combine(candidate, "GameConf.json"))) return candidate;
        }
        throw new DirectoryNotFoundException("content/assets with GameConf.json");
    }

    /// <summary>
    /// The order here must match the expected strings in the table above; swapping two flags would
    /// shift their meaning without a compile error.
    /// </summary>
    private static string Flags(ZDCoreUtils.GameConf c) =>
        string.Join(" ", new[] { c.ShowKelvoAd, c.ShowExternalLinks, c.ShowContact, c.EnableFcm, c.IsCn }.Select(b => b ? "T" : "F"));
}
