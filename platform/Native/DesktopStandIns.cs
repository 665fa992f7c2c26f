using Engine.Native;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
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
