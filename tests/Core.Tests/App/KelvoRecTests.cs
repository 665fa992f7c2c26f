using System.IO.Compression;
using Core.App;
using Engine.App;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Native;
using Platform.Native;
using Platform.Region;
using TestSupport;
using zindari;

namespace Core.Tests.App;

public sealed class KelvoRecTests : IDisposable
{
    public void Dispose() => NativeCalls.Bridge = null;

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(4, 5, false)]
    [InlineData(5, 6, true)]   // the 6th counted start
    [InlineData(6, 7, true)]   // the 7th
    [InlineData(7, 8, false)]
    [InlineData(99, 100, false)]
    [InlineData(100, 100, false)]
    [InlineData(250, 100, false)]
    public void The_start_counter_counts_up_to_100_and_asks_for_a_rating_on_the_6th_and_7th(int stored, int next, bool ask)
    {
        Assert.Equal((next, ask), KelvoRec.CountStart(stored));
    }

    private static KelvoRec Boot(TestRuntime t, bool online = true, int? stored = null, string? assets = null, string region = "CN")
    {
        // On the simulated phone (the desktop's stand-ins behind the native calls) the rating request
        // shows up as its log line.
        FrameworkState.ResetForNewEngine();
        // The kit keeps its start-up for the process; each test here plays a fresh process.
        typeof(Addiction.Core.AntiAddictionKit).GetMethod("Reset", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.Invoke(null, null);
        t.Runtime.App.Platform = AppPlatform.Phone;
        var package = Path.Combine(t.Paths.DataDirectory, "package.zip");
        using (ZipFile.Open(package, ZipArchiveMode.Create)) { }
        t.Runtime.App.Paths.PackageFile = package;
        var standIns = new DesktopStandIns(assets);
        standIns.Ads.ShowOverlays = false;
        NativeCalls.Bridge = new NativeBridgeChain(standIns.Bridge, new RegionDetectionStandIn(region));
        if (stored is { } n) XPlayerPrefs.SetInt(KelvoRec.StartTimesKey, n);
        t.Runtime.App.InternetReachable = online;
        t.Runtime.Scenes.Register("First", b =>
        {
            var rec = b.AddComponent<KelvoRec>(b.CreateRoot("KelvoRec"));
            rec.LogON = true;
        });
        t.Runtime.Scenes.LoadSceneNow("First");
        return KelvoRec.Instance!;
    }

    [Theory]
    [InlineData(5, 6, true)]
    [InlineData(6, 7, true)]
    [InlineData(7, 8, false)]
    [InlineData(100, 100, false)]
    public void Eight_seconds_after_start_the_start_is_counted_and_stored(int stored, int expected, bool prompt)
    {
        using var t = new TestRuntime();
        Boot(t, stored: stored);
        t.StepSeconds(7.9f);
        Assert.Equal(stored, XPlayerPrefs.GetInt(KelvoRec.StartTimesKey, 0));
        t.StepSeconds(0.2f);
        Assert.Equal(expected, XPlayerPrefs.GetInt(KelvoRec.StartTimesKey, 0));
        Assert.Equal(expected, KelvoRec.app_start_times);
        Assert.Equal(prompt, t.LogLines(LogLevel.Warning).Contains("Show RateApp"));
    }

    [Fact]
    public void Offline_nothing_is_counted_and_no_rating_is_asked_for()
    {
        using var t = new TestRuntime();
        Boot(t, online: false, stored: 5);
        t.StepSeconds(10);
        Assert.Equal(5, XPlayerPrefs.GetInt(KelvoRec.StartTimesKey, 0));
        Assert.DoesNotContain("Show RateApp", t.LogLines());
    }

    [Fact]
    public void The_start_up_keeps_its_object_and_a_second_copy_removes_itself()
    {
        using var t = new TestRuntime();
        var first = Boot(t);
        Assert.True(first.SceneObject.Scene.IsPersistent);
        t.Runtime.Scenes.Register("Later", b => b.AddComponent<KelvoRec>(b.CreateRoot("KelvoRec")));
        t.Runtime.Scenes.LoadSceneNow("Later");
        t.Step();
        Assert.Same(first, KelvoRec.Instance);
        Assert.Single(t.Runtime.AllObjects(), o => o.IsAlive && o.GetComponent<KelvoRec>() != null);
    }

    [Fact]
    public void The_return_to_the_foreground_is_bound_and_counted()
    {
        using var t = new TestRuntime();
        var rec = Boot(t);
        ZDAppState.Instance.OnGameIsFocused(0, Array.Empty<object>());
        ZDAppState.Instance.OnGameIsFocused(0, Array.Empty<object>());
        Assert.Equal(2, rec.count);
        Assert.True(rec.isShownAd);
    }

    private static string KitEnabledAssets
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !Directory.Exists(Path.Combine(dir.FullName, "tests", "fixtures"))) dir = dir.Parent;
            return Path.Combine(dir!.FullName, "tests", "fixtures", "kit-enabled-assets");
        }
    }

    [Theory]
    [InlineData("US", 1)] // outside the rules: the kit logs in at once, and the start is counted 2 s later
    [InlineData("CN", 0)] // a new mainland player must register first: no login yet, so nothing is counted
    public void With_the_kit_enabled_the_start_is_counted_only_after_its_login(string region, int counted)
    {
        using var t = new TestRuntime();
        Boot(t, assets: KitEnabledAssets, region: region);
        t.StepSeconds(6.1f);
        Assert.True(Addiction.Core.AntiAddictionKit.IsInitialized);
        t.StepSeconds(2.1f);
        Assert.Equal(counted, XPlayerPrefs.GetInt(KelvoRec.StartTimesKey, 0));
        Assert.DoesNotContain("登陆失败", t.LogLines());
    }

    [Fact]
    public void The_log_follows_the_scene_flag()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Quiet", b => b.AddComponent<KelvoRec>(b.CreateRoot("KelvoRec")));
        t.Runtime.Scenes.LoadSceneNow("Quiet");
        Assert.False(Log.Enabled);
        Log.Enabled = true;
    }
}
