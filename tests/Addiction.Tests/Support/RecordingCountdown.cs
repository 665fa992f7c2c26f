/*
 * Stands in for the countdown and runs no time of its own. Starting notes both the server time and
 * a "start" in Calls, whereas SetLoginComplete goes to its own list, so Calls does not show its
 * order among the others.
 */
using Addiction.Core;

namespace Addiction.Tests.Support;

/// <summary>Records what the kit asks of the play-time countdown.</summary>
public sealed class RecordingCountdown : IKitCountdown
{
    public List<long> Starts { get; } = new();
    public List<string> Calls { get; } = new();
    public List<bool> LoginComplete { get; } = new();

    public void Start(long srvTime)
    {
        Starts.Add(srvTime);
        Calls.Add("start");
    }

    public void Stop() => Calls.Add("stop");
    public void Pause() => Calls.Add("pause");
    public void Resume() => Calls.Add("resume");
    public void DismissCountTimePop() => Calls.Add("dismiss");
    public void SetLoginComplete(bool inGameplay) => LoginComplete.Add(inGameplay);
}
