namespace zindari;

/// <summary>Which ad plug-in serves an ad kind on Android.</summary>
public enum E_AndroidAdPlatform
{
    NONE = 0,
    ZDADSDK = 1,
}
