using Platform.Recording;

namespace Platform.Attribution;

/// <summary>One SDK instance of the attribution stand-in; its calls go into the stand-in's record.</summary>
public sealed class AttributionInstance(CallRecorder recorder, string redactedKey)
{
    public void connect() => recorder.Record("connect", redactedKey);

    public void sendEvent(string eventName) => recorder.Record("sendEvent", redactedKey, eventName);
}
