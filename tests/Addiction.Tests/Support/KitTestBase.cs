using System.Diagnostics;
using Addiction.Core;
using Addiction.Store;
using Engine.Native;
using KitService;
using TestSupport;

namespace Addiction.Tests.Support;

/// <summary>
/// A fresh engine standing on a Saturday at 20:30 in Asia/Shanghai, a fresh kit with recording screens
/// and countdown, and the local service running on a port of its own.
/// </summary>
public abstract class KitTestBase : IAsyncLifetime
{
    protected static readonly TimeZoneInfo Shanghai = TimeZoneInfo.FindSystemTimeZoneById("Asia/Shanghai");

    /// <summary>Saturday 2026-01-03 20:30 in Shanghai.</summary>
    protected static readonly DateTimeOffset SaturdayEvening = new(2026, 1, 3, 20, 30, 0, TimeSpan.FromHours(8));

    protected const string MinorToken = "0123456789abcdef0123456789abcdef";
    protected const string AdultToken = "fedcba9876543210fedcba9876543210";

    protected TestRuntime T { get; private set; } = null!;
    protected KitServiceHost Service { get; private set; } = null!;
    protected RecordingScreens Screens { get; } = new();
    protected RecordingCountdown Countdown { get; } = new();
    protected Heard Heard { get; } = new();

    /// <summary>False keeps the kit's own canvas and countdown instead of the recorders.</summary>
    protected virtual bool UsesRecorders => true;

    public async Task InitializeAsync()
    {
        T = new TestRuntime(SaturdayEvening, Shanghai);
        AntiAddictionKit.Reset();
        NativeCalls.Bridge = null;
        Service = await KitServiceHost.StartAsync(T.Wall);
        KitSettings.Current = new KitSettings { ServiceUrl = Service.Url };
        if (UsesRecorders)
        {
            AntiAddictionCore.Instance.Screens = Screens;
            AntiAddictionCore.Instance.Countdown = Countdown;
        }
    }

    public async Task DisposeAsync()
    {
        AntiAddictionKit.Reset();
        NativeCalls.Bridge = null;
        KitSettings.Current = new KitSettings();
        await Service.DisposeAsync();
        T.Dispose();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after a generous real-time bound.</summary>
    protected void PumpUntil(Func<bool> done, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "Timed out waiting for " + what);
            T.Runtime.Frame(TestRuntime.FrameSeconds);
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames until every request sent so far has been answered on the main thread.</summary>
    protected void Settle() =>
        PumpUntil(() => Addiction.Net.KitHttp.Outstanding == 0 && T.Runtime.MainThread.Pending == 0, "outstanding requests");

    /// <summary>Starts the kit in the given region: "editor", or a phone reporting that country code.</summary>
    protected void StartKit(string region)
    {
        if (region != "editor")
        {
            T.Runtime.App.Platform = Engine.App.AppPlatform.Phone;
            NativeCalls.Bridge = new Platform.Region.RegionDetectionStandIn(region);
        }
        AntiAddictionKit.init("com.test.app", Heard);
    }

    /// <summary>Stores a user record and makes it the latest one, as an earlier run would have left it.</summary>
    protected static void StoreUser(string token, int type, int age)
    {
        SharedPreferences.SetString(UserService.UserKeyPrefix + token, new UserData(token) { AccountType = type, Age = age }.ToJson());
        UserService.setCurrentToken(token);
    }
}
