/*
 * Answers the game's analytics calls, which DesktopNativeBridge matches by method name and
 * argument count, so renaming a method or changing its parameters breaks the call with a
 * MissingMethodException.
 */
using Engine.Diagnostics;
using Platform.Recording;

namespace Platform.Analytics;

/// <summary>The desktop analytics SDK: records every call, in order; sends nothing anywhere.</summary>
public sealed class AnalyticsStandIn
{
    public CallRecorder Recorder { get; } = new("analytics-calls.jsonl");

    public IReadOnlyList<RecordedCall> Calls => Recorder.Calls;

    public void start(string? appId, string? channelId, string custom) => Recorder.Record("start", appId, channelId, custom);

    /// <summary>
    /// Returns a new object on each call and keeps no reference; the caller holds it to pass to
    /// register.
    /// </summary>
    public AnalyticsProfile createProfile(string name, string type)
    {
        Recorder.Record("createProfile", name, type);
        return new AnalyticsProfile(name, type);
    }

    /// <summary>
    /// The profile is only recorded, so null or any other type is accepted.
    /// </summary>
    public void register(string userId, object? profile, string invitationCode) => Recorder.Record("register", userId, profile, invitationCode);

    public void onEvent(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        Recorder.Record("onEvent", eventName, parameters);
        // Pairs follow the dictionary's enumeration order, such as "level=3, score=10"; an empty
        // one leaves nothing after the colon.
        Log.Info($"Analytics event '{eventName}': {string.Join(", ", parameters.Select(p => p.Key + "=" + p.Value))}");
    }
}
