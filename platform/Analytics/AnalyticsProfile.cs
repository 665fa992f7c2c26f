namespace Platform.Analytics;

/// <summary>A user profile of the analytics stand-in.</summary>
public sealed record AnalyticsProfile(string Name, string Type);
