using Core.App.Ads;
using Core.App.Fades;
using Core.Data;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Prefs;
using Engine.Timing;
using Engine.UI;

namespace Core.App.Menus;

/// <summary>
/// The in-game menu panel: sound on and off, back to the title, retry, stage select, the hint window,
/// the messenger-link window and the tutorial. From the second opening of a stage play on it counts
/// openings and the seconds between a close and the next opening; past both limits it arms the
/// interstitial's waiting view.
/// </summary>
/// <remarks>
/// Seconds are read from the engine's real-time clock, which only moves forward: a change of the
/// device's date or time zone can neither add nor take away counted time. Each span adds its whole
/// seconds. The counts start from zero with every load of the scene.
/// </remarks>
public sealed class Menu : Component
{
    public Button? TitleBtn, RetryBtn, HintBtn, CloseBtn, LineBtn, ThutorialBtn, StageselectBtn, RetryOK, RetryNG, GameBtn;

    /// <summary>The messenger-link window.</summary>
    public SceneObject? LineWindow;

    /// <summary>The retry confirmation window.</summary>
    public SceneObject? HajimekaraWindow;

    /// <summary>"UI/WaitAdview", found when the menu starts.</summary>
    public SceneObject? WaitAdView;

    /// <summary>The menu's children "SoundonBtn" and "SoundoffBtn", found when the menu starts.</summary>
    public SceneObject? SoundOnBtn, SoundOffBtn;

    /// <summary>The seconds on the real-time clock of the last close; null before the first close and after an interstitial.</summary>
    public double? pause_time;

    /// <summary>The seconds on the real-time clock of the last counted opening.</summary>
    public double? focus_time;

    /// <summary>The seconds between the last close and the opening that followed.</summary>
    public double span;

    /// <summary>Whole seconds counted since the last interstitial.</summary>
    public int total_sec;

    /// <summary>Openings counted since the last interstitial.</summary>
    public int showcnt;

    /// <summary>Set by the first close of the stage play; only openings after it count.</summary>
    public bool ismenushowflg;

    private IMenuGameController? gameController;
    private bool leaving;

    private static double Now => Time.RealtimeSinceStartup;

    protected override void OnStart()
    {
        var ui = Runtime.Current.Scenes.Find("UI");
        WaitAdView ??= ui?.Find("WaitAdview");
        SoundOnBtn ??= SceneObject.Find("SoundonBtn");
        SoundOffBtn ??= SceneObject.Find("SoundoffBtn");
        gameController = FindGameController();
        if (WaitAdView == null) Log.Error("Menu: there is no \"UI/WaitAdview\"; the menu cannot show an interstitial.");
        if (gameController == null) Log.Error("Menu: there is no in-game controller on \"Controller/GameController\"; close, hint and tutorial cannot reach it.");

        Bind(SoundOnBtn, SoundKirikae);
        Bind(SoundOffBtn, SoundKirikae);
        Bind(TitleBtn, () => Leave("TitleScene"));
        Bind(HintBtn, () =>
        {
            gameController?.HintWindowShow();
            SoundShortcuts.PlaySE_UI_btn();
        });
        Bind(RetryBtn, () => Leave("Game"));
        Bind(StageselectBtn, () => Leave("StageSelectScene"));
        Bind(CloseBtn, () =>
        {
            gameController?.MenuWindowClose();
            MenuClose();
        });
        Bind(RetryOK, () =>
        {
            SetInteractable(false, RetryOK, RetryNG);
        });
        Bind(RetryNG, () =>
        {
            HajimekaraWindow?.SetActive(false);
            GameAdManager.Instance.ShowBanner();
            SoundShortcuts.PlaySE_UI_btn();
        });
        Bind(LineBtn, () =>
        {
            LineWindow?.SetActive(true);
            GameAdManager.Instance.RemoveBanner();
            SoundShortcuts.PlaySE_UI_btn();
        });
        Bind(ThutorialBtn, TutotialShow);
        SoundInit();
        GameBtn?.SceneObject.SetActive(false);
    }

