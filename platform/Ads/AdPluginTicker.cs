using Engine.Core;
using Engine.Timing;

namespace Platform.Ads;

/// <summary>Runs the simulated ad plug-in's clock every frame on real time, so ads play while the game's time stands still.</summary>
public sealed class AdPluginTicker : Component
{
    public AdPluginStandIn? Plugin { get; set; }

    protected override void OnUpdate() => Plugin?.Tick(Time.UnscaledDeltaTime);
}
