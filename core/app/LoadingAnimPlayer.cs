using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

namespace Core.App;

/// <summary>
/// Bouncing loading dots: the circles stand in a row 50 apart around the centre and hop one after
/// another, a tenth of a second apart for five, all on the same round.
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
            // The stagger comes once, before the first hop; after it every circle keeps the same round,
            // so the wave holds its shape however long the dots run.
            Tween.NewSequence()
                .Append(obj.MoveLocalY(-BounceHeight, HalfHop))
                .Append(obj.MoveLocalY(0, HalfHop))
                .AppendInterval(EndPause(n))
                .SetLoops(-1)
                .SetDelay(StartDelay(i, n))
                .SetTarget(obj);
        }
    }

    /// <summary>The x of circle <paramref name="i"/> of <paramref name="n"/>.</summary>
    public static float Column(int i, int n) => (i - n / 2) * Spacing;

    /// <summary>Seconds before circle <paramref name="i"/> of <paramref name="n"/> first hops.</summary>
    public static float StartDelay(int i, int n) => (float)i / n * Stagger;

    /// <summary>
    /// Seconds of one round of every circle: its stagger, its hop and the pause after it, (1 − i) / n × 0.5 s,
    /// add up to the same 0.5 s + 0.5 s / n for each one.
    /// </summary>
    public static float Round(int n) => 2 * HalfHop + Stagger / n;

    /// <summary>The rest on the ground after each hop, the same for every circle.</summary>
    public static float EndPause(int n) => Round(n) - 2 * HalfHop;
}
