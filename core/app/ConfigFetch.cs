namespace Core.App;

/// <summary>The plain GET that fetches the configuration answer: short time-out, small answers only.</summary>
public static class ConfigFetch
{
    /// <summary>Largest answer accepted, in bytes.</summary>
    public const int MaxAnswerBytes = 16 * 1024;

    private static readonly HttpClient Client = new()
    {
        Timeout = TimeSpan.FromSeconds(10),
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    /// <summary>The answer's text; an HTTP error status fails the task.</summary>
    public static async Task<string> GetText(Uri address)
    {
        using var response = await Client.GetAsync(address).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        return await response.Content.ReadAsStringAsync().ConfigureAwait(false);
    }
}
