namespace Platform.Ads;

/// <summary>Where a full-screen ad is: on screen (an interstitial), a video still playing, or a video played to the end.</summary>
public enum AdPhase
{
    Showing,
    Playing,
    Finished,
}
