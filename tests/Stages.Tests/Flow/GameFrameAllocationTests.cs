using System.Numerics;
using TestSupport;

namespace Stages.Tests.Flow;

/// <summary>
/// The room of stage 1 after the chapter title and the opening dialogue, the draw list built every
/// frame as the window builds it: standing idle leaves nothing for the collector, and a tap on the
/// room where no object lies costs nothing either.
/// </summary>
public sealed class GameFrameAllocationTests
{
    [Fact]
    public void The_idle_room_allocates_nothing_per_frame_and_nothing_per_tap_on_it()
    {
        using var w = new GameWorld();
        w.Runtime.Renderer = new DrawListRenderer();
        w.LoadGame();
        w.Wait(2f);
        w.Tap("ChapterWindow/Tap_area");
        w.Wait(2f);
        w.ReadDialogue();
        w.CloseTutorial();
        w.Wait(2f);
        Assert.Empty(w.Errors());

        var before = GC.GetAllocatedBytesForCurrentThread();
        w.T.Step(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var room = new Vector2(500, 1150);
        Assert.Equal("Screen/Content/B", w.Runtime.Input.Raycast(room)?.Path);
        w.Runtime.Input.Tap(room);
        w.T.Step(30);
        before = GC.GetAllocatedBytesForCurrentThread();
        w.Runtime.Input.Tap(room);
        w.T.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
