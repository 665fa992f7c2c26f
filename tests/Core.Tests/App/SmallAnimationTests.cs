/*
 * Drives small UI animations with fixed time steps and compares positions or angles with values
 * worked out by hand. The loading circles get most of the attention: one helper builds them under
 * a player component, another reads their height, and the tests sample them frame by frame. The
 * marker, beam and pointer tests build their own objects. Y grows downwards here, so a hop shows
 * as a negative Y.
 */
using System.Numerics;
using Core.App;
using Engine.Core;
using Engine.UI;
using TestSupport;

namespace Core.Tests.App;

public sealed class SmallAnimationTests
{
    private static Image[] Circles(int n)
    {
        var loading = new SceneObject("Loading");
        var circles = new Image[n];
        for (var i = 0; i < n; i++) circles[i] = new SceneObject($"c{i}", loading).AddComponent<Image>();
        // The player gets its circles after it has been added, so the tests step one frame before
        // they measure anything.
        loading.AddComponent<LoadingAnimPlayer>().circles = circles;
        return circles;
    }

    private static float Y(Image c) => c.Rect.LocalPosition.Y;

    [Fact]
    public void Five_circles_stand_in_a_row_and_start_hopping_a_tenth_of_a_second_apart()
    {
        using var t = new TestRuntime();
        var circles = Circles(5);
        t.Step(1);
        Assert.Equal(new[] { -100f, -50f, 0f, 50f, 100f }, circles.Select(c => c.Rect.LocalPosition.X));

        // Stepping in 1/120 s frames, record when each circle first leaves the ground.
        var started = new double?[5];
        // 70 frames of 1/120 s cover about 0.58 s, enough for the last circle, which starts 0.4 s
        // after the first.
        for (var f = 0; f < 70; f++)
        {
            t.Step(1, 1f / 120f);
            for (var i = 0; i < 5; i++)
                if (started[i] == null && Y(circles[i]) < -0.01f) started[i] = t.Runtime.Clock.Time;
        }
        var s0 = started[0]!.Value;
        // Differences from the first circle's start are compared, so the moment at which the round
        // itself began does not matter.
        for (var i = 1; i < 5; i++) Assert.Equal(0.1 * i, started[i]!.Value - s0, 0.02);
    }

    [Fact]
    public void Every_circle_completes_its_hop_and_lands_before_the_round_starts_again()
    {
        using var t = new TestRuntime();
        var circles = Circles(5);
        t.Step(1);
        var last = circles[4];
        var highest = 0f;
        // The last circle hops from 0.4 s to 0.9 s into its round; a shortened round would cut its way down.
        for (var f = 0; f < 53; f++)
        {
            t.Step(1, 1f / 60f);
            // Up is negative, so the top of the hop is the smallest Y seen.
            highest = MathF.Min(highest, Y(last));
        }
        Assert.Equal(-LoadingAnimPlayer.BounceHeight, highest, 1f);
        Assert.True(MathF.Abs(Y(last)) < 3f, $"the last circle is still in the air at {Y(last)}");
    }

    /// <summary>
    /// Take-offs are compared with a formula: circle i leaves 0.5 * i / n after the first, and
    /// again after each full round. With five circles the gaps are 0.1 s and the round is 0.6 s;
    /// with three they are about 0.167 s and 0.667 s.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    public void The_wave_keeps_its_shape_every_circle_hopping_on_the_same_round(int n)
    {
        using var t = new TestRuntime();
        var circles = Circles(n);
        t.Step(1);

        // Stepping in 1/240 s frames for four rounds, record every take-off of every circle.
        var round = 0.5 + 0.5 / n;
        var takeOffs = Enumerable.Range(0, n).Select(_ => new List<double>()).ToArray();
        var airborne = new bool[n];
        for (var f = 0; f < (int)(4 * round * 240); f++)
        {
            t.Step(1, 1f / 240f);
            for (var i = 0; i < n; i++)
            {
                var up = Y(circles[i]) < -0.01f;
                // Only the change from ground to air counts as a take-off; without the flag each
                // frame in the air would add an entry.
                if (up && !airborne[i]) takeOffs[i].Add(t.Runtime.Clock.Time);
                airborne[i] = up;
            }
        }
        var first = takeOffs[0][0];
        for (var i = 0; i < n; i++)
        {
            // Checked before the loop below, which would pass without comparing anything if a
            // circle had never hopped.
            Assert.True(takeOffs[i].Count >= 3, $"circle {i} hopped {takeOffs[i].Count} times");
            for (var k = 0; k < takeOffs[i].Count; k++)
                Assert.Equal(first + 0.5 * i / n + round * k, takeOffs[i][k], 0.01);
        }
    }

