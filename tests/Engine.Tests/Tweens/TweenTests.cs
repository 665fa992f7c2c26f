/*
 * Checks single tweens and delayed calls: timing, easing, loops, time scale, killing, destroyed
 * targets and failing callbacks. Tests make objects under a shared "ui" root, start tweens and
 * step the runtime, then read positions, counters and the number of live tweens. Without a frame
 * length given, a step is a sixtieth of a second, which the expected frame counts rely on. The
 * runtime must exist before an object is made, because the helpers look up the current one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweens;
using TestSupport;

namespace Engine.Tests.Tweens;

public class TweenTests : IDisposable
{
    private readonly TestRuntime t = new();

    public void Dispose() => t.Dispose();

    /// <summary>Objects under a centred root start at local (0, 0).</summary>
    private static SceneObject Make(string name) => new(name, Root());

    /// <summary>
    /// Reuses the root if the scene already has one, so objects made in the same test are siblings
    /// under one parent.
    /// </summary>
    private static SceneObject Root() =>
        Runtime.Current.Scenes.ActiveScene.Find("ui") ?? new SceneObject("ui");

    [Fact]
    public void Fade_reaches_its_end_after_its_duration_and_completes_once()
    {
        var group = Make("g").AddComponent<Faded>();
        var completions = 0;
        group.FadeTo(0, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        t.StepSeconds(0.5f);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(0, completions);
        t.StepSeconds(0.5f);
        Assert.Equal(0f, group.Alpha);
        // Extra frames after the end would reveal a second completion call.
        t.Step(10);
        Assert.Equal(1, completions);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void Default_ease_is_smooth_not_linear()
    {
        var obj = Make("o");
        obj.MoveLocalX(100, 1f);
        t.StepSeconds(0.5f);
        // A linear move would be at 50. The default slows towards its end: 1 - 0.5² = 0.75 of the
        // way.
        Assert.Equal(75f, obj.Rect.LocalPosition.X, 1);
    }

    [Fact]
    public void Delayed_call_of_a_fifth_of_a_second_fires_on_the_twelfth_frame()
    {
        var fired = 0;
        Tween.DelayedCall(0.2f, () => fired++);
        // 0.2 s at 60 frames a second is 12 frames, so 11 must not be enough.
        t.Step(11);
        Assert.Equal(0, fired);
        t.Step(1);
        Assert.Equal(1, fired);
        t.Step(30);
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Delayed_calls_follow_the_time_scale_unless_unscaled(bool unscaled, int expected)
    {
        var fired = 0;
        Tween.DelayedCall(0.8f, () => fired++, unscaled);
        // With the scale at 0 scaled time stands still, and only the unscaled call can become due.
        t.Runtime.Clock.TimeScale = 0;
        t.StepSeconds(0.8f);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void Half_time_scale_doubles_a_scaled_tween_but_not_an_unscaled_one()
    {
        var a = Make("a");
        var b = Make("b");
        t.Runtime.Clock.TimeScale = 0.5f;
        a.MoveLocalX(10, 1f).SetEase(Ease.Linear);
        b.MoveLocalX(10, 1f).SetEase(Ease.Linear).SetUnscaled();
        // One real second is half a second of scaled time, so the first move is halfway and the
        // unscaled one has finished.
        t.StepSeconds(1f);
        Assert.Equal(5f, a.Rect.LocalPosition.X, 2);
        Assert.Equal(10f, b.Rect.LocalPosition.X);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_stepping_in_the_next_frame()
    {
        var obj = Make("o");
        var starter = obj.AddComponent<StartsTweenOnUpdate>();
        t.Step(1); // start, then the first update makes the tween
        // The tween was made during this frame's update and must not advance in the same frame, or
        // it would already be at 1.
        Assert.Equal(0f, obj.Rect.LocalPosition.X);
        t.Step(1);
        // 60 units in one second make 1 unit a frame.
        Assert.Equal(1f, obj.Rect.LocalPosition.X, 3);
        Assert.True(starter.Made);
    }

    [Fact]
    public void Start_value_is_read_after_the_delay()
    {
        var obj = Make("o");
        obj.MoveLocalX(100, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        t.StepSeconds(0.25f);
        // Moved while the delay still runs. The tween then goes from 50 to 100 and is at 75
        // halfway; a start value read at creation would give 50.
        obj.Rect.LocalPosition = new Vector2(50, 0);
        t.StepSeconds(0.25f + 0.5f);
        Assert.Equal(75f, obj.Rect.LocalPosition.X, 1);
    }

    [Fact]
    public void Restart_loops_play_every_round_then_complete()
    {
        var obj = Make("o");
        var done = false;
        obj.MoveLocalX(10, 0.5f).SetEase(Ease.Linear).SetLoops(3).OnComplete(() => done = true);
        // Two rounds of 0.5 s are over and the third is halfway, having begun again from 0.
        t.StepSeconds(1.25f);
        Assert.Equal(5f, obj.Rect.LocalPosition.X, 1);
        Assert.False(done);
        t.StepSeconds(0.25f);
        Assert.Equal(10f, obj.Rect.LocalPosition.X);
        Assert.True(done);
    }

    [Fact]
    public void Yoyo_loops_go_back_and_endless_loops_never_complete()
    {
        var obj = Make("o");
        var done = false;
        obj.MoveLocalY(-166, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done = true);
        t.StepSeconds(1.5f);
        // The second round runs backwards, so 0.5 s into it the object is halfway home, at -166 /
        // 2.
        Assert.Equal(-83f, obj.Rect.LocalPosition.Y, 1);
        t.StepSeconds(0.5f);
        Assert.Equal(0f, obj.Rect.LocalPosition.Y, 2);
        t.StepSeconds(20f);
        Assert.False(done);
        Assert.Equal(1, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void Kill_with_completion_jumps_to_the_end_and_calls_back_kill_without_does_neither()
    {
        var a = Make("a");
        var b = Make("b");
        var calls = new List<string>();
        var ta = a.MoveLocalX(10, 1f).OnComplete(() => calls.Add("a"));
        var tb = b.MoveLocalX(10, 1f).OnComplete(() => calls.Add("b"));
        // A few frames first, so that both moves have begun and neither is near its end.
        t.Step(3);
        ta.Kill(complete: true);
        tb.Kill();
        t.StepSeconds(2);
        Assert.Equal(new[] { "a" }, calls);
        Assert.Equal(10f, a.Rect.LocalPosition.X);
        // The killed move stays where it was: after 3 frames it has covered about 1 unit, more
        // than nothing but far from 10.
        Assert.InRange(b.Rect.LocalPosition.X, 0.1f, 2f);
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens_without_callbacks()
    {
        var obj = Make("o");
        var group = obj.AddComponent<Faded>();
        var calls = 0;
        obj.MoveLocalX(10, 0.5f).OnComplete(() => calls++);
        group.FadeTo(0, 0.5f).OnComplete(() => calls++);
        // A delayed call has no object by itself; SetTarget makes it end with this one.
        Tween.DelayedCall(0.2f, () => calls++).SetTarget(obj);
        t.Step(2);
        obj.Destroy();
        t.StepSeconds(1);
        Assert.Equal(0, calls);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_completion_that_destroys_another_target_stops_that_tween_in_the_same_frame()
    {
        var a = Make("a");
        var b = Make("b");
        var bDone = false;
        // Both moves are due in the same frame. The first to finish destroys the other's target,
        // whose completion must then not run, although its time is up.
        a.MoveLocalX(1, 0.5f).OnComplete(b.Destroy);
        b.MoveLocalX(1, 0.5f).OnComplete(() => bDone = true);
        t.StepSeconds(1);
        Assert.False(bDone);
    }

    [Fact]
    public void Kill_by_target_counts_what_it_stopped()
    {
        var obj = Make("o");
        obj.MoveLocalX(1, 1f);
        obj.ScaleTo(2, 1f);
        Make("other").RotateTo(90, 1f);
        // Counts the move and the scaling of this object; the rotation belongs to another one and
        // is left running.
        Assert.Equal(2, obj.KillTweens());
        t.StepSeconds(2);
        // No frame passed before the kill, so the scale was not touched.
        Assert.Equal(Vector2.One, obj.Rect.Scale);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_rest_go_on()
    {
        var later = false;
        // Due in the same frame as the call after it, so an exception that escaped would keep the
        // second from running.
        Tween.DelayedCall(0.1f, () => throw new InvalidOperationException("boom"));
        Tween.DelayedCall(0.1f, () => later = true);
        t.StepSeconds(0.2f);
        Assert.True(later);
        Assert.Contains(t.LogLines(Engine.Diagnostics.LogLevel.Error), l => l.Contains("boom"));
    }

    [Fact]
    public void Shake_stays_within_its_strength_and_returns_to_rest()
    {
        var obj = Make("o");
        obj.Rect.LocalPosition = new Vector2(40, 60);
        var rest = obj.Rect.LocalPosition;
        // The fixed seed makes the shake repeatable, and 0.2 s is the 12 frames stepped below.
        obj.ShakePosition(0.2f, strength: 3, vibrato: 15, randomness: 0, fadeOut: false, random: new Random(7));
        var moved = false;
        for (var i = 0; i < 12; i++)
        {
            t.Step();
            var off = Vector2.Distance(obj.Rect.LocalPosition, rest);
            // The small margin allows for rounding in the distance.
            Assert.True(off <= 3.0001f, $"frame {i}: {off}");
            // Without this check, a shake that does nothing would pass.
            moved |= off > 0.5f;
        }
        Assert.True(moved);
        Assert.Equal(rest, obj.Rect.LocalPosition);
    }

    private sealed class StartsTweenOnUpdate : Component
    {
        public bool Made;

        protected override void OnUpdate()
        {
            // Starts a single tween; without the guard a new one would be made in each update.
            if (Made) return;
            Made = true;
            SceneObject.MoveLocalX(60, 1f).SetEase(Ease.Linear);
        }
    }
}
