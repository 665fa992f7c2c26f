using System.Collections;
using System.Numerics;
using Core.App.Fades;
using Core.Data;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Prefs;
using Engine.Routines;

namespace Core.App;

/// <summary>
/// Covers the title with its start overlay on the first title visit and fades it away once the start
/// configuration (<see cref="AppInit"/>) is complete. It stays for the rest of the process; a copy
/// brought by a later title load removes itself, so later visits show no overlay.
/// </summary>
/// <remarks>
/// The configuration wait (<see cref="check"/>), the own-company web-view check (<see cref="GetJishaWebview"/>)
/// and the opt-in window (<see cref="OptinWindowShow"/>) belong to a server configuration that the game
/// does not use yet; nothing calls them.
/// </remarks>
public sealed class AdManager : Singleton<AdManager>
{
    public const string TitleSceneName = "TitleScene";
    public const string OverlayResource = "AppInitBg";
    public const string OptinResource = "OptinTutorial";

    /// <summary>Alpha the overlay loses per frame while it fades.</summary>
    public const float OverlayFadeSpeed = 0.03f;

    public SceneObject? AppInitBgObj;
    public bool isAppInit_complete;
    public bool isWebviewComplete;
    public string OptinWindow = OptinResource;
    public SceneObject? OptinWindowObj;
    public OptinTutolial? optintutorial;
    public int maxcnt = 2;
    public int retrycnt;

    // Set by scene data in the title; nothing reads them.
    public int TimeoutSec = 3;
    public SceneObject? AppInitBg;
    public SceneObject? AppBg;
    public bool isadtime;
    public float addTime;

    private AppInit? appInit;

    protected override void OnCreate()
    {
        if (!KeepSingle()) return;
        if (Runtime.Current.Scenes.ActiveScene.Name == TitleSceneName) SetUp();
    }

    private void SetUp()
    {
        AppInitBgObj = PlaceUnderUi(OverlayResource);
        if (AppInitBgObj != null) Log.Info("AppInitBg を貼り付け");
        SceneObject.MarkPersistent();
        StartRoutine(AppTrackingCheck());
    }

    private IEnumerator AppTrackingCheck()
    {
        Log.Info("AppTracking Complete === true");
        appInit = GetComponent<AppInit>() ?? SceneObject.AddComponent<AppInit>();
        yield return DestroyInitBg(AppInitBgObj);
    }

    private IEnumerator DestroyInitBg(SceneObject? overlay)
    {
        while (true)
        {
            Log.Info("DestroyInitBgDestroyInitBgDestroyInitBg");
            Log.Info($"isAppInit_completee == {isAppInit_complete}");
            Log.Info($"AppInitAppInitAppInit == {appInit?.isComplete ?? false}");
            if (isAppInit_complete || appInit?.isComplete == true) break;
            yield return new WaitSeconds(1);
        }
        Log.Info("削除開始");
        if (overlay == null || !overlay.IsAlive) yield break;
        var fade = overlay.AddComponent<myFade>();
        fade.speed = OverlayFadeSpeed;
        fade.isFadeIn = false;
        fade.isFadeOut = true;
        fade.isFinishDestroy = true;
    }

    /// <summary>
    /// Waits for the configuration answer, once a second; after <see cref="maxcnt"/> retries it gives up
    /// and stores the default ad-timing limits.
    /// </summary>
    public IEnumerator check()
    {
        appInit ??= GetComponent<AppInit>();
        while (appInit?.isComplete != true)
        {
            yield return new WaitSeconds(1);
            Log.Info("サーバーからのレスポンス待機中");
            if (retrycnt > maxcnt)
            {
                Log.Info("******サーバーへの接続不可******");
                Log.Info("リトライが2回超えたから通信停止 広告作成");
                isAppInit_complete = true;
                PlayerPrefs.SetFloat("PAUSE_LIMIT_SECOUND", MainController.PAUSELIMITSECOUND);
                PlayerPrefs.SetFloat("MENU_LIMIT_SECOUND", MainController.MENULIMITSECOUND);
                PlayerPrefs.SetInt("MENU_LIMIT_COUNT", MainController.MENULIMITCOUNT);
                yield break;
            }
            retrycnt++;
        }
    }

    /// <summary>Decides whether the own-company web view is shown; <see cref="isWebviewComplete"/> tells when it is decided.</summary>
    public void GetJishaWebview()
    {
        Log.Info("GetJishaWebview");
        appInit ??= GetComponent<AppInit>();
        if (appInit?.is_jisha_webview != true)
        {
            Log.Info("自社広告表示しません");
            isWebviewComplete = true;
        }
        else if (MainController.APPLY_CHECK)
        {
            Log.Info("自社表示しません **訳あり APPLY_CHECK");
            isWebviewComplete = true;
        }
        else
        {
            Log.Info("自社広告表示します");
            StartRoutine(WebviewLoaded());
        }
    }

    private IEnumerator WebviewLoaded()
    {
        Log.Info("Webcheck = ロード完了");
        isWebviewComplete = true;
        yield break;
    }

    /// <summary>Shows the opt-in window and runs the title set-up once the player has gone through it.</summary>
    public void OptinWindowShow()
    {
        OptinWindowObj = PlaceUnderUi(OptinWindow);
        optintutorial = OptinWindowObj?.GetComponent<OptinTutolial>();
        if (optintutorial == null)
        {
            // Without its window the opt-in cannot be answered; it must not hold the title up.
            Log.Warning($"The opt-in window '{OptinWindow}' is missing; the title goes on without it.");
            OptinWindowObj?.Destroy();
            SetUp();
            return;
        }
        StartRoutine(WaitOptin());
    }

    private IEnumerator WaitOptin()
    {
        while (true)
        {
            yield return new WaitSeconds(0.1f);
            if (optintutorial is { IsAlive: true, isOptinTutolialComplete: true })
            {
                Log.Info("オプトインチュートリアル完了");
                OptinWindowObj?.Destroy();
                SetUp();
                yield break;
            }
            Log.Info("オプトインチュートリアル未完了");
            yield return new WaitSeconds(0.5f);
        }
    }

    /// <summary>Does nothing: the ads are set up by the ad policy.</summary>
    public void AdsInit() { }

    private static SceneObject? PlaceUnderUi(string resource)
    {
        var ui = Runtime.Current.Scenes.Find("UI");
        if (ui == null)
        {
            Log.Warning($"There is no object 'UI' to put '{resource}' under.");
            return null;
        }
        SceneObject copy;
        try { copy = Runtime.Current.Resources.Instantiate(resource, ui); }
        catch (Exception e) when (e is FileNotFoundException or Engine.Scenes.SceneFileException)
        {
            Log.Warning($"The resource '{resource}' cannot be shown: {e.Message}");
            return null;
        }
        copy.Rect.LocalPosition = Vector2.Zero;
        copy.Rect.Scale = Vector2.One;
        return copy;
    }
}
