/*
 * Checks which camera counts as the main one, with none, an inactive one and an active one
 * present, and how a fractional viewport becomes pixels.
 */
using System.Numerics;
using Engine.Core;
using Engine.Drawing;
using TestSupport;

namespace Engine.Tests.Drawing;

public sealed class CameraTests
{
    [Fact]
    public void The_main_camera_is_the_first_on_an_active_object_and_its_viewport_maps_to_pixels()
    {
        using var t = new TestRuntime();
        Assert.Null(Camera.Main);
        var off = new SceneObject("Off");
        off.AddComponent<Camera>();
        off.SetActive(false);
        var main = new SceneObject("Main Camera").AddComponent<Camera>();
        Assert.Same(main, Camera.Main);

        main.Viewport = new RectF(0.12f, 0, 0.75f, 1);
        // The fractions scale by the target size: 0.12 * 1536 = 184.32, 0.75 * 1536 = 1152 and 1 *
        // 2048 = 2048.
        var px = main.PixelRect(new Vector2(1536, 2048));
        Assert.Equal(184.32f, px.X, 0.01f);
        Assert.Equal(1152f, px.Width, 0.01f);
        Assert.Equal(2048f, px.Height, 0.01f);
    }
}
