namespace Platform.Ads;

/// <summary>How the plug-in's answers name the ad kinds.</summary>
public static class AdKinds
{
    /// <summary>The kind's name in the plug-in's answers: "inst" or "video".</summary>
    public static string Name(this AdKind kind) => kind == AdKind.Video ? "video" : "inst";
}
