/*
 * Lifecycle hooks append tag:hook entries to one static list, so the order of hooks across several
 * components can be read from one place.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared journal.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Shared by all instances, so entries stay until something clears the list.
    /// </summary>
    public static readonly List<string> Journal = new();
    public string Tag = "";
    public string? Peer;

    protected override void OnCreate() => Journal.Add($"{Tag}:create(peer={Peer ?? "-"})");
    protected override void OnEnabled() => Journal.Add($"{Tag}:enable");
    protected override void OnStart() => Journal.Add($"{Tag}:start");
    protected override void OnUpdate() => Journal.Add($"{Tag}:update");
    protected override void OnDisabled() => Journal.Add($"{Tag}:disable");
    protected override void OnDestroyed() => Journal.Add($"{Tag}:destroy");
}
