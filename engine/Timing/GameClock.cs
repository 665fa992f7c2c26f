namespace Engine.Timing;

/// <summary>
/// Frame time of the running game. The host advances it once per frame with the real time that
/// passed; tests advance it with fixed steps. Scaled time follows <see cref="TimeScale"/>, unscaled
/// time does not.
/// </summary>
public sealed class GameClock
{
    private float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up, as of the current frame.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start-up, as of the current frame.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Real seconds since start-up; the same as <see cref="UnscaledTime"/>, under the name game code knows.</summary>
    public double RealtimeSinceStartup => UnscaledTime;

    /// <summary>Frames begun since start-up.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be zero or more.") : value;
    }

    /// <summary>Longest real step a frame may take, so a stall (a debugger, a dragged window) does not jump timers.</summary>
    public float MaxStep { get; set; } = 0.25f;

    internal void Advance(float realSeconds)
    {
        var step = Math.Clamp(realSeconds, 0f, MaxStep);
        FrameCount++;
        UnscaledDeltaTime = step;
        DeltaTime = step * timeScale;
        UnscaledTime += step;
        Time += DeltaTime;
    }
}
