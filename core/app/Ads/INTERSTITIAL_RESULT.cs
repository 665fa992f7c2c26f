namespace Core.App.Ads;

/// <summary>How an interstitial ended for its subscribers; in practice always <c>CLOSE</c>.</summary>
public enum INTERSTITIAL_RESULT
{
    CLOSE = 0,
    FAILED = 1,
}
