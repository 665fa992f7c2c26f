using Engine.Core;

namespace Engine.Input;

/// <summary>Turns pointer presses into pointer events on the topmost hit object.</summary>
public sealed class EventSystem
{
    private readonly Runtime runtime;

    internal EventSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>When false, no pointer event reaches the scene.</summary>
    public bool Enabled { get; set; } = true;

    internal Runtime Runtime => runtime;

    internal void DeliverQueued()
    {
    }
}
