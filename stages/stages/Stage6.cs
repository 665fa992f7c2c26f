namespace Stages.Stages;

/// <summary>
/// Stage 6, the house in the dark: the grandmother sleeps in the bedroom and must be woken by two taps
/// before the player may leave the page or light her room; no close-up opens in a dark area.
/// </summary>
public sealed class Stage6 : DarkHouseStage
{
}
