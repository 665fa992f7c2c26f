using System.Globalization;
using Core.Data;
using Core.App.Ads;
using Engine.Diagnostics;
using Engine.Prefs;
using Engine.Timing;

namespace Core.Story.Driver;

// Back from the background: once the seconds spent there add up past "PAUSE_LIMIT_SECOUND", an
// interstitial is armed on the waiting view.
public sealed partial class Game
{
    /// <summary>The engine preference holding the background seconds before an interstitial.</summary>
    public const string PauseLimitKey = "PAUSE_LIMIT_SECOUND";

    private readonly PauseCounter background = new();

    /// <summary>Whole seconds counted in the background since the last interstitial.</summary>
    public int total_sec => background.TotalSeconds;

    protected override void OnAppPause(bool paused)
    {
        if (!paused) return;
        Log.Info("OnApplicationPause:True");
        background.Paused(Time.Wall.GetUtcNow());
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused) return;
        Log.Info("OnApplicationFocus:True");
        background.FocusReturned(Time.Wall.GetUtcNow());
        Log.Info("現在カウント中です === " + total_sec.ToString(CultureInfo.InvariantCulture) + "秒経過");

        var limit = PlayerPrefs.GetFloat(PauseLimitKey, MainController.PAUSELIMITSECOUND);
        if (!(limit < total_sec)) return;
        if (VideoAds.Instance.isRewardStat == REWARD_PLAY_STAT.PLAYING)
        {
            Log.Info("現在リワード再生中なのでインステの再生を中止します。");
            return;
        }
        Log.Info("バックグラウンドに落ちて" + limit.ToString(CultureInfo.InvariantCulture) + "秒経過したのでインステ動画を出す");
        if (!VideoAds.isAvailable_Interstitial)
        {
            Log.Info("インタースティシャル動画在庫なし");
            return;
        }
        background.Reset();
        var view = WaitAdView?.GetComponent<WaitAdview>();
        if (view == null)
        {
            Log.Error("Game: no waiting view (field 'WaitAdView' with a WaitAdview) to show the interstitial on.");
            return;
        }
        view.SceneObject.SetActive(true);
        view.StartPauseAds();
    }
}
