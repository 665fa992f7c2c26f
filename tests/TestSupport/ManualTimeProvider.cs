namespace TestSupport;

/// <summary>A wall clock that stands still until a test moves it, in a chosen time zone.</summary>
public sealed class ManualTimeProvider(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    private DateTimeOffset now = start;

    public override DateTimeOffset GetUtcNow() => now;

    public override TimeZoneInfo LocalTimeZone => zone;

    public void Advance(TimeSpan by) => now += by;

    public void SetUtc(DateTimeOffset at) => now = at;

    /// <summary>Sets the clock to a local time of its zone.</summary>
    public void SetLocal(DateTime local) => now = new DateTimeOffset(local, zone.GetUtcOffset(local)).ToUniversalTime();
}
