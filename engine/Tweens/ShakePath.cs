using System.Numerics;

namespace Engine.Tweens;

/// <summary>
/// The zig-zag a shake follows: offsets that swing to alternate sides of the rest position, each turn
/// at <c>strength</c> from it (shrinking towards the end with fade-out), ending back at rest.
/// </summary>
internal sealed class ShakePath
{
    private readonly Vector2[] points;

    public ShakePath(float duration, float strength, int vibrato, float randomness, bool fadeOut, Random random)
    {
        var swings = Math.Max(2, (int)(vibrato * duration));
        points = new Vector2[swings + 1];
        var angle = random.NextDouble() * 360;
        for (var k = 1; k < swings; k++)
        {
            var size = fadeOut ? strength * (swings - k) / swings : strength;
            var rad = angle * Math.PI / 180;
            points[k] = new Vector2((float)Math.Cos(rad), (float)Math.Sin(rad)) * size;
            // Turn back to the other side, give or take the randomness (degrees).
            angle = angle - 180 + (random.NextDouble() * 2 - 1) * randomness;
        }
    }

    /// <summary>The offset from rest at progress 0..1; exactly zero at both ends.</summary>
    public Vector2 At(double progress)
    {
        var segments = points.Length - 1;
        var x = Math.Clamp(progress, 0, 1) * segments;
        var i = Math.Min(segments - 1, (int)x);
        return Vector2.Lerp(points[i], points[i + 1], (float)(x - i));
    }
}
