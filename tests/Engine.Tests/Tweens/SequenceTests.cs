/*
 * Checks how sequences arrange tweens, pauses and callbacks on one timeline, and how loops, delays
 * and destroyed targets affect them. Each test builds a sequence, advances the runtime by fixed
 * frames and compares positions or a log of callbacks. Times add up over successive runs, so an
 * expected value depends on the runs before it. Linear easing is set where a position is read
 * midway, which keeps the expected numbers simple fractions.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweens;
using TestSupport;

namespace Engine.Tests.Tweens;

public class SequenceTests : IDisposable
{
    // 40 frames a second, so the quarter seconds below fall on frame boundaries.
    private const float Frame = 0.025f;
    /// <summary>
    /// Initialisers run in written order, so the runtime exists before the root object is made.
    /// xUnit creates the class anew for each test, which gives each its own clock and scene.
    /// </summary>
    private readonly TestRuntime t = new();
    private readonly SceneObject root = new("ui");

    public void Dispose() => t.Dispose();

    private void Run(float seconds) => t.StepSeconds(seconds, Frame);

    [Fact]
    public void Append_join_interval_and_callback_play_in_timeline_order()
    {
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", root);
        var log = new List<string>();
        // The timeline: both moves from 0 to 1 s, a pause until 1.5 s, the callback there, then
        // the move back until 2 s.
        Tween.NewSequence()
            .Append(a.MoveLocalX(10, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a moved")))
            .Join(b.MoveLocalX(20, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("callback"))
            .Append(a.MoveLocalX(0, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));
        Run(0.5f);
        Assert.Equal(5f, a.Rect.LocalPosition.X, 2);
        Assert.Equal(10f, b.Rect.LocalPosition.X, 2);
        // Now at 1.25 s, inside the pause: the first move has completed, the callback is still to
        // come.
        Run(0.75f);
        Assert.Equal(new[] { "a moved" }, log);
        Run(0.25f);
        Assert.Equal(new[] { "a moved", "callback" }, log);
        Run(0.25f);
        Assert.Equal(5f, a.Rect.LocalPosition.X, 2); // the second move starts from where the first ended
        // Reaches 2.05 s, a little past the end, so the last value is exact.
        Run(0.3f);
        Assert.Equal(0f, a.Rect.LocalPosition.X);
        Assert.Equal(new[] { "a moved", "callback", "done" }, log);
    }

    [Fact]
    public void Endless_restart_sequence_rewinds_and_a_negative_pause_shortens_the_round()
    {
        var circle = new SceneObject("circle", root);
        // One round lasts 0.25 + 0.25 - 0.1 = 0.4 s, so the next begins before the way down is
        // finished.
        Tween.NewSequence()
            .Append(circle.MoveLocalY(30, 0.25f).SetEase(Ease.Linear))
            .Append(circle.MoveLocalY(0, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(-0.1f)
            .SetLoops(-1);
        Run(0.125f);
        Assert.Equal(15f, circle.Rect.LocalPosition.Y, 2);
        Run(0.25f);
        Assert.Equal(15f, circle.Rect.LocalPosition.Y, 2); // down half-way
        // At 0.45 s the second round is 0.05 s old, and 30 × 0.05 / 0.25 = 6.
        Run(0.075f);
        Assert.Equal(6f, circle.Rect.LocalPosition.Y, 2); // round of 0.4 s: up again 0.05 s into round two
        Run(0.4f * 10);
        Assert.InRange(circle.Rect.LocalPosition.Y, 0f, 30f);
        // The sequence counts as one; its two moves are not listed separately.
        Assert.Equal(1, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void Each_round_runs_its_callbacks_again_and_completion_waits_for_the_last()
    {
        var log = new List<string>();
        Tween.NewSequence()
            .AppendCallback(() => log.Add("start"))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add("end"))
            .SetLoops(2)
            .OnComplete(() => log.Add("done"));
        Run(1f);
        Assert.Equal(new[] { "start", "end", "start", "end", "done" }, log);
    }

    [Fact]
    public void Delay_of_a_sequence_is_waited_once()
    {
        var obj = new SceneObject("o", root);
        Tween.NewSequence()
            .Append(obj.MoveLocalX(10, 0.25f).SetEase(Ease.Linear))
            .SetDelay(0.5f)
            .SetLoops(-1);
        Run(0.5f);
        Assert.Equal(0f, obj.Rect.LocalPosition.X, 3);
        Run(0.125f);
        Assert.Equal(5f, obj.Rect.LocalPosition.X, 2);
        // At 0.875 s, 0.375 s after the delay, the second round is half done. Had the delay been
        // waited again, the object would not be at 5.
        Run(0.25f);
        Assert.Equal(5f, obj.Rect.LocalPosition.X, 2);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_to_its_start()
    {
        var obj = new SceneObject("o", root);
        Tween.NewSequence()
            .Append(obj.MoveLocalX(10, 0.5f).SetEase(Ease.Linear))
            .Append(obj.MoveLocalY(10, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // A round lasts 1 s, so this is 0.25 s into the way back. The steps are undone in reverse:
        // Y is already halfway down while X still stands at 10.
        Run(1.25f);
        Assert.Equal(10f, obj.Rect.LocalPosition.X, 2);
        Assert.Equal(5f, obj.Rect.LocalPosition.Y, 2);
        // At 1.75 s Y is back at rest and X is halfway.
        Run(0.5f);
        Assert.Equal(5f, obj.Rect.LocalPosition.X, 2);
        Assert.Equal(0f, obj.Rect.LocalPosition.Y, 2);
        Run(0.5f);
        Assert.Equal(0f, obj.Rect.LocalPosition.X, 3);
        Assert.Equal(0f, obj.Rect.LocalPosition.Y, 3);
    }

    [Fact]
    public void Destroyed_target_of_a_sequence_ends_it_silently_a_destroyed_step_is_skipped()
    {
        var owner = new SceneObject("owner", root);
        var step = new SceneObject("step", root);
        var other = new SceneObject("other", root);
        var log = new List<string>();
        // An interval and a callback have no object of their own, so SetTarget ties this sequence
        // to the owner's life.
        Tween.NewSequence().AppendInterval(0.5f).AppendCallback(() => log.Add("owned")).SetTarget(owner);
        Tween.NewSequence()
            .Append(step.MoveLocalX(10, 0.5f).OnComplete(() => log.Add("step")))
            .Join(other.MoveLocalX(10, 0.5f))
            .OnComplete(() => log.Add("rest"));
        Run(0.25f);
        owner.Destroy();
        step.Destroy();
        Run(0.5f);
        // The owner's sequence ended without its callback. In the other, the lost step skips its
        // own completion, but the joined move and the final completion still run.
        Assert.Equal(new[] { "rest" }, log);
        Assert.Equal(10f, other.Rect.LocalPosition.X);
    }

    [Fact]
    public void A_started_sequence_refuses_changes()
    {
        var seq = Tween.NewSequence().AppendInterval(1f);
        Run(0.1f);
        // The late change does not throw; it is reported in the error log.
        seq.AppendCallback(() => { });
        Assert.Contains(t.LogLines(LogLevel.Error), l => l.Contains("cannot change once it has started"));
    }
}
