using Engine.Native;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
using Platform.Browser;
using Platform.Utility;

namespace Platform.Native;

/// <summary>The desktop stand-ins of the phone's utility and ad plug-ins, player activity and analytics and attribution SDKs, wired into one bridge.</summary>
public sealed class DesktopStandIns
{
    public const string UtilityClass = "com.tesvir.zdjniutils.zdcoreutils.ZDCoreUtils";
    public const string PlayerClass = "com.vantor.player.VantorPlayer";
    public const string AnalyticsClass = "com.zindari.sdk.analytics.EventTracker";
    public const string AttributionClass = "com.zindari.sdk.attribution.InstallAttribution";
    public const string AdsClass = AdPluginStandIn.ClassName;

    public DesktopStandIns(string? assetsDirectory = null)
    {
        Utility = new UtilityStandIn(assetsDirectory);
        Player = new PlayerStandIn();
        Analytics = new AnalyticsStandIn();
        Attribution = new AttributionStandIn();
        Ads = new AdPluginStandIn();
        Bridge = new DesktopNativeBridge()
            .Register(UtilityClass, Utility)
            .Register(PlayerClass, Player)
            .Register(AnalyticsClass, Analytics)
            .Register(AttributionClass, Attribution)
            .Register(AdsClass, Ads);
        Player.Activity.OverlayRequested += Utility.Request;
    }

    /// <summary>
    /// Draws the native dialogs over the game as the phone shows them: alerts, the share sheet, the
    /// age-rating notice, and the one line of a link the browser could not open.
    /// </summary>
    public DesktopStandIns ShowDialogsOnScreen(BrowserStandIn? browser)
    {
        Utility.OverlayRequested += request => DialogOverlay.Show(request);
        if (browser != null)
            browser.CouldNotOpen += line => DialogOverlay.Show(new OverlayRequest(OverlayKind.Alert, "无法打开链接", line, null));
        return this;
    }

    public DesktopNativeBridge Bridge { get; }
    public UtilityStandIn Utility { get; }
    public PlayerStandIn Player { get; }
    public AnalyticsStandIn Analytics { get; }
    public AttributionStandIn Attribution { get; }
    public AdPluginStandIn Ads { get; }

    /// <summary>Makes these stand-ins the engine's native bridge and returns them.</summary>
    public DesktopStandIns Install()
    {
        NativeCalls.Bridge = Bridge;
        return this;
    }
}
