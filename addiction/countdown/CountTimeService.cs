using Engine.Diagnostics;

namespace Addiction.Countdown;

/// <summary>
/// Counts a minor's play time down to the end of the evening window (20:00 to 21:00 local time). Time is
/// taken from the wall clock, so time in the background and the game's time scale count in full; a
/// one-second timer only samples it, warns at 10 minutes and at 1 minute, and shows the deny dialog at the end.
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

    public static e_TimerStatus timerStatus { get; private set; } = e_TimerStatus.Stop;

    /// <summary>Time left in the window when the countdown started, plus 1 ms.</summary>
    public static long timeLeftMilliseconds { get; private set; }

    /// <summary>Wall-clock milliseconds counted since the start.</summary>
    public static long TimeTicks => timeTicks;

    public static bool countPop10m { get; private set; }

    public static bool countPop1m { get; private set; }

    /// <summary>The running tick timer, if any.</summary>
    public static Timer? CurrentTimer => timer;

    /// <summary>Starts the countdown from the server time (Unix seconds); outside the window the deny dialog comes at once.</summary>
    public static void start(long srvTime)
    {
        var serverDate = JavaDate.FromUnixSeconds(srvTime).Date;
        var windowStart = JavaDate.ToUnixMillis(DateTime.SpecifyKind(serverDate.AddHours(20), DateTimeKind.Unspecified));
        var windowEnd = JavaDate.ToUnixMillis(DateTime.SpecifyKind(serverDate.AddHours(21), DateTimeKind.Unspecified));
        var server = srvTime * 1000;
        timeLeftMilliseconds = server < windowStart || server > windowEnd ? 0 : windowEnd - server + 1;
        if (timeLeftMilliseconds < 1)
        {
            AntiAddictionPlatform.dismissCountTimePop();
            AntiAddictionPlatform.showDenyPopup();
            stop();
            return;
        }
        timeTicks = 0;
        lastTicks = JavaDate.CurrentTimeMillis();
        startTimer();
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
        var now = JavaDate.CurrentTimeMillis();
        timeTicks += now - lastTicks;
        lastTicks = now;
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

    private static void count()
    {
        var now = JavaDate.CurrentTimeMillis();
        timeTicks += now - lastTicks;
        lastTicks = now;
    }

    internal static void Reset()
    {
        timer = null;
        timerStatus = e_TimerStatus.Stop;
        timeTicks = lastTicks = timeLeftMilliseconds = 0;
        countPop10m = countPop1m = false;
    }
}
