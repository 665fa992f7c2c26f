using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweens;

namespace Core.App;

/// <summary>Two light beams, the children "lite1" and "lite2", swinging back and forth for ever.</summary>
public sealed class LiteAnimation : Component
{
    private const float StartDelay = 0.5f;
    private const float SwingSeconds = 6f;

    // Angles are clockwise on screen, as the engine turns things: the first beam swings out 80° one way,
    // the second 40° the other way, and both come back to rest 20° off upright.
    public static readonly float[] Lite1Angles = [80f, 20f];
    public static readonly float[] Lite2Angles = [-40f, 20f];

    protected override void OnStart()
    {
        Swing("lite1", Lite1Angles);
        Swing("lite2", Lite2Angles);
    }

    private void Swing(string child, float[] angles)
    {
        var beam = SceneObject.Find(child);
        if (beam == null)
        {
            Log.Warning($"{SceneObject.Path}: LiteAnimation has no child '{child}'.");
            return;
        }
        var sequence = Tween.NewSequence();
        foreach (var angle in angles) sequence.Append(beam.RotateTo(angle, SwingSeconds).SetEase(Ease.Linear));
        sequence.SetEase(Ease.Linear).SetLoops(-1).SetDelay(StartDelay).SetTarget(beam);
    }
}
