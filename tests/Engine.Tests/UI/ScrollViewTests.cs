/*
 * Checks dragging, clamping and gliding of a ScrollView with a 500-unit viewport over 1500-unit
 * content. Drag presses at the viewport's centre, moves in equal steps with a frame after each,
 * releases and steps once more; the tests then read the content's anchored position. Inertia is
 * switched off wherever an exact position is expected, since a glide would add to it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using TestSupport;
using static Engine.Tests.UI.UiBuild;

namespace Engine.Tests.UI;

public class ScrollViewTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly ScrollView view;
    private readonly SceneObject content;

    public ScrollViewTests()
    {
        var viewport = Picture("View", Canvas("UI", 0), 0, 0, 500, 500);
        view = viewport.AddComponent<ScrollView>();
        // The content is 1000 larger than the viewport on each axis, so its position can range
        // from 0 down to -1000.
        content = Picture("Content", viewport, 0, 0, 1500, 1500);
        t.Step();
    }

    public void Dispose() => t.Dispose();

    private Vector2 Position => content.Rect.AnchoredPosition;

    private void Drag(Vector2 by, int steps = 5)
    {
        var input = t.Runtime.Input;
        var start = new Vector2(250, 250);
        input.PointerDown(start);
        for (var i = 1; i <= steps; i++)
        {
            input.Move(start + by * i / steps);
            t.Step();
        }
        input.PointerUp(start + by);
        t.Step();
    }

    [Fact]
    public void Dragging_moves_the_content_only_along_allowed_axes()
    {
        view.Inertia = false;
        view.Vertical = false;
        Drag(new Vector2(-200, -150));
        Assert.Equal(new Vector2(-200, 0), Position);
    }

    [Fact]
    public void Clamping_keeps_the_viewport_covered()
    {
        view.Inertia = false;
        Drag(new Vector2(150, 100));
        Assert.Equal(Vector2.Zero, Position);
        // Asks for twice the available travel; the content stops at -1000, where its far edges
        // meet those of the viewport.
        Drag(new Vector2(-2000, -2000), steps: 10);
        Assert.Equal(new Vector2(-1000, -1000), Position);
    }

    [Fact]
    public void With_inertia_the_content_glides_on_and_comes_to_rest()
    {
        Drag(new Vector2(-200, 0));
        var released = Position.X;
        t.StepSeconds(0.2f);
        Assert.True(Position.X < released - 10, "it keeps moving after release");
        t.StepSeconds(5f);
        // The velocity must reach exactly zero rather than just become small, and the position
        // must then hold for another second.
        Assert.Equal(Vector2.Zero, view.Velocity);
        var rest = Position;
        t.StepSeconds(1f);
        Assert.Equal(rest, Position);
    }
}
