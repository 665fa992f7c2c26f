/*
 * Checks in which frame, and where within it, a routine resumes after several kinds of wait, and
 * how routines end with their owner or through a failure. The tests start routines on one Host
 * component and move time on by stepping the TestRuntime. Steps writes the frame number to the
 * journal at each resumption, so the tests can compare order and timing together. The runtime
 * field is set up before the constructor body creates the host.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using TestSupport;

namespace Engine.Tests.Routines;

public class RoutineTests : IDisposable
{
    private readonly TestRuntime t = new();
    private readonly Host host;
    private readonly List<string> journal = new();

    public RoutineTests() => host = new SceneObject("host").AddComponent<Host>();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Being an iterator, it runs nothing until the routine is driven. Two yields give three
    /// entries: Steps(null, null) started in frame 0 writes step0@0, step1@1 and step2@2. A lone
    /// null would bind as the array itself, so pass at least two values when the first is null.
    /// </summary>
    private IEnumerator Steps(params object?[] yields)
    {
        journal.Add($"step0@{t.Runtime.Clock.FrameCount}");
        for (var i = 0; i < yields.Length; i++)
        {
            yield return yields[i];
            journal.Add($"step{i + 1}@{t.Runtime.Clock.FrameCount}");
        }
    }

    [Fact]
    public void First_step_runs_inside_start_and_null_waits_one_frame()
    {
        host.StartRoutine(Steps(null, null));
        Assert.Equal(new[] { "step0@0" }, journal);
        t.Step(3);
        Assert.Equal(new[] { "step0@0", "step1@1", "step2@2" }, journal);
    }

    [Fact]
    public void Scaled_wait_freezes_at_time_scale_zero_and_real_wait_does_not()
    {
        var scaled = host.StartRoutine(Steps(new WaitSeconds(0.5f)));
        var real = host.StartRoutine(Steps(new WaitRealSeconds(0.5f)));
        // Both waits began at normal scale. During the next second the real wait passes its 0.5 s,
        // while the scaled one gains nothing and still needs its full time afterwards.
        t.Runtime.Clock.TimeScale = 0;
        t.StepSeconds(1);
        Assert.False(scaled.IsDone);
        Assert.True(real.IsDone);
        t.Runtime.Clock.TimeScale = 1;
        t.StepSeconds(0.55f);
        Assert.True(scaled.IsDone);
    }

    [Fact]
    public void Nested_routine_runs_its_first_step_at_once_and_parent_resumes_when_it_ends()
    {
        IEnumerator Child()
        {
            journal.Add("child0");
            yield return null;
            journal.Add("child1");
        }
        IEnumerator Parent()
        {
            journal.Add("parent0");
            yield return Child();
            journal.Add("parent1");
        }
        host.StartRoutine(Parent());
        Assert.Equal(new[] { "parent0", "child0" }, journal);
        // One frame is enough for both: the child ends in it, and the parent goes on in that same
        // frame instead of the next.
        t.Step();
        Assert.Equal(new[] { "parent0", "child0", "child1", "parent1" }, journal);
    }

    [Fact]
    public void Wait_until_is_checked_in_later_frames()
    {
        var flag = false;
        var until = host.StartRoutine(Steps(new WaitUntil(() => flag)));
        t.Step();
        Assert.False(until.IsDone);
        // Setting the flag resumes nothing by itself; the condition is looked at again in the next
        // step.
        flag = true;
        t.Step();
        Assert.True(until.IsDone);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_late_updates_of_the_frame_that_waited()
    {
        // Started from the update of frame 2, the first step comes before late@2. The end-of-frame
        // wait resumes after late@2 but still in frame 2, and the null then waits until frame 3,
        // before late@3.
        host.Update = () => { if (t.Runtime.Clock.FrameCount == 2) host.StartRoutine(Steps(WaitEndOfFrame.Instance, null)); };
        host.Late = () => journal.Add($"late@{t.Runtime.Clock.FrameCount}");
        t.Step(3);
        Assert.Equal(new[] { "late@1", "step0@2", "late@2", "step1@2", "step2@3", "late@3" }, journal);
    }

    [Fact]
    public void Routines_stop_with_their_owner_destroyed_or_deactivated_and_failures_end_only_their_routine()
    {
        var a = host.StartRoutine(Steps(null, null, null));
        // The yield comes first so that the exception is raised in a later frame and not inside
        // StartRoutine.
        IEnumerator Throws() { yield return null; throw new InvalidOperationException("boom"); }
        var failing = host.StartRoutine(Throws());
        t.Step();
        Assert.True(failing.IsDone);
        Assert.False(a.IsDone);
        Assert.Contains(t.LogLines(), l => l.Contains("boom"));
        host.SceneObject.SetActive(false);
        // Done as soon as the object is switched off, with no frame in between and two of its four
        // steps run.
        Assert.True(a.IsDone);

        host.SceneObject.SetActive(true);
        var b = host.StartRoutine(Steps(null, null));
        host.SceneObject.Destroy();
        Assert.True(b.IsDone);
        t.Step(2);
        Assert.DoesNotContain("step1@" + t.Runtime.Clock.FrameCount, journal);
    }

    [Fact]
    public void Starting_by_name_passes_the_argument()
    {
        host.StartRoutine("Named", "hello");
        // No frame is stepped: the method is found by name although it is private, and its first
        // step runs inside the call.
        Assert.Equal("hello", host.Got);
    }

    [Fact]
    public void Waiting_for_another_routine()
    {
        var first = host.StartRoutine(Steps(null, null));
        var second = host.StartRoutine(Steps(first));
        t.Step();
        Assert.False(second.IsDone);
        t.Step();
        Assert.True(first.IsDone);
        Assert.True(second.IsDone, "a routine waiting for another resumes in the frame the other ends");
    }

    private sealed class Host : Component
    {
        public string? Got;
        /// <summary>
        /// These two delegates let a test run code inside a chosen phase of the frame; left null,
        /// the phase does nothing.
        /// </summary>
        public Action? Update;
        public Action? Late;

        protected override void OnUpdate() => Update?.Invoke();
        protected override void OnLateUpdate() => Late?.Invoke();

        private IEnumerator Named(string text)
        {
            Got = text;
            yield break;
        }
    }
}
