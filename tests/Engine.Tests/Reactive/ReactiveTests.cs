/*
 * Checks two services that the runtime drives frame by frame: the main-thread queue and value
 * watches. Posted actions wait until the test steps a frame, which happens on the test's own
 * thread. A watch reports once inside the Watch call and after that only when a step finds a
 * changed value.
 */
using Engine.Core;
using TestSupport;

namespace Engine.Tests.Reactive;

public class ReactiveTests : IDisposable
{
    private readonly TestRuntime t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void Main_thread_posts_run_in_order_and_a_post_made_inside_a_post_runs_next_frame()
    {
        var ran = new List<string>();
        var queue = t.Runtime.MainThread;
        queue.Post(() => { ran.Add("a"); queue.Post(() => ran.Add("inner")); });
        queue.Post(() => ran.Add("b"));
        queue.Post(() => ran.Add("c"));
        Assert.Empty(ran);

        t.Step();
        Assert.Equal(new[] { "a", "b", "c" }, ran);
        t.Step();
        Assert.Equal(new[] { "a", "b", "c", "inner" }, ran);
    }

    [Fact]
    public void A_post_from_another_thread_runs_on_the_frame_thread()
    {
        var frameThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        var poster = new Thread(() => t.Runtime.MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        // After the join the post has certainly been made, so a null below means it is waiting,
        // not that it is late.
        poster.Join();
        Assert.Null(ranOn);
        t.Step();
        Assert.Equal(frameThread, ranOn);
    }

    [Theory]
    [InlineData("owner destroyed")]
    [InlineData("owner removed")]
    [InlineData("disposed")]
    public void A_value_watch_fires_at_start_and_on_each_change_and_stops_with_its_owner(string end)
    {
        var owner = new SceneObject("w").AddComponent<Watcher>();
        var value = 0;
        var seen = new List<int>();
        var watch = t.Runtime.Watches.Watch(owner, () => value, seen.Add);
        Assert.Equal(new[] { 0 }, seen);

        t.Step();
        value = 1;
        // Two frames follow the one change, yet 1 is seen once: the watch compares values and does
        // not report per frame.
        t.Step(2);
        Assert.Equal(new[] { 0, 1 }, seen);

        // The watch is ended before the value moves to 2, so one that was still alive would add a
        // third entry.
        switch (end)
        {
            case "owner destroyed": owner.SceneObject.Destroy(); break;
            case "owner removed": owner.Remove(); break;
            default: watch.Dispose(); break;
        }
        value = 2;
        t.Step(2);
        Assert.Equal(new[] { 0, 1 }, seen);
    }

    private sealed class Watcher : Component { }
}
