using System.Collections;
using Addiction.Core;
using Addiction.Net;
using Core.App.Ads;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Routines;
using zindari;

namespace Core.App;

/// <summary>
/// The publisher's start-up object in the first scene: starts the framework and the ad policy, six
/// seconds later starts the anti-addiction kit and its login (when the configuration enables it) or
/// goes straight to counting the start for the store-rating prompt, and quits when the kit asks.
/// </summary>
public sealed class KelvoRec : Component, AntiAddictionKit.IAntiAddictionCallback
{
    public const string StartTimesKey = "APPSTART_TIMES";
    public const int StartTimesCap = 100;
    public const float FcmDelaySeconds = 6f;
    public const float CountDelaySeconds = 2f;
    public const string RefocusEventName = "KelvoRec->OnGameRefocused";

    private static KelvoRec? _rec;
    // The stored instance belongs to one engine runtime (a process, or one test's runtime).
    private static Runtime? owner;

    /// <summary>Whether the engine's log output is on; scene data.</summary>
    public bool LogON;

    /// <summary>The start count stored last.</summary>
    public static int app_start_times;

    public bool isShownAd;

    /// <summary>Returns to the foreground.</summary>
    public int count;

    /// <summary>The stored instance, else the first one in the loaded scenes; none is logged as an error.</summary>
    public static KelvoRec? Instance
    {
        get
        {
            var runtime = Runtime.Current;
            if (_rec != null && _rec.IsAlive && owner == runtime) return _rec;
            _rec = runtime.Scenes.FindFirst<KelvoRec>();
            owner = runtime;
            if (_rec == null) Log.Error(nameof(KelvoRec) + "is nothing");
            return _rec;
        }
    }

    protected override void OnCreate()
    {
        if (!ReferenceEquals(Instance, this))
        {
            SceneObject.Destroy();
            return;
        }
        SceneObject.MarkPersistent();
        ZindariSystem.InitAllSystem();
        XPlayerPrefs.Init();
        ZindariAppRate.Init();
        ZDAppState.Instance.Initialize();
        ZDAppState.Instance.BindEvent_OnGameIsFocused(OnGameRefocused, RefocusEventName);
        GameAdManager.Instance.Init();
        Invoke(nameof(fcm), FcmDelaySeconds);
        Log.Enabled = LogON;
    }

    private void OnGameRefocused()
    {
        count++;
        if (count >= 2 && !Runtime.Current.App.IsEditor) isShownAd = true;
    }

    /// <summary>The delayed start: the kit and its login when enabled, else the start count at once.</summary>
    public void fcm()
    {
        if (!ZDCoreUtils.GetGameConf().EnableFcm)
        {
            StartRoutine(TryRateStars());
            return;
        }
        AntiAddictionKit.init(GameConsts.BUNDLE_ID, this);
        AntiAddictionKit.login(LoginListener());
    }

    /// <summary>What the kit's login reports to: success counts the start; a failure only warns, and the count is skipped for this run.</summary>
    public ISrvLoginListener LoginListener() => new SrvLoginListener(_ => StartRoutine(TryRateStars()), _ => Log.Warning("登陆失败"));

    /// <summary>Counts this start (online only, 2 s later) and asks for a store rating on the 6th and 7th.</summary>
    public IEnumerator TryRateStars()
    {
        if (!Runtime.Current.App.InternetReachable) yield break;
        yield return new WaitSeconds(CountDelaySeconds);
        var (next, prompt) = CountStart(XPlayerPrefs.GetInt(StartTimesKey, 0));
        if (prompt) ZindariAppRate.ShowRateApp();
        app_start_times = next;
        XPlayerPrefs.SetInt(StartTimesKey, next);
        XPlayerPrefs.Save();
        Log.Info("app start times " + next);
    }

    /// <summary>From the stored count: the count to store (capped at 100) and whether to ask for a rating (stored 5 or 6).</summary>
    public static (int Next, bool AskRating) CountStart(int stored) => (Math.Min(stored + 1, StartTimesCap), stored is 5 or 6);

    /// <summary>Nothing: the kit sends no results this game needs.</summary>
    public void onAntiAddictionResult(int resultCode, string msg) { }

    /// <summary>The kit ends the game.</summary>
    public void onQuitGameProcess() => ZDCoreUtils.ExecApplicationQuit();

    /// <summary>Shows the banner.</summary>
    public void ShowBanner() => GameAdManager.Instance.ShowBanner();

    /// <summary>Forgets every user the kit stored on this device.</summary>
    public void DeleteAllRealName() => AntiAddictionKit.DeleteData();

    /// <summary>Turns the log flag on.</summary>
    public void DebugLogStart() => LogON = true;

    /// <summary>Nothing: no publisher ad is shown in this game.</summary>
    public static void ShowKelvoAd() { }
}
