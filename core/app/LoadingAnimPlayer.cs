using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Core.App;

/// <summary>
/// Bouncing loading dots: the circles stand in a row 50 apart around the centre and hop one after
/// another, each on a loop of its own.
/// </summary>
public sealed class LoadingAnimPlayer : Component
{
    /// <summary>The circles, left to right.</summary>
    public Image[] circles = [];

    public const float DURATION = 1.0f;

    /// <summary>How far a circle hops, upwards on screen.</summary>
    public const float BounceHeight = 30;

    private const float Spacing = 50;
    private const float Stagger = 0.5f;
    private const float HalfHop = 0.25f;

    protected override void OnStart()
    {
        var n = circles.Length;
        for (var i = 0; i < n; i++)
        {
            var circle = circles[i];
            if (circle == null || !circle.IsAlive) continue;
            var obj = circle.SceneObject;
            obj.Rect.LocalPosition = new Vector2(Column(i, n), 0);
            Tween.NewSequence()
                .AppendInterval(StartDelay(i, n))
                .Append(obj.MoveLocalY(-BounceHeight, HalfHop))
                .Append(obj.MoveLocalY(0, HalfHop))
                .AppendInterval(EndPause(i, n))
                .SetLoops(-1)
                .SetTarget(obj);
        }
    }

    /// <summary>The x of circle <paramref name="i"/> of <paramref name="n"/>.</summary>
    public static float Column(int i, int n) => (i - n / 2) * Spacing;

    /// <summary>Seconds into each round before circle <paramref name="i"/> hops.</summary>
    public static float StartDelay(int i, int n) => (float)i / n * Stagger;

    /// <summary>
    /// The pause after the hop, (1 − i) / n × 0.5 s, never below zero: a negative pause would cut the
    /// circle's way back down short and make it jump to rest at every round.
    /// </summary>
    public static float EndPause(int i, int n) => Math.Max(0f, (float)(1 - i) / n * Stagger);
}
