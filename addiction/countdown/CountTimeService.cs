using Engine.Diagnostics;
using Engine.Timing;

namespace Addiction.Countdown;

/// <summary>
/// Counts a minor's play time down to the end of the evening window (20:00 to 21:00 local time). Played
/// time is read on the engine's real-time clock, which never goes backwards and ignores the time scale;
/// the wall clock only adds what the real-time clock missed (a process that got no frames, time in the
/// background), so setting the device clock back or forward never gives time back. A one-second timer
/// samples it, warns at 10 minutes and at 1 minute, and shows the deny dialog at the end.
/// </summary>
public static class CountTimeService
{
    public enum e_TimerStatus
    {
        Stop = 0,
        Start = 1,
        Paused = 2,
    }

    public const int childStartHour = 20;
    public const int childPlayHours = 1;

    private const long TenMinutes = 600000;
    private const long OneMinute = 60000;

    private static Timer? timer;
    private static long timeTicks;
    private static long lastTicks;
    private static double lastRealSeconds;

    public static e_TimerStatus timerStatus { get; private set; } = e_TimerStatus.Stop;

    /// <summary>Time left in the window when the countdown started, plus 1 ms.</summary>
    public static long timeLeftMilliseconds { get; private set; }

    /// <summary>Played milliseconds counted since the start.</summary>
    public static long TimeTicks => timeTicks;

    public static bool countPop10m { get; private set; }

    public static bool countPop1m { get; private set; }

    /// <summary>The running tick timer, if any.</summary>
    public static Timer? CurrentTimer => timer;

    /// <summary>Starts the countdown from the server time (Unix seconds); outside the window the deny dialog comes at once.</summary>
    public static void start(long srvTime)
    {
        timeLeftMilliseconds = TimeLeftInWindow(srvTime);
        if (timeLeftMilliseconds < 1)
        {
            AntiAddictionPlatform.dismissCountTimePop();
            AntiAddictionPlatform.showDenyPopup();
            stop();
            return;
        }
        timeTicks = 0;
        NoteNow();
        startTimer();
    }

    /// <summary>
    /// The window's time left at the server time, plus 1 ms; 0 outside it. A server time that is no
    /// date (or whose window is none) leaves no time: a bad clock must not mean unlimited play.
    /// </summary>
    private static long TimeLeftInWindow(long srvTime)
    {
        try
        {
            var serverDate = JavaDate.FromUnixSeconds(srvTime).Date;
            var windowStart = JavaDate.ToUnixMillis(DateTime.SpecifyKind(serverDate.AddHours(20), DateTimeKind.Unspecified));
            var windowEnd = JavaDate.ToUnixMillis(DateTime.SpecifyKind(serverDate.AddHours(21), DateTimeKind.Unspecified));
            var server = checked(srvTime * 1000);
            return server < windowStart || server > windowEnd ? 0 : windowEnd - server + 1;
        }
        catch (Exception e) when (e is ArgumentException or OverflowException)
        {
            Log.Warning("CountTimeService : the server time " + srvTime + " is no date; no time is left");
            return 0;
        }
    }

    public static void stop()
    {
        try
        {
            timer?.Cancel();
        }
        catch (Exception e)
        {
            Log.Error("CountTimeService : stop " + e);
        }
        timer = null;
        timerStatus = e_TimerStatus.Stop;
        timeTicks = 0;
        countPop10m = countPop1m = false;
    }

    /// <summary>
    /// Going to the background: count up to now and drop the timer, so that the return makes a fresh one
    /// (a cancelled timer left in place would never tick again).
    /// </summary>
    public static void onPause()
    {
        if (timerStatus != e_TimerStatus.Start) return;
        // The time since the last tick is counted first; noting the time alone would drop it at every pause.
        count();
        timerStatus = e_TimerStatus.Paused;
        timer?.Cancel();
        timer = null;
    }

    /// <summary>Back from the background: the time away counts in full, then the timer starts again.</summary>
    public static void onResume()
    {
        if (timerStatus != e_TimerStatus.Paused) return;
        count();
        startTimer();
    }

    /// <summary>The whole seconds left, halves to even.</summary>
    public static int SecondsLeft() => (int)MathF.Round((timeLeftMilliseconds - timeTicks) / 1000f, MidpointRounding.ToEven);

    private static void startTimer()
    {
        countPop10m = countPop1m = false;
        timer ??= Timer.Register(7200f, () => { }, _ => tick(), 1f, isLooped: true, useRealTime: true);
        timerStatus = e_TimerStatus.Start;
        AntiAddictionPlatform.showCountTimePop(SecondsLeft());
        count();
    }

    private static void tick()
    {
        if (timeTicks >= timeLeftMilliseconds)
        {
            countPop10m = countPop1m = false;
            AntiAddictionPlatform.updateCountDownTips(0);
            AntiAddictionPlatform.dismissCountTimePop();
            AntiAddictionPlatform.showDenyPopup();
            stop();
            return;
        }
        var left = timeLeftMilliseconds - timeTicks;
        if (left <= OneMinute)
        {
            if (!countPop1m) Warn();
            countPop1m = true;
            AntiAddictionPlatform.updateCountDownTips(SecondsLeft());
        }
        else if (left <= TenMinutes)
        {
            if (!countPop10m) Warn();
            countPop10m = true;
            AntiAddictionPlatform.updateCountDownTips(SecondsLeft());
        }
        count();
    }

    private static void Warn()
    {
        var seconds = SecondsLeft();
        Log.Info("CountTimeService : 还剩 " + seconds + "秒");
        AntiAddictionPlatform.showCountTimePop(seconds);
    }

    /// <summary>
    /// Adds the time played since the last count: what the real-time clock measured, or what the wall
    /// clock moved forward when that is more (a phone suspended in the background runs no frames). A
    /// wall clock set back counts nothing; neither clock can take counted time back.
    /// </summary>
    private static void count()
    {
        var real = Time.RealtimeSinceStartup;
        var wall = JavaDate.CurrentTimeMillis();
        var byReal = (long)Math.Round((real - lastRealSeconds) * 1000.0);
        var byWall = wall - lastTicks;
        timeTicks += Math.Max(0, Math.Max(byReal, byWall));
        lastRealSeconds = real;
        lastTicks = wall;
    }

    private static void NoteNow()
    {
        lastRealSeconds = Time.RealtimeSinceStartup;
        lastTicks = JavaDate.CurrentTimeMillis();
    }

    internal static void Reset()
    {
        timer = null;
        timerStatus = e_TimerStatus.Stop;
        timeTicks = lastTicks = timeLeftMilliseconds = 0;
        lastRealSeconds = 0;
        countPop10m = countPop1m = false;
    }
}
