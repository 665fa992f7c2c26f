using Engine.Core;

namespace zindari;

/// <summary>The analytics tracker: starts the analytics SDK on the phone and sends one event per ad that closes.</summary>
public sealed class ZindariTrackerTD : ZindariTrackerTemplate
{
    private bool m_bInitialized;
    private QTDConfig? mConfig;
    private string userId = "0";

    public override void Init()
    {
        if (m_bInitialized || Runtime.Current.App.IsEditor || !NativeClasses.IsAndroid) return;
        m_bInitialized = true;
        mConfig = new QTDConfig { Config = QConfigReader.Read<QTDConfig.QConfigFile>(ZDCoreUtils.ReadTextFileFromAssets("TDConf.json")) };
        AnalyticsSdk.Start(mConfig.Config.AnalyticsAppID, mConfig.Config.AnalyticsChannelID, "");
        RecordUser();
        RecordServer(GetChannelID());
    }

    /// <summary>The configured channel once the configuration was read; the default before, and when it names none.</summary>
    public override string GetChannelID() => mConfig?.Config.AnalyticsChannelID ?? base.GetChannelID();

    public override void RecordUser()
    {
        userId = "android" + ZDCoreUtils.GetDeviceCRC();
        var profile = AnalyticsSdk.CreateProfile(userId, AnalyticsSdk.ProfileTypeAnonymous);
        AnalyticsSdk.Register(userId, profile, "");
    }

    /// <summary>Sends "adevent" with the ad kind and its outcome; unknown kinds send nothing.</summary>
    public override void OnRecordAdEvent(ADAnalyticsType adType, bool success)
    {
        var parameters = AdEventParameters(adType, success);
        if (parameters != null) AnalyticsSdk.OnEvent("adevent", parameters);
    }

    /// <summary>The parameters of the ad event, "ad_type" first; null for a kind outside the known ones.</summary>
    public static IReadOnlyDictionary<string, object>? AdEventParameters(ADAnalyticsType adType, bool success) => adType switch
    {
        ADAnalyticsType.BANNER => Ordered(("ad_type", "banner"), ("ad_banner_show_success", success ? 1 : 0)),
        ADAnalyticsType.INST => Ordered(("ad_type", "inst"), ("ad_inst_show_success", success ? 1 : 0)),
        ADAnalyticsType.VIDEO => Ordered(("ad_type", "video"), (success ? "ad_video_show_success" : "ad_video_show_fail", 1)),
        _ => null,
    };

    private static IReadOnlyDictionary<string, object> Ordered(params (string Key, object Value)[] pairs)
    {
        var map = new OrderedDictionary<string, object>();
        foreach (var (k, v) in pairs) map.Add(k, v);
        return map;
    }
}
