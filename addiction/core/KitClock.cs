using Engine.Timing;

namespace Addiction.Core;

/// <summary>The kit's readings of the engine's wall clock.</summary>
public static class KitClock
{
    /// <summary>Now as Unix milliseconds (UTC), rounded to the nearest millisecond.</summary>
    public static long UnixMillisRounded()
    {
        var ticks = Time.Wall.GetUtcNow().UtcTicks - DateTimeOffset.UnixEpoch.UtcTicks;
        return (long)Math.Round(ticks / (double)TimeSpan.TicksPerMillisecond, MidpointRounding.AwayFromZero);
    }

    /// <summary>Now as Unix seconds: the rounded milliseconds divided by 1000.</summary>
    public static long UnixSeconds() => UnixMillisRounded() / 1000;

    /// <summary>Today's date at the given local time of the wall clock's zone, as Unix seconds.</summary>
    public static long TodayAtLocal(int hour, int minute, int second)
    {
        var zone = Time.LocalZone;
        var local = TimeZoneInfo.ConvertTime(Time.Wall.GetUtcNow(), zone).DateTime.Date.Add(new TimeSpan(hour, minute, second));
        var at = new DateTimeOffset(local, zone.GetUtcOffset(local));
        return at.ToUnixTimeSeconds();
    }
}
