using Engine.Timing;

namespace Engine.Tweens;

/// <summary>Steps every running tween and delayed call once per frame.</summary>
public sealed class TweenManager
{
    private readonly GameClock clock;

    internal TweenManager(GameClock clock) => this.clock = clock;

    internal GameClock Clock => clock;

    internal void Tick()
    {
    }
}
