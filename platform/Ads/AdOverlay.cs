using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using Engine.UI;
using Platform.Overlay;

namespace Platform.Ads;

/// <summary>
/// Draws the simulated ad plug-in over the game: a banner strip on the chosen edge and the full-screen
/// interstitial or rewarded video, each plainly labelled as a simulated advertisement. The close and
/// skip buttons only tell the plug-in what the player did; the plug-in decides what that means.
/// </summary>
public sealed class AdOverlay : Component
{
    /// <summary>Above every game canvas and the fade between scenes.</summary>
    public const int SortOrder = 32000;

    private const float BannerHeight = 150f;
    private AdPluginStandIn? plugin;
    private SceneObject? banner, fullScreen, closeButton, skipButton;
    private Label? title, countdown;

    public AdPluginStandIn? Plugin
    {
        get => plugin;
        set
        {
            if (plugin != null) plugin.Changed -= Refresh;
            plugin = value;
            if (plugin == null) return;
            Build();
            plugin.Changed += Refresh;
            Refresh();
        }
    }

    /// <summary>The banner strip, close and skip buttons, for a person or a test to find.</summary>
    public SceneObject? Banner => banner;
    public SceneObject? CloseButton => closeButton;
    public SceneObject? SkipButton => skipButton;
    public string CountdownText => countdown?.Text ?? "";

    protected override void OnUpdate()
    {
        if (plugin?.Current is { Phase: AdPhase.Playing } ad && countdown != null) countdown.Text = CountdownFor(ad);
    }

    protected override void OnDestroyed()
    {
        if (plugin != null) plugin.Changed -= Refresh;
    }

    private void Build()
    {
        if (fullScreen != null) return;
        OverlayWidgets.MakeFullScreenCanvas(SceneObject, SortOrder);

        banner = OverlayWidgets.Box("Banner", SceneObject, Color.FromHex("#20242C"));
        OverlayWidgets.Label(banner, "BannerText", "模拟广告 · 横幅", 40, Color.FromHex("#F2C14E"), 0, 0, 0, 0);

        fullScreen = OverlayWidgets.Box("FullScreen", SceneObject, new Color(0.06f, 0.07f, 0.09f, 0.96f));
        fullScreen.Rect.AnchorMin = Vector2.Zero;
        fullScreen.Rect.AnchorMax = Vector2.One;
        fullScreen.Rect.Stretch();
        title = OverlayWidgets.Label(fullScreen, "Title", "", 64, Color.FromHex("#F2C14E"), 80, 500, 80, 1200);
        countdown = OverlayWidgets.Label(fullScreen, "Countdown", "", 48, Color.White, 80, 800, 80, 1000);
        closeButton = OverlayWidgets.Button(fullScreen, "Close", "关闭 ×", 740, 80, () => plugin?.Close());
        skipButton = OverlayWidgets.Button(fullScreen, "Skip", "跳过", 740, 1700, () => plugin?.Skip());
    }

    private void Refresh()
    {
        if (plugin == null || banner == null || fullScreen == null) return;
        banner.SetActive(plugin.BannerVisible);
        var top = plugin.BannerGravity == AdPluginStandIn.GravityTop;
        banner.Rect.AnchorMin = new Vector2(0, top ? 0 : 1);
        banner.Rect.AnchorMax = new Vector2(1, top ? 0 : 1);
        banner.Rect.Pivot = new Vector2(0.5f, top ? 0 : 1);
        banner.Rect.AnchoredPosition = Vector2.Zero;
        banner.Rect.SizeDelta = new Vector2(0, BannerHeight);

        var ad = plugin.Current;
        fullScreen.SetActive(ad != null);
        if (ad == null) return;
        title!.Text = ad.Kind == AdKind.Video ? "模拟广告\n激励视频" : "模拟广告\n插页广告";
        countdown!.Text = ad.Kind == AdKind.Video ? CountdownFor(ad) : "";
        closeButton!.SetActive(ad.CanClose);
        skipButton!.SetActive(ad.CanSkip);
    }

    private static string CountdownFor(FullScreenAd ad) => ad.Phase == AdPhase.Playing
        ? string.Format(CultureInfo.InvariantCulture, "{0} 秒后获得奖励", (int)MathF.Ceiling(ad.SecondsLeft))
        : "已获得奖励";
}
