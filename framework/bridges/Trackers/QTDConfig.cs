namespace zindari;

/// <summary>The analytics tracker's configuration, read from "TDConf.json".</summary>
public sealed class QTDConfig
{
    public QConfigFile Config = new();

    /// <summary>The application and channel ids of the analytics service.</summary>
    public sealed class QConfigFile
    {
        public string? AnalyticsAppID;
        public string? AnalyticsChannelID;
    }
}
