using Platform.Recording;

namespace Platform.Attribution;

/// <summary>The desktop install-attribution SDK: hands out instances per API key and records their calls.</summary>
public sealed class AttributionStandIn
{
    public CallRecorder Recorder { get; } = new("attribution-calls.jsonl");

    public IReadOnlyList<RecordedCall> Calls => Recorder.Calls;

    public AttributionInstance getInstance(string apiKey)
    {
        var shown = Redact(apiKey);
        Recorder.Record("getInstance", shown);
        return new AttributionInstance(Recorder, shown);
    }

    /// <summary>The key is a secret of the publisher's account: the record keeps only its last four characters.</summary>
    public static string Redact(string apiKey) => apiKey.Length <= 4 ? "****" : "****" + apiKey[^4..];
}
