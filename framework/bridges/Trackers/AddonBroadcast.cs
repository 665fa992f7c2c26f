namespace zindari;

/// <summary>A tracker that hands every call to the trackers registered with it, in registration order.</summary>
public sealed class AddonBroadcast : ZindariTrackerTemplate
{
    private List<ZindariTrackerTemplate?>? addons;

    /// <summary>The registered trackers, in registration order.</summary>
    public IReadOnlyList<ZindariTrackerTemplate?> Addons => addons ?? (IReadOnlyList<ZindariTrackerTemplate?>)Array.Empty<ZindariTrackerTemplate?>();

    /// <summary>Registers a new T unless a tracker of exactly that type is registered.</summary>
    public void RegisterAddon<T>() where T : ZindariTrackerTemplate, new()
    {
        addons ??= new List<ZindariTrackerTemplate?>();
        if (addons.Any(a => a != null && a.GetType() == typeof(T))) return;
        addons.Add(new T());
    }

    public override void Init() => Each(a => a.Init());

    /// <summary>The first registered tracker's channel, or the default when none is registered.</summary>
    public override string GetChannelID() => addons is { Count: > 0 } && addons[0] != null ? addons[0]!.GetChannelID() : DefaultChannelID;

    public override void RecordUser() => Each(a => a.RecordUser());

    public override void RecordServer(string serverOrSubChannel) => Each(a => a.RecordServer(serverOrSubChannel));

    public override void OnRecordAdEvent(ADAnalyticsType adType, bool success) => Each(a => a.OnRecordAdEvent(adType, success));

    public override void OnRecordEvent(string eventName) => Each(a => a.OnRecordEvent(eventName));

    private void Each(Action<ZindariTrackerTemplate> call)
    {
        if (addons == null) return;
        foreach (var addon in addons.ToArray())
            if (addon != null) call(addon);
    }
}
