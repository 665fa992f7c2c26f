namespace zindari;

/// <summary>Which ad plug-in serves an ad kind on iOS; carried by the configuration, never read.</summary>
public enum E_IOSAdPlatform
{
    NONE = 0,
    ZDADSDK = 2,
}
