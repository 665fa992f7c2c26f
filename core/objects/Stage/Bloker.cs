using Engine.Core;
using Engine.Timing;

namespace Core.Objects.Stage;

/// <summary>
/// A short input blocker: shown while a screen move or a window animates, it hides itself once
/// <see cref="Limitsecound"/> of game time has passed.
/// </summary>
public sealed class Bloker : Component
{
    /// <summary>Seconds of game time the blocker stays up.</summary>
    public float Limitsecound = 0.5f;

    private float elapsed;

    /// <summary>Shows the blocker; a second call while it is up does not restart its time.</summary>
    public void BlokerShow() => SceneObject.SetActive(true);

    protected override void OnUpdate()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < Limitsecound) return;
        SceneObject.SetActive(false);
        elapsed = 0;
    }
}
