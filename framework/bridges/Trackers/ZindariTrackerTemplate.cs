namespace zindari;

/// <summary>Base of every analytics tracker; every operation does nothing here but name the default channel.</summary>
public class ZindariTrackerTemplate
{
    public const string DefaultChannelID = "kelvo8";

    public virtual void Init() { }

    public virtual string GetChannelID() => DefaultChannelID;

    public virtual void RecordUser() { }

    public virtual void RecordServer(string serverOrSubChannel) { }

    public virtual void OnRecordAdEvent(ADAnalyticsType adType, bool success) { }

    public virtual void OnRecordEvent(string eventName) { }
}
