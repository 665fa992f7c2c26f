namespace KitService;

/// <summary>One request as the service decoded it: the raw form field, its JSON text and its members in order.</summary>
public sealed record KitRequest(string RawParams, string Json, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    public string? this[string key] => Fields.FirstOrDefault(f => f.Key == key).Value;

    public string State => this["state"] ?? "";

    public IEnumerable<string> Keys => Fields.Select(f => f.Key);
}
