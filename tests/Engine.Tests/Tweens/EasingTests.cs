/*
 * Checks the easing functions by known points, by their two ends and by the overshoot of one
 * curve.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// InOutQuad at 0.25 gives 2 × 0.25² = 0.125, and 0.75 mirrors it to 0.875. OutSine at a third
    /// is sin 30° = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5, 0.5)]
    [InlineData(Ease.InQuad, 0.5, 0.25)]
    [InlineData(Ease.OutQuad, 0.5, 0.75)]
    [InlineData(Ease.InOutQuad, 0.25, 0.125)]
    [InlineData(Ease.InOutQuad, 0.75, 0.875)]
    [InlineData(Ease.InCubic, 0.5, 0.125)]
    [InlineData(Ease.OutSine, 1.0 / 3, 0.5)]
    public void Eases_follow_their_curves(Ease ease, double t, double expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 6);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0, Easing.Evaluate(ease, 0), 6);
            Assert.Equal(1, Easing.Evaluate(ease, 1), 6);
        }
    }

    [Fact]
    public void Out_back_overshoots_before_settling()
    {
        // Samples the curve in hundredths, both ends included.
        var peak = Enumerable.Range(0, 101).Max(i => Easing.Evaluate(Ease.OutBack, i / 100.0));
        Assert.InRange(peak, 1.05, 1.15);
    }
}