    /// <summary>Shows the panel and, from the second opening of the stage play on, counts it.</summary>
    public void MenuShow()
    {
        SceneObject.SetActive(true);
        if (!ismenushowflg) return;
        showcnt += 1;
        var now = Now;
        focus_time = now;
        span = pause_time is { } closed ? Math.Max(0, now - closed) : 0;
        total_sec += (int)span;
        pause_time = now;
        Log.Info("現在カウント中です === " + total_sec + "秒経過");
        Log.Info("現在のメニュー表示回数 === " + showcnt);
        Log.Info(PlayerPrefs.GetFloat("PAUSE_LIMIT_SECOUND", 0f).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var limitSeconds = PlayerPrefs.GetFloat("MENU_LIMIT_SECOUND", MainController.MENULIMITSECOUND);
        var limitCount = PlayerPrefs.GetInt("MENU_LIMIT_COUNT", MainController.MENULIMITCOUNT);
        if (limitSeconds <= total_sec && showcnt >= limitCount) Showwaitadview();
    }

    /// <summary>Resets the counts and arms the interstitial's waiting view, when an interstitial is offered.</summary>
    public void Showwaitadview()
    {
        if (!VideoAds.isAvailable_Interstitial)
        {
            Log.Info("インタースティシャル動画在庫なし");
            return;
        }
        total_sec = 0;
        showcnt = 0;
        focus_time = null;
        pause_time = null;
        if (WaitAdView == null)
        {
            Log.Error("Menu: there is no \"UI/WaitAdview\"; the interstitial is not shown.");
            return;
        }
        WaitAdView.SetActive(true);
        var view = WaitAdView.GetComponent<WaitAdview>();
        if (view != null) view.StartPauseAds();
        else Log.Error("Menu: \"UI/WaitAdview\" has no WaitAdview component; the interstitial is not shown.");
    }

    /// <summary>Hides the panel; the time until the next opening counts from here.</summary>
    public void MenuClose()
    {
        SceneObject.SetActive(false);
        ismenushowflg = true;
        pause_time = Now;
    }

    /// <summary>Opens the tutorial under "UI" at page 1 and closes the menu.</summary>
    public void TutotialShow()
    {
        var ui = Runtime.Current.Scenes.Find("UI");
        try { Runtime.Current.Resources.Instantiate("Tutorial", ui); }
        catch (Exception e) when (e is FileNotFoundException or Engine.Scenes.SceneFileException)
        {
            Log.Error("Menu: the tutorial cannot open: " + e.Message);
        }
        gameController?.MenuWindowClose();
    }

    /// <summary>Turns the sound off or on and keeps the choice in "MUTESETTING".</summary>
    public void SoundKirikae()
    {
        if (PlayerPrefs.GetString("MUTESETTING", "OFF") == "OFF")
        {
            Log.Info("サウンドをミュート");
            SoundOnBtn?.SetActive(false);
            SoundOffBtn?.SetActive(true);
            SoundManager.Instance.MuteOn();
            PlayerPrefs.SetString("MUTESETTING", "ON");
        }
        else
        {
            Log.Info("サウンドをミュートを解除");
            SoundOffBtn?.SetActive(false);
            SoundOnBtn?.SetActive(true);
            SoundManager.Instance.MuteOff();
            PlayerPrefs.SetString("MUTESETTING", "OFF");
        }
        PlayerPrefs.Save();
    }

    private void SoundInit()
    {
        var off = PlayerPrefs.GetString("MUTESETTING", "OFF") == "OFF";
        SoundOnBtn?.SetActive(off);
        SoundOffBtn?.SetActive(!off);
    }

    // Title, retry and stage select each leave the scene; the first tap shuts all three (and the hint
    // button), so a second tap cannot ask for a second change.
    private void Leave(string scene)
    {
        if (leaving) return;
        leaving = true;
        SetInteractable(false, TitleBtn, RetryBtn, StageselectBtn, HintBtn);
        SoundShortcuts.PlaySE_UI_btn();
        GameAdManager.Instance.RemoveBanner();
        FadeManager.Instance.LoadScene(scene, 1f);
    }

    private static IMenuGameController? FindGameController()
    {
        var obj = Runtime.Current.Scenes.Find("Controller")?.Find("GameController");
        return obj?.GetComponent<IMenuGameController>();
    }

    private static void Bind(Button? button, Action action) => button?.OnClick.AddListener(action);

    private static void Bind(SceneObject? obj, Action action)
    {
        if (obj == null) return;
        var button = obj.GetComponent<Button>();
        if (button != null) button.OnClick.AddListener(action);
        else Log.Error($"Menu: \"{obj.Name}\" has no button; it does nothing.");
    }

    private static void SetInteractable(bool value, params Button?[] buttons)
    {
        foreach (var b in buttons)
            if (b != null) b.Interactable = value;
    }
}
