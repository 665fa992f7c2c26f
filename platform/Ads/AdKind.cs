namespace Platform.Ads;

/// <summary>The full-screen ad kinds; <see cref="AdKinds.Name"/> is how the plug-in's answers name them.</summary>
public enum AdKind
{
    Interstitial,
    Video,
}

public static class AdKinds
{
    /// <summary>The kind's name in the plug-in's answers: "inst" or "video".</summary>
    public static string Name(this AdKind kind) => kind == AdKind.Video ? "video" : "inst";
}
