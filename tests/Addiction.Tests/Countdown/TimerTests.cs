/*
 * Checks the countdown's Timer: its clocks, its pause and cancel states and when it leaves the
 * manager. Timer.Register creates timers that a single TimerManager object advances frame by
 * frame, and the tests move those frames with T.Step and T.StepSeconds. The manager's Timers list
 * shows which timers are still held.
 */
using Addiction.Tests.Support;
using Engine.Core;
using Engine.Timing;
using Timer = Addiction.Countdown.Timer;

namespace Addiction.Tests.Countdown;

public sealed class TimerTests : KitTestBase
{
    [Fact]
    public void A_looped_real_time_timer_updates_once_a_second_even_with_the_game_stopped()
    {
        Time.TimeScale = 0;
        var calls = new List<float>();

        // The 7200 s duration is far beyond the test, so only the update callback with its 1 s
        // interval can fire.
        Timer.Register(7200f, null, calls.Add, 1f, isLooped: true, useRealTime: true);
        // 59 frames stay just short of the first full second.
        T.Step(59);
        Assert.Empty(calls);
        T.StepSeconds(5f);

        // Up to six calls are accepted, because the 59 earlier frames count towards the first
        // interval.
        Assert.InRange(calls.Count, 5, 6);
        Assert.Contains("Timer: Register timer", T.LogLines());
        var host = Assert.Single(T.Runtime.AllObjects(), o => o.Name == "TimerManager");
        // In the persistent scene the manager outlives scene loads, and its timers with it.
        Assert.Equal(T.Runtime.Scenes.PersistentScene, host.Scene);
    }

    /// <summary>
    /// Without useRealTime the timer follows TimeScale, so the 2 s at scale 0 add nothing. 0.5 s
    /// and 0.6 s of game time then pass the 1 s duration, and the elapsed time is held at exactly
    /// 1.
    /// </summary>
    [Fact]
    public void A_one_shot_timer_completes_once_on_the_game_clock_and_leaves_the_manager()
    {
        var completed = 0;
        var timer = Timer.Register(1f, () => completed++);

        T.StepSeconds(0.5f);
        Assert.InRange(timer.GetRatioComplete(), 0.45f, 0.55f);
        Time.TimeScale = 0;
        T.StepSeconds(2f);
        Assert.False(timer.isDone);
        Time.TimeScale = 1;
        T.StepSeconds(0.6f);

        Assert.Equal(1, completed);
        Assert.True(timer.isCompleted);
        Assert.Equal(1f, timer.GetTimeElapsed());
        Assert.Equal(0f, timer.GetTimeRemaining());
        Assert.Empty(T.Runtime.Scenes.FindFirst<Timer.TimerManager>()!.Timers);
    }

    [Fact]
    public void A_paused_timer_holds_its_time_and_a_cancelled_one_is_dropped()
    {
        var completed = 0;
        var timer = Timer.Register(1f, () => completed++);
        T.StepSeconds(0.5f);

        Timer.Pause(timer);
        var held = timer.GetTimeElapsed();
        T.StepSeconds(3f);
        Assert.Equal(held, timer.GetTimeElapsed());
        Assert.True(timer.isPaused);
        Timer.Resume(timer);
        // 0.5 s and 0.3 s make 0.8 s, so the timer is still open. Had the 3 s pause counted, it
        // would have completed.
        T.StepSeconds(0.3f);
        Assert.Equal(0, completed);

        timer.Cancel();
        Assert.True(timer.isCancelled);
        Assert.False(timer.isPaused);
        T.StepSeconds(1f);
        Assert.Equal(0, completed);
        Assert.Empty(T.Runtime.Scenes.FindFirst<Timer.TimerManager>()!.Timers);
        // Cancelling null must be accepted without an exception.
        Timer.Cancel(null);
    }

    /// <summary>
    /// The owner's destruction is noticed at the next step, while a bound object ties the timer to
    /// its scene and cancels it when another scene loads. The timer with neither tie survives the
    /// load and ends only with CancelAllRegisteredTimers.
    /// </summary>
    [Fact]
    public void A_timer_goes_with_its_owner_and_with_the_scene_of_its_bound_object()
    {
        var owner = new SceneObject("Owner").AddComponent<Probe>();
        var owned = Timer.Register(10f, null, autoDestroyOwner: owner);
        var bound = Timer.Register(10f, null);
        bound.BindGameObject(new SceneObject("Bound"));
        var free = Timer.Register(10f, null);
        T.Step();

        owner.SceneObject.Destroy();
        T.Step();
        Assert.True(owned.isOwnerDestroyed);
        Assert.True(owned.isDone);

        T.Runtime.Scenes.Register("Next", _ => { });
        T.Runtime.Scenes.LoadSceneNow("Next");
        Assert.True(bound.isCancelled);
        Assert.Equal([free], T.Runtime.Scenes.FindFirst<Timer.TimerManager>()!.Timers);

        Timer.CancelAllRegisteredTimers();
        Assert.True(free.isCancelled);
    }

    /// <summary>
    /// Supplies a component that can act as a timer's owner.
    /// </summary>
    private sealed class Probe : Component;
}
