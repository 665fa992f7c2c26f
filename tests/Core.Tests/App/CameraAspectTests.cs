/*
 * Checks how the camera components adapt a camera to the screen, using a TestRuntime whose window
 * size or display height is set by hand. CameraAspectComponents changes the viewport and
 * CameraAspectComponents2 the orthographic size, both while they are being added, so the window
 * size and any marker value must be set before AddComponent. CameraFitter instead works on a frame
 * step and reads static fields, which the test has to put back.
 */
using System.Numerics;
using Core.App;
using Engine.Core;
using Engine.Drawing;
using TestSupport;

namespace Core.Tests.App;

public sealed class CameraAspectTests
{
    // Screen pixels -> the viewport the 640 x 1136 design gets (top-left origin), or none for "left alone".
    public static TheoryData<int, int, float[]?> Viewports => new()
    {
        { 640, 1136, null },
        { 1080, 1920, [0f, 0f, 1f, 1f] },
        { 1536, 2048, [0.12f, 0f, 0.75f, 1f] },
        { 1080, 2400, [0f, 0.1f, 1f, 0.8f] },
        { 0, 0, null },
    };

    /// <summary>
    /// The expected numbers are the aspect ratios rounded to two decimals. The design is 640 / 1136
    /// = 0.563 and 1536 x 2048 is 0.75, so the width is 0.563 / 0.75 = 0.75 and the margin (1 -
    /// 0.751) / 2 = 0.12. For 1080 x 2400 the height is 0.45 / 0.563 = 0.8, with 0.1 above.
    /// </summary>
    [Theory]
    [MemberData(nameof(Viewports))]
    public void The_viewport_takes_the_design_shape_and_the_component_removes_itself(int w, int h, float[]? expected)
    {
        using var t = new TestRuntime();
        t.Runtime.Screen.WindowSize = new Vector2(w, h);
        var obj = new SceneObject("Main Camera");
        var camera = obj.AddComponent<Camera>();
        camera.Viewport = new RectF(0.3f, 0.3f, 0.3f, 0.3f); // a mark to show when it is left alone
        var fit = obj.AddComponent<CameraAspectComponents>();

        var want = expected == null ? new RectF(0.3f, 0.3f, 0.3f, 0.3f) : new RectF(expected[0], expected[1], expected[2], expected[3]);
        AssertRect(want, camera.Viewport);
        Assert.False(fit.IsAlive);
        // The component is dead at once, but its absence from the object is checked only after a
        // frame.
        t.Step(1);
        Assert.Null(obj.GetComponent<CameraAspectComponents>());
    }

    // Screen pixels -> orthographic size, and whether the faint background is set.
    [Theory]
    [InlineData(640, 1136, 5f, false)]
    [InlineData(1080, 1920, 5f, false)]
    [InlineData(1536, 2048, 5f, false)]
    [InlineData(1080, 2400, 711.111f, true)]
    public void Narrow_screens_widen_the_orthographic_camera(int w, int h, float size, bool faint)
    {
        using var t = new TestRuntime();
        t.Runtime.Screen.WindowSize = new Vector2(w, h);
        var obj = new SceneObject("Main Camera");
        var camera = obj.AddComponent<Camera>();
        // 99 is a marker: reading 5 afterwards proves that the component writes the size even when
        // the screen needs no widening. The 711.111 case is 320 / (1080 / 2400), which keeps half
        // the 640 design width visible.
        camera.OrthographicSize = 99;
        obj.AddComponent<CameraAspectComponents2>();

        Assert.Equal(size, camera.OrthographicSize, 0.01f);
        Assert.Equal(faint ? new Color(0, 0, 0, 0.1f) : Color.Black, camera.BackgroundColor);
    }

    [Fact]
    public void Without_a_camera_both_warn_and_nothing_fails()
    {
        using var t = new TestRuntime();
        t.Runtime.Screen.WindowSize = new Vector2(1536, 2048);
        var obj = new SceneObject("NoCamera");
        var fit = obj.AddComponent<CameraAspectComponents>();
        obj.AddComponent<CameraAspectComponents2>();
        Assert.False(fit.IsAlive);
        // One warning from each of the two components.
        Assert.Equal(2, t.LogLines(Engine.Diagnostics.LogLevel.Warning).Count(l => l.Contains("needs a camera")));
    }

    [Fact]
    public void The_camera_fitter_only_acts_for_a_known_tall_display()
    {
        using var t = new TestRuntime();
        var obj = new SceneObject("Main Camera");
        var camera = obj.AddComponent<Camera>();
        obj.AddComponent<CameraFitter>();
        t.Step(1);
        Assert.Equal(5f, camera.OrthographicSize);

        // These fields are static and outlive the runtime, so they are reset even when an
        // assertion fails; otherwise later tests would start with a tall display.
        try
        {
            CameraFitter.displayHeight = 1200;
            CameraFitter.r_screenHeight = 1; // a new watched value fits again
            t.Step(1);
            // This comes to about 568.89; the display height of 1200 switches the fit on but does
            // not enter the result.
            Assert.Equal(1920f / 1080f / 1.75f * 560f, camera.OrthographicSize, 0.001f);
        }
        finally
        {
            CameraFitter.displayHeight = 0;
            CameraFitter.r_screenHeight = 0;
        }
    }

    private static void AssertRect(RectF want, RectF got)
    {
        Assert.Equal(want.X, got.X, 0.0001f);
        Assert.Equal(want.Y, got.Y, 0.0001f);
        Assert.Equal(want.Width, got.Width, 0.0001f);
        Assert.Equal(want.Height, got.Height, 0.0001f);
    }
}
