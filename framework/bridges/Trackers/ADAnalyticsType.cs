namespace zindari;

/// <summary>The ad kinds an analytics event can be recorded for.</summary>
public enum ADAnalyticsType
{
    BANNER = 0,
    INST = 1,
    VIDEO = 2,
}
