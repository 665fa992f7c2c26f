using Addiction.Net;
using Addiction.Store;
using Engine.Core;
using Engine.Diagnostics;

namespace Addiction.Core;

/// <summary>
/// The anti-addiction kit's only surface toward the game: start it, log the player in, ask whether a
/// payment is allowed. Everything runs on the main thread; answers come later through the listeners.
/// </summary>
public static class AntiAddictionKit
{
    public const int USER_TYPE_UNKNOWN = 0;
    public const int USER_TYPE_CHILD = 1;
    public const int USER_TYPE_TEEN = 2;
    public const int USER_TYPE_YOUNG = 3;
    public const int USER_TYPE_ADULT = 4;

    public const int USER_RESTRICT_TYPE_NO_LIMIT = 0;
    public const int USER_RESTRICT_TYPE_DENY = 1;
    public const int USER_RESTRICT_TYPE_LIMIT = 2;

    public const int PAYMENT_RESTRICT_TYPE_NO_LIMIT = 0;
    public const int PAYMENT_RESTRICT_TYPE_SINGLE = 1;
    public const int PAYMENT_RESTRICT_TYPE_MONTH = 2;
    public const int PAYMENT_RESTRICT_TYPE_LIMIT = 3;

    public const int CALLBACK_CODE_LOGIN_SUCCESS = 500;
    public const int CALLBACK_CODE_SWITCH_ACCOUNT = 1000;
    public const int CALLBACK_CODE_TIME_LIMIT = 1030;
    public const int CALLBACK_CODE_USER_TYPE_CHANGED = 1500;
    public const int CALLBACK_CODE_AAK_WINDOW_SHOWN = 2000;
    public const int CALLBACK_CODE_AAK_WINDOW_DISMISS = 2500;

    public const string DEBUG_LOG_TAG = "AntiAddictionKit";

    private static bool isinitialized;
    private static AAKLifecycle? lifecycle;

    /// <summary>The game's side of the kit: results, and the request to end the game.</summary>
    public interface IAntiAddictionCallback
    {
        void onAntiAddictionResult(int resultCode, string msg);

        void onQuitGameProcess();
    }

    public static bool IsInitialized => isinitialized;

    /// <summary>
    /// Starts the kit once (the id is taken on every call). A failing region query propagates before
    /// the kit counts as started.
    /// </summary>
    public static void init(string bundleId, IAntiAddictionCallback? protectCallBack)
    {
        CommonConfig.bundleId = bundleId;
        if (protectCallBack == null) Log.Warning("[AntiAddictionKit]AntiAddictionKit init fail, protectCallBack null");
        if (isinitialized) return;
        if (lifecycle == null || !lifecycle.IsAlive)
        {
            var host = new SceneObject(AAKLifecycle.ObjectName);
            host.MarkPersistent();
            lifecycle = host.AddComponent<AAKLifecycle>();
        }
        AntiAddictionCore.Instance.init(protectCallBack);
        isinitialized = true;
    }

    /// <summary>Runs the login flow; the listener hears only <c>onResponse</c>.</summary>
    public static void login(ISrvLoginListener? loginListener) => AntiAddictionCore.Instance.login(loginListener);

    /// <summary>Asks whether a payment of <paramref name="num"/> is allowed for the current user.</summary>
    public static void checkPayLimit(int num, ISrvCheckPayListener? listener) => AntiAddictionCore.Instance.checkPayLimit(num, listener);

    /// <summary>Marks the user as outside the rules (true also stops the countdown).</summary>
    public static void setForeign(bool isForeign) => AntiAddictionCore.Instance.setForeign(isForeign);

    public static UserData? getCurrentUser() => AntiAddictionCore.Instance.currentUser;

    /// <summary>Forgets every locally stored user and the latest token.</summary>
    public static void DeleteData() => UserService.clearLocalUsers();

    public static void onResume()
    {
        if (isinitialized) AntiAddictionCore.Instance.Countdown.Resume();
    }

    public static void onPause()
    {
        if (isinitialized) AntiAddictionCore.Instance.Countdown.Pause();
    }

    /// <summary>Back to the state of a fresh process (tests run many kit lives in one process).</summary>
    internal static void Reset()
    {
        isinitialized = false;
        lifecycle = null;
        AntiAddictionCore.Reset();
        CommonConfig.Reset();
        Views.KitViews.Reset();
        Countdown.CountTimeService.Reset();
        Countdown.AntiAddictionPlatform.Reset();
        Countdown.Timer.ResetManager();
    }
}
