/*
 * Lets the kit core drive the countdown through IKitCountdown: timing calls go to
 * CountTimeService, popup and gameplay-flag calls to AntiAddictionPlatform, and the adapter itself
 * holds no state.
 */
using Addiction.Core;

namespace Addiction.Countdown;

/// <summary>The kit core's view of the countdown service and its popup.</summary>
internal sealed class KitCountdown : IKitCountdown
{
    public void Start(long srvTime) => CountTimeService.start(srvTime);

    public void Stop() => CountTimeService.stop();

    public void Pause() => CountTimeService.onPause();

    public void Resume() => CountTimeService.onResume();

    public void DismissCountTimePop() => AntiAddictionPlatform.dismissCountTimePop();

    public void SetLoginComplete(bool inGameplay) => AntiAddictionPlatform.SetLoginComplete(inGameplay);
}
