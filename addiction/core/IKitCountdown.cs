namespace Addiction.Core;

/// <summary>What the kit's decision core asks of the play-time countdown and its popup.</summary>
public interface IKitCountdown
{
    /// <summary>Starts counting down the rest of the evening window from the server time (Unix seconds).</summary>
    void Start(long srvTime);

    void Stop();

    void Pause();

    void Resume();

    /// <summary>Hides the countdown popup.</summary>
    void DismissCountTimePop();

    /// <summary>Marks that the player closed the login notice; the countdown label shows only then.</summary>
    void SetLoginComplete(bool inGameplay);
}
