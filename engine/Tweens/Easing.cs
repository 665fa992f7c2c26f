/*
 * Computes eased progress by closed formulas that keep no state, so equal inputs give equal
 * results in any call order.
 */
namespace Engine.Tweens;

/// <summary>Maps linear progress 0..1 to eased progress; 0 maps to 0 and 1 to 1 for every ease.</summary>
public static class Easing
{
    // The usual overshoot of the back eases (about 10 %).
    private const double BackOvershoot = 1.70158;

    public static double Evaluate(Ease ease, double t)
    {
        // Input is limited to 0..1, but output is not: InBack at 0.5 gives about -0.088, so
        // setters must accept values slightly outside the range.
        t = Math.Clamp(t, 0, 1);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5 ? 2 * t * t : 1 - Math.Pow(-2 * t + 2, 2) / 2,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1 - Math.Pow(1 - t, 3),
            Ease.InOutCubic => t < 0.5 ? 4 * t * t * t : 1 - Math.Pow(-2 * t + 2, 3) / 2,
            Ease.InSine => 1 - Math.Cos(t * Math.PI / 2),
            Ease.OutSine => Math.Sin(t * Math.PI / 2),
            Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
            Ease.InBack => (BackOvershoot + 1) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1 + (BackOvershoot + 1) * Math.Pow(t - 1, 3) + BackOvershoot * Math.Pow(t - 1, 2),
            _ => t,
        };
    }
}
