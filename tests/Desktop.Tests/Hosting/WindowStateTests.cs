/*
 * Checks which lifecycle calls WindowState returns for a run of polls, and in what order. The
 * state is kept between polls and starts as focused and not minimised. A focus loss is held for
 * one poll, because a minimise may follow that must be reported first.
 */
using Desktop.Hosting;
using static Desktop.Hosting.LifecycleCall;

namespace Desktop.Tests.Hosting;

public class WindowStateTests
{
    private readonly WindowState state = new();

    /// <summary>
    /// ToList makes the polls happen here and in order; a lazy query whose result is dropped would
    /// never reach Observe.
    /// </summary>
    private List<LifecycleCall> Run(params (bool Minimised, bool Focused)[] polls) =>
        polls.SelectMany(p => state.Observe(p.Minimised, p.Focused)).ToList();

    [Fact]
    public void Minimise_and_restore_follow_the_phone_order()
    {
        Assert.Equal(new[] { PauseTrue, FocusFalse }, Run((true, false)));
        Assert.Equal(new[] { FocusTrue, PauseFalse }, Run((false, true)));
    }

    [Fact]
    public void A_focus_loss_reported_a_poll_before_the_minimise_still_pauses_first()
    {
        Assert.Equal(new[] { PauseTrue, FocusFalse }, Run((false, false), (true, false)));
    }

    [Fact]
    public void Plain_focus_loss_and_gain_are_focus_calls_only()
    {
        // The first poll returns nothing and the second, still unfocused, confirms the loss, so
        // two polls give one call.
        Assert.Equal(new[] { FocusFalse }, Run((false, false), (false, false)));
        Assert.Equal(new[] { FocusTrue }, Run((false, true)));
    }

    [Fact]
    public void A_focus_flicker_within_one_poll_reports_nothing()
    {
        Assert.Empty(Run((false, false), (false, true), (false, true)));
    }

    [Fact]
    public void Restored_without_focus_only_resumes_and_focus_comes_later()
    {
        Run((true, false));
        Assert.Equal(new[] { PauseFalse }, Run((false, false)));
        Assert.Equal(new[] { FocusTrue }, Run((false, true)));
    }

    [Fact]
    public void Staying_minimised_repeats_nothing()
    {
        Run((true, false));
        // Gaining focus while still minimised gives no call either.
        Assert.Empty(Run((true, false), (true, true)));
    }
}