    /// <summary>
    /// The start position is the centre of the circle, with a radius of 200, and the marker turns 2
    /// radians per second from the top. After time t the offset is (200 sin 2t, -200 cos 2t), so 4
    /// steps of π/16 s give (200, 0).
    /// </summary>
    [Theory]
    [InlineData(4, 200f, 0f)]     // π/4 s: a quarter turn, to the right
    [InlineData(8, 0f, 200f)]     // π/2 s: half a turn, below
    [InlineData(16, 0f, -200f)]   // π s: back on top
    public void The_marker_circles_its_start_clockwise_from_the_top(int sixteenths, float dx, float dy)
    {
        using var t = new TestRuntime();
        var marker = new SceneObject("marker");
        marker.Rect.AnchoredPosition = new Vector2(10, 20);
        marker.AddComponent<makerRotate>();
        var start = marker.Rect.LocalPosition;
        t.Step(sixteenths, MathF.PI / 16);

        var offset = marker.Rect.LocalPosition - start;
        Assert.Equal(dx, offset.X, 0.1f);
        Assert.Equal(dy, offset.Y, 0.1f);
    }

    [Fact]
    public void The_beams_swing_out_and_back_after_half_a_second()
    {
        using var t = new TestRuntime();
        var root = new SceneObject("Lites");
        var lite1 = new SceneObject("lite1", root);
        var lite2 = new SceneObject("lite2", root);
        root.AddComponent<LiteAnimation>();
        t.Step(1);

        // Still inside the half-second delay, so the beam has not turned yet.
        t.StepSeconds(0.45f);
        Assert.Equal(0f, lite1.Rect.Rotation, 0.5f);
        t.StepSeconds(3.05f); // half-way through the first swing
        Assert.Equal(40f, lite1.Rect.Rotation, 1f);
        Assert.Equal(-20f, lite2.Rect.Rotation, 1f);
        // About 6.5 s in, the 6 s outward swing is over and both beams are at their widest.
        t.StepSeconds(3f);
        Assert.Equal(80f, lite1.Rect.Rotation, 1f);
        Assert.Equal(-40f, lite2.Rect.Rotation, 1f);
        // The way back takes 6 s and ends with both beams at 20. After 5.9 s of it they have
        // covered 59 of 60 degrees: 80 - 59 = 21 and -40 + 59 = 19.
        t.StepSeconds(5.9f); // just before the round ends and starts again
        Assert.Equal(21f, lite1.Rect.Rotation, 1f);
        Assert.Equal(19f, lite2.Rect.Rotation, 1f);
    }

    [Fact]
    public void The_pointer_probe_names_what_lies_under_the_pointer()
    {
        using var t = new TestRuntime();
        var button = new SceneObject("Target");
        button.Rect.AnchoredPosition = Vector2.Zero;
        button.Rect.SizeDelta = new Vector2(200, 200);
        button.AddComponent<Image>();
        new SceneObject("Probe").AddComponent<MyRaycast2D>();

        // The middle of the 1080 by 1920 screen, where the 200 by 200 target is centred; (10, 10)
        // below lies well outside it.
        t.Runtime.Input.Move(new Vector2(540, 960));
        t.Step(1);
        Assert.Same(button, MyRaycast2D.HitObject);
        t.Runtime.Input.Move(new Vector2(10, 10));
        t.Step(1);
        Assert.Null(MyRaycast2D.HitObject);
    }
}
