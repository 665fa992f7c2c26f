using System.Collections;
using Core.App.Ads;
using Core.Objects.Stage;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Drawing;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace Core.App.Fades;

/// <summary>
/// Every scene change of the game goes through here: the banner goes, the screen fades to black, the new
/// scene loads, an interstitial follows when one is due, and the screen fades back in over 1 s. Also
/// fades a single image out on request (the chapter title). Kept across scene loads.
/// </summary>
/// <remarks>
/// No interstitial follows a change away from "TitleScene", "EndingScene", "StageSelectScene" or an
/// unnamed scene, nor one made while the stage number is below 2. One change at a time: a change asked
/// for while another runs is ignored, so a double tap on a scene button cannot start two loads.
/// </remarks>
public sealed class FadeManager : Singleton<FadeManager>, IGuiDrawer
{
    /// <summary>Name of the scene loaded last.</summary>
    public string? NowScene;

    /// <summary>Name of the scene left by the last change.</summary>
    public string? OldScene;

    /// <summary>Scenes after which no interstitial follows.</summary>
    public string[] NoInterstitialSceneNames = { "TitleScene", "EndingScene", "StageSelectScene", "" };

    /// <summary>The current change may end with an interstitial.</summary>
    public bool isInterstitial;

    /// <summary>Would show a debug panel; the overlay has no text or buttons to draw it with, so it shows nothing.</summary>
    public bool DebugMode;

    /// <summary>Opacity of the full-screen overlay.</summary>
    public float fadeAlpha;

    /// <summary>The overlay is drawn.</summary>
    public bool isFading;

    /// <summary>Colour of the overlay.</summary>
    public Color fadeColor = new(0, 0, 0, 1);

    /// <summary>Raised when an image fade-out ends.</summary>
    public event OnCompleteFadeOutDelegate? CompleteFadeOutHandler;

    private bool changing;
    private string? target;

    /// <summary>Whether a scene change is running (from the call until its fade-in has ended).</summary>
    public bool IsChanging => changing;

    protected override void OnCreate()
    {
        if (!KeepSingle()) return;
        SceneObject.MarkPersistent();
    }

    /// <summary>Fades out over <paramref name="interval"/> seconds, loads the scene, and fades back in.</summary>
    public void LoadScene(string scene, float interval)
    {
        Log.Info("LoadSceneLoadScene");
        if (changing)
        {
            Log.Warning($"FadeManager: the change to \"{scene}\" is ignored; the change to \"{target}\" is still under way.");
            return;
        }
        changing = true;
        target = scene;
        OldScene = Runtime.Current.Scenes.ActiveScene.Name;
        isInterstitial = !NoInterstitialSceneNames.Contains(OldScene, StringComparer.Ordinal);
        StartRoutine(TransScene(scene, interval));
        GameAdManager.Instance.RemoveBanner();
    }

    /// <summary>Fades the image out over <paramref name="interval"/> seconds, then raises <see cref="CompleteFadeOutHandler"/>.</summary>
    public void FadeOutImage(Image image, float interval) => StartRoutine(TransFadeOut(image, interval));

    /// <summary>The image fade-out as a routine, for callers that start it themselves.</summary>
    public IEnumerator TransFadeOut(Image image, float interval)
    {
        isFading = true;
        var t = 0f;
        while (t <= interval)
        {
            if (image.IsAlive) image.Color = image.Color with { A = 1f - Portion(t, interval) };
            t += Time.DeltaTime;
            yield return null;
        }
        isFading = false;
        CompleteFadeOutHandler?.Invoke();
    }

    /// <summary>Covers the screen with the fade colour while a fade runs.</summary>
    public void OnGui(GuiPass gui)
    {
        if (!isFading) return;
        fadeColor = fadeColor with { A = fadeAlpha };
        gui.FillScreen(fadeColor);
    }

    private IEnumerator TransScene(string scene, float interval)
    {
        isFading = true;
        var t = 0f;
        while (t <= interval)
        {
            fadeAlpha = Portion(t, interval);
            t += Time.DeltaTime;
            yield return null;
        }
        Log.Info("TransSceneTransSceneTransScene");
        var scenes = Runtime.Current.Scenes;
        if (!scenes.Exists(scene))
        {
            BackIn($"FadeManager: there is no scene named \"{scene}\"; the screen fades back in on \"{OldScene}\".");
            yield break;
        }
        scenes.SceneLoaded += OnSceneLoaded;
        try { scenes.LoadScene(scene); }
        catch (SceneNotFoundException)
        {
            scenes.SceneLoaded -= OnSceneLoaded;
            BackIn($"FadeManager: there is no scene named \"{scene}\"; the screen fades back in on \"{OldScene}\".");
        }
    }

    private void BackIn(string error)
    {
        Log.Error(error);
        isInterstitial = false;
        StartFadeIn();
    }

    private void OnSceneLoaded(Scene scene)
    {
        Runtime.Current.Scenes.SceneLoaded -= OnSceneLoaded;
        Log.Info("OnSceneLoadedOnSceneLoaded");
        NowScene = Runtime.Current.Scenes.ActiveScene.Name;
        var stage = StageManager.Instance.stageno;
        Log.Info("stagenum ==== " + stage);
        if (stage > 1 && isInterstitial)
        {
            if (VideoAds.isAvailable_Interstitial)
            {
                var ads = VideoAds.Instance;
                ads.onInterstitialHandler -= OnInterstitialResult;
                ads.onInterstitialHandler += OnInterstitialResult;
                VideoAds.InterstitialShow();
                return;
            }
            Log.Info("インタースティシャル動画在庫なし");
            StartFadeIn();
            return;
        }
        Log.Info("インステ動画再生しません。");
        StartFadeIn();
    }

    private void OnInterstitialResult(object sender, INTERSTITIAL_RESULT result)
    {
        VideoAds.Instance.onInterstitialHandler -= OnInterstitialResult;
        Log.Info("INTERSTITIAL_RESULT === " + result);
        if (result == INTERSTITIAL_RESULT.CLOSE)
        {
            Log.Info("Interstitial動画再生 Close。");
            isInterstitial = false;
            StartFadeIn();
            Utilitie.FireLog("InterstitiailCall");
            return;
        }
        Log.Info("Interstitial動画再生できません。");
        isInterstitial = false;
        StartFadeIn();
    }

    private void StartFadeIn() => StartRoutine(TransFadeIn());

    // Always 1 s, whatever interval the change used.
    private IEnumerator TransFadeIn()
    {
        var t = 0f;
        while (t <= 1f)
        {
            // An image fade-out that ends meanwhile clears the flag; the change still owns the overlay.
            isFading = true;
            fadeAlpha = 1f - Math.Clamp(t, 0f, 1f);
            t += Time.DeltaTime;
            yield return null;
        }
        isFading = false;
        changing = false;
        target = null;
    }

    private static float Portion(float t, float interval) => interval <= 0 ? 1f : Math.Clamp(t / interval, 0f, 1f);
}
