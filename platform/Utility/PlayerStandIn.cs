namespace Platform.Utility;

/// <summary>The engine's phone player class: it only hands out the running activity.</summary>
public sealed class PlayerStandIn
{
    public DesktopActivity Activity { get; } = new();

    public DesktopActivity currentActivity() => Activity;
}
