namespace Platform.Ads;

/// <summary>The full-screen ad kinds.</summary>
public enum AdKind
{
    Interstitial,
    Video,
}
