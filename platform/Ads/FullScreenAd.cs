namespace Platform.Ads;

/// <summary>The full-screen ad on screen: its kind, phase and, for a video, the seconds left to play.</summary>
public sealed class FullScreenAd
{
    internal FullScreenAd(AdKind kind, float videoSeconds, AdScriptedOutcome? script, long shownAtFrame)
    {
        ShownAtFrame = shownAtFrame;
        Kind = kind;
        Phase = kind == AdKind.Video ? AdPhase.Playing : AdPhase.Showing;
        SecondsLeft = kind == AdKind.Video ? videoSeconds : 0f;
        Script = script;
    }

    public AdKind Kind { get; }

    /// <summary>The frame of the show call; nothing about the ad is answered in that frame.</summary>
    public long ShownAtFrame { get; }
    public AdPhase Phase { get; internal set; }

    /// <summary>Real seconds until the video has played to the end; 0 for an interstitial.</summary>
    public float SecondsLeft { get; internal set; }

    /// <summary>The scripted answer, or null when a player answers through the overlay.</summary>
    public AdScriptedOutcome? Script { get; }

    /// <summary>Whether the close button is offered: always for an interstitial, for a video only once played to the end.</summary>
    public bool CanClose => Phase != AdPhase.Playing;

    /// <summary>Whether skipping is offered: only while a video plays.</summary>
    public bool CanSkip => Phase == AdPhase.Playing;
}
