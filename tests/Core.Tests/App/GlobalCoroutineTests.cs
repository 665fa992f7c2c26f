/*
 * Checks GlobalCoroutine.Go, which runs a routine on a scene object of its own named
 * "GlobalCoroutine". The first step runs inside the call and later ones run once per frame; the
 * host is removed when the routine finishes, but stays if a step throws. The tests watch the host
 * by its name and count the routine's checks.
 */
using System.Collections;
using Core.App;
using Engine.Routines;
using TestSupport;

namespace Core.Tests.App;

public sealed class GlobalCoroutineTests
{
    /// <summary>
    /// It checks before it waits, so onCheck runs even when the condition holds from the start. The
    /// 0.1 s wait is there to show that the host disregards it.
    /// </summary>
    private static IEnumerator Poll(Func<bool> ready, Action onCheck)
    {
        while (true)
        {
            onCheck();
            if (ready()) yield break;
            yield return new WaitSeconds(0.1f);
        }
    }

    [Fact]
    public void A_routine_done_in_its_first_step_leaves_no_host_after_that_frame()
    {
        using var t = new TestRuntime();
        var ran = false;
        GlobalCoroutine.Go(Poll(() => true, () => ran = true));
        Assert.True(ran);
        t.Step(1);
        Assert.Null(t.Runtime.Scenes.Find("GlobalCoroutine"));
    }

    [Fact]
    public void Timed_waits_are_ignored_so_each_check_takes_one_frame_and_the_host_goes_at_the_end()
    {
        using var t = new TestRuntime();
        var checks = 0;
        var ready = false;
        GlobalCoroutine.Go(Poll(() => ready, () => checks++));
        // One check inside Go and one in each of 5 frames make 6; honouring the 0.1 s waits would
        // give fewer.
        t.Step(5);
        Assert.Equal(6, checks);
        Assert.NotNull(t.Runtime.Scenes.Find("GlobalCoroutine"));
        ready = true;
        // The first frame makes the seventh check and ends the routine; the second leaves time for
        // the host to go.
        t.Step(2);
        Assert.Equal(7, checks);
        Assert.Null(t.Runtime.Scenes.Find("GlobalCoroutine"));
    }

    [Fact]
    public void Every_call_gets_its_own_host_and_a_scene_change_drops_them()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Register("Next", _ => { });
        var checks = 0;
        GlobalCoroutine.Go(Poll(() => false, () => checks++));
        GlobalCoroutine.Go(Poll(() => false, () => checks++));
        Assert.Equal(2, t.Runtime.Scenes.ActiveScene.Roots.Count(r => r.Name == "GlobalCoroutine"));
        t.Runtime.Scenes.LoadSceneNow("Next");
        // Read after the load, so only checks made by a surviving routine would change it.
        var before = checks;
        t.Step(3);
        Assert.Equal(before, checks);
    }

    [Fact]
    public void A_failing_step_ends_the_routine_and_leaves_the_host()
    {
        using var t = new TestRuntime();
        GlobalCoroutine.Go(Failing());
        t.Step(3);
        Assert.NotNull(t.Runtime.Scenes.Find("GlobalCoroutine"));
        Assert.Contains(t.LogLines(), l => l.Contains("broken step", StringComparison.Ordinal));
    }

    private static IEnumerator Failing()
    {
        // The first step must succeed, so that the exception comes in a stepped frame and not
        // inside Go.
        yield return null;
        throw new InvalidOperationException("broken step");
    }
}
