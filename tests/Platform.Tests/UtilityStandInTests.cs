using Platform.Utility;

namespace Platform.Tests;

public sealed class UtilityStandInTests : PlatformTest
{
    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_data_folder()
    {
        var first = new UtilityStandIn().getDeviceCRC(null);
        // A second instance is used, so the id cannot come from a field of the first.
        var again = new UtilityStandIn().getDeviceCRC(null);

        Assert.Equal(first, again);
        Assert.Equal(first, File.ReadAllText(Path.Combine(T.Paths.DataDirectory, DeviceId.FileName)));
    }

    [Theory]
    [InlineData("../secret.txt")]
    [InlineData("sub/../../secret.txt")]
    [InlineData("/etc/hostname")]
    public void Asset_names_cannot_leave_the_assets_folder(string name)
    {
        var assets = Directory.CreateDirectory(Path.Combine(T.Paths.DataDirectory, "assets")).FullName;
        // This file exists just where the two relative names lead, one level above the assets
        // folder. Without the name check they would read it; the expected ArgumentException also
        // tells a refusal from a file that is merely missing.
        File.WriteAllText(Path.Combine(T.Paths.DataDirectory, "secret.txt"), "no");

        Assert.Throws<ArgumentException>(() => new UtilityStandIn(assets).readTextFileFromAssets(null, name));
    }

    [Fact]
    public void Assets_are_read_from_the_assets_folder_including_sub_folders()
    {
        // Creates both levels at once, then goes back up from "cfg" to get the assets folder
        // itself.
        var assets = Directory.CreateDirectory(Path.Combine(T.Paths.DataDirectory, "assets", "cfg")).Parent!.FullName;
        File.WriteAllText(Path.Combine(assets, "cfg", "a.json"), "{}");

        Assert.Equal("{}", new UtilityStandIn(assets).readTextFileFromAssets(null, "cfg/a.json"));
        Assert.Throws<FileNotFoundException>(() => new UtilityStandIn(assets).readTextFileFromAssets(null, "none.json"));
    }

    [Fact]
    public void The_failure_switch_makes_every_call_throw()
    {
        var s = new UtilityStandIn { Failing = true };
        // The arguments are well formed, such as valid Base64 for decodeBase64, so the exception
        // comes from the switch and not from the input.
        var calls = new Action[]
        {
            () => s.broadcastCommand(null, 1, ""), () => s.openShareDialog(null, "t", ""), () => s.showAlertDialog(null, "t", "d"),
            () => s.getDeviceCRC(null), () => s.getAppName(null), () => s.getAppVersion(null), () => s.isDebugVersion(null),
            () => s.encodeBase64("x"), () => s.decodeBase64("eA=="), () => s.isAppOnDevice(null, "p"), s.execApplicationQuit,
        };
        Assert.All(calls, c => Assert.Throws<InvalidOperationException>(c));
        // The quit call must throw before it asks the application to quit.
        Assert.False(T.Runtime.App.QuitRequested);
    }
}
