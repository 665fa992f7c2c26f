namespace zindari;

/// <summary>The install-attribution tracker's configuration, read from "iOSConfig/TenjinConf".</summary>
public sealed class QTenjinConfig
{
    public QConfigFile Config = new();

    /// <summary>The attribution service's API key.</summary>
    public sealed class QConfigFile
    {
        public string? AnalyticsApiKey;
    }
}
