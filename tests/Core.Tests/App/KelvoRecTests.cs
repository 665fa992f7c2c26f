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
    /// <summary>
    /// xUnit creates a new instance for each test case and disposes it afterwards, so a bridge
    /// installed by Boot does not reach the next case.
    /// </summary>
    public void Dispose() => NativeCalls.Bridge = null;

    /// <summary>
    /// The stored value is the count before this start, so 5 gives (6, true). From 100 upwards the
    /// result stays at 100: a stored 250 also comes back as 100.
    /// </summary>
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

    /// <summary>
    /// Everything the component may read (platform, package, bridge, stored count, reachability) is
    /// set before LoadSceneNow creates it. A null stored count leaves the preference unset, which
    /// the tests read back as 0.
    /// </summary>
    private static KelvoRec Boot(TestRuntime t, bool online = true, int? stored = null, string? assets = null, string region = "CN")
    {
        // On the simulated phone (the desktop's stand-ins behind the native calls) the rating request
        // shows up as its log line.
        FrameworkState.ResetForNewEngine();
        // The kit keeps its start-up for the process; each test here plays a fresh process.
        typeof(Addiction.Core.AntiAddictionKit).GetMethod("Reset", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.Invoke(null, null);
        t.Runtime.App.Platform = AppPlatform.Phone;
        var package = Path.Combine(t.Paths.DataDirectory, "package.zip");
        // Opening the archive in Create mode and disposing it at once leaves a valid zip without
        // entries, so PackageFile names a file that exists.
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
            // Without this flag the component switches the static log off, and the tests that look
            // for log lines would have nothing to search.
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
        // The two steps bracket the 8 second mark: at 7.9 s the stored value is unchanged, at 8.1
        // s it is counted.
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
        // Ten seconds is past the counting mark, and a stored 5 would become 6 and ask for a
        // rating if the phone were online.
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
        // A frame passes before the objects are counted, so that the second copy has had its
        // chance to go. The count below takes only live objects.
        t.Step();
        Assert.Same(first, KelvoRec.Instance);
        Assert.Single(t.Runtime.AllObjects(), o => o.IsAlive && o.GetComponent<KelvoRec>() != null);
    }

    [Fact]
    public void The_return_to_the_foreground_is_bound_and_counted()
    {
        using var t = new TestRuntime();
        var rec = Boot(t);
        // The focus handler is called directly on the shared ZDAppState. Two calls must give
        // exactly 2, which also shows that the handler is bound once.
        ZDAppState.Instance.OnGameIsFocused(0, Array.Empty<object>());
        ZDAppState.Instance.OnGameIsFocused(0, Array.Empty<object>());
        Assert.Equal(2, rec.count);
        Assert.True(rec.isShownAd);
    }

    private static string KitEnabledAssets
    {
        get
        {
            // Climbs from the test binaries to the first folder that contains tests/fixtures, so
            // the build output may lie at any depth below it.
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
        // The kit is initialised by 6.1 s. The next 2.1 s outlast the 2 s wait after a login, so
        // "US" goes from an unset count to 1 while "CN" stays at 0.
        t.StepSeconds(6.1f);
        Assert.True(Addiction.Core.AntiAddictionKit.IsInitialized);
        t.StepSeconds(2.1f);
        Assert.Equal(counted, XPlayerPrefs.GetInt(KelvoRec.StartTimesKey, 0));
        Assert.DoesNotContain("登陆失败", t.LogLines());
    }

    [Fact]
    public void With_the_kit_enabled_a_failed_login_counts_nothing_asks_nothing_and_warns_once()
    {
        using var t = new TestRuntime();
        var rec = Boot(t, stored: 5, assets: KitEnabledAssets);
        // A stored minor whose service cannot be reached: the kit's login fails into its retry dialog.
        const string minor = "0123456789abcdef0123456789abcdef";
        // The user record and the current token are stored before any time passes, so they are in
        // place when the kit starts during the 6.1 s step below.
        Addiction.Store.SharedPreferences.SetString(Addiction.Store.UserService.UserKeyPrefix + minor, new Addiction.Store.UserData(minor) { AccountType = 2, Age = 12 }.ToJson());
        Addiction.Store.UserService.setCurrentToken(minor);
        // Port 0 lets the system pick a free port. Once the listener stops, nothing answers there,
        // so the login request fails without touching an outside network.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var closedPort = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        Addiction.Core.KitSettings.Current = new Addiction.Core.KitSettings { ServiceUrl = $"http://127.0.0.1:{closedPort}/api/fcm/" };
        try
        {
            t.StepSeconds(6.1f);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            // The request runs in real time while the runtime moves only by Step, so the loop
            // mixes frames with short sleeps. It waits for both the outstanding requests and the
            // work queued for the main thread, because a finished request may still have its
            // result pending. The limit is 20 real seconds.
            while (Addiction.Net.KitHttp.Outstanding > 0 || t.Runtime.MainThread.Pending > 0)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "the login never failed");
                t.Step();
                Thread.Sleep(1);
            }
            t.Step();
            Assert.Equal(Addiction.Core.TipDialogType.LOGIN_RETRY, Addiction.Views.LimitTipDialog.Current?.dialogType);

            // The kit keeps its failures to its own dialogs; a failure it did report would only warn.
            rec.LoginListener().onFail("网络错误， 暂时无法访问");
            // Three seconds is longer than the 2 s between a login and the count, so a count
            // wrongly started by the failure would show up.
            t.StepSeconds(3f);

            Assert.Equal(5, XPlayerPrefs.GetInt(KelvoRec.StartTimesKey, 0));
            Assert.DoesNotContain("Show RateApp", t.LogLines());
            Assert.Single(t.LogLines(LogLevel.Warning), l => l == "登陆失败");
        }
        finally
        {
            // The settings are static, so the closed port is replaced with defaults even when an
            // assertion fails.
            Addiction.Core.KitSettings.Current = new Addiction.Core.KitSettings();
        }
    }

    [Fact]
    public void The_log_follows_the_scene_flag()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Quiet", b => b.AddComponent<KelvoRec>(b.CreateRoot("KelvoRec")));
        t.Runtime.Scenes.LoadSceneNow("Quiet");
        Assert.False(Log.Enabled);
        // The component has left the static switch off; it is turned on again for tests that read
        // the log later.
        Log.Enabled = true;
    }
}
