namespace Engine.Timing;

/// <summary>Short access to the current runtime's clock and wall clock.</summary>
public static class Time
{
    private static GameClock Clock => Core.Runtime.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static double TimeSinceStart => Clock.Time;
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;
    public static long FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>The wall clock; tests replace it to stand at a chosen moment.</summary>
    public static TimeProvider Wall => Core.Runtime.Current.WallClock;

    /// <summary>The local time zone the game reads the wall clock in.</summary>
    public static TimeZoneInfo LocalZone => Core.Runtime.Current.WallClock.LocalTimeZone;

    /// <summary>The current local date and time of the wall clock.</summary>
    public static DateTime Now => TimeZoneInfo.ConvertTime(Wall.GetUtcNow(), LocalZone).DateTime;
}
