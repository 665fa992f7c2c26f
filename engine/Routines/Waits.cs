namespace Engine.Routines;

/// <summary>A custom wait: the routine resumes in the first frame in which <see cref="KeepWaiting"/> is false.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}

/// <summary>Waits the given seconds of scaled time (frozen while the time scale is 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes in the first later frame in which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting => !condition();
}

/// <summary>Resumes in the first later frame in which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public bool KeepWaiting => condition();
}

/// <summary>Resumes at the end of the current frame, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}
