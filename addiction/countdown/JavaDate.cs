using Engine.Timing;

namespace Addiction.Countdown;

/// <summary>Epoch arithmetic of the countdown, on the engine's wall clock and its local time zone.</summary>
public static class JavaDate
{
    /// <summary>Now as Unix milliseconds from the UTC clock, truncated.</summary>
    public static long CurrentTimeMillis() => Time.Wall.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>A local date-time of the wall clock's zone (or a UTC one) as Unix milliseconds, rounded to the nearest millisecond.</summary>
    public static long ToUnixMillis(DateTime dateTime)
    {
        var utc = dateTime.Kind == DateTimeKind.Utc ? dateTime : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(dateTime, DateTimeKind.Unspecified), Time.LocalZone);
        var ticks = utc.Ticks - DateTime.UnixEpoch.Ticks;
        return (long)Math.Round(ticks / (double)TimeSpan.TicksPerMillisecond, MidpointRounding.AwayFromZero);
    }

    /// <summary>The UTC date-time of Unix seconds.</summary>
    public static DateTime FromUnixSeconds(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;

    /// <summary>The UTC date-time of Unix milliseconds, in whole seconds.</summary>
    public static DateTime FromUnixMillis(long millis) => FromUnixSeconds(millis / 1000);
}
