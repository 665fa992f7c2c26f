/*
 * Checks how ZDAppState turns the engine's separate pause and focus reports into background and
 * foreground moves, and how it keeps the actions bound to them. Bound attaches one action to each
 * move under a name, and the actions add to ran in the order they are called. Tests then feed
 * reports through T.Runtime.Lifecycle and compare that order. The state is reached through
 * Instance, so binding has to come before the reports a test wants to see.
 */
using zindari;

namespace Framework.Tests.AppState;

public sealed class AppStateTests : FrameworkTest
{
    private readonly List<string> ran = new();

    /// <summary>
    /// Each action has its own name, which is the key used later to replace or unbind it.
    /// </summary>
    private ZDAppState Bound()
    {
        var state = ZDAppState.Instance;
        state.BindEvent_OnGameInBackgroud(() => ran.Add("bg"), "test->bg");
        state.BindEvent_OnGameIsFocused(() => ran.Add("fg"), "test->fg");
        return state;
    }

    // The engine's reports in order: P = pause, F = focus; + is true, - is false.
    [Theory]
    [InlineData("P+ F-", "bg")]                 // minimised, the phone's order
    [InlineData("P+ F- F+ P-", "bg fg")]        // minimised and restored
    [InlineData("F- F+", "")]                   // plain focus moves while not paused send nothing
    [InlineData("F- P+", "")]                   // focus lost before the pause: nothing yet
    [InlineData("P+ F- P- F+", "bg")]           // resumed before the focus came back: no foreground event
    [InlineData("F- P+ F+", "fg")]              // focus gained while still paused
    [InlineData("P+ F- F+ F- F+", "bg fg bg fg")]
    public void Pause_and_focus_reports_become_background_and_foreground_moves(string reports, string expected)
    {
        Bound();
        // A move is sent on a focus report that arrives while paused: lost means background,
        // gained means foreground. Pause reports send nothing themselves, so "F- P+" stays silent,
        // and in "P+ F- P- F+" the late focus finds the pause already over.
        foreach (var r in reports.Split(' '))
        {
            var on = r[1] == '+';
            if (r[0] == 'P') T.Runtime.Lifecycle.Pause(on); else T.Runtime.Lifecycle.Focus(on);
        }

        Assert.Equal(expected, string.Join(" ", ran));
    }

    [Fact]
    public void The_moves_are_logged()
    {
        Bound();
        T.Runtime.Lifecycle.Minimised(true);
        T.Runtime.Lifecycle.Minimised(false);

        Assert.Equal(new[] { "[ZDAppState]应用切入到了后台", "[ZDAppState]应用回到了前台" }, T.LogLines().Where(l => l.StartsWith("[ZDAppState]")));
    }

    [Fact]
    public void Rebinding_a_name_replaces_its_action_and_unbinding_touches_only_the_tables_that_hold_it()
    {
        var state = Bound();
        // Binding the same name again takes over the entry, so the old "fg" action is gone, and
        // fg2 runs before "other". Unbinding test->bg leaves the foreground table alone, so both
        // of those still run.
        state.BindEvent_OnGameIsFocused(() => ran.Add("fg2"), "test->fg");
        state.BindEvent_OnGameIsFocused(() => ran.Add("other"), "other");
        state.UnBindEvent("test->bg");

        T.Runtime.Lifecycle.Minimised(true);
        T.Runtime.Lifecycle.Minimised(false);

        Assert.Equal("fg2 other", string.Join(" ", ran));
    }

    [Fact]
    public void An_action_that_throws_ends_its_table_for_that_move()
    {
        var state = ZDAppState.Instance;
        state.BindEvent_OnGameIsFocused(() => throw new InvalidOperationException("boom"), "first");
        state.BindEvent_OnGameIsFocused(() => ran.Add("second"), "second");

        // Minimising leaves the game paused, so the focus report alone is enough to send the
        // foreground move.
        T.Runtime.Lifecycle.Minimised(true);
        T.Runtime.Lifecycle.Focus(true);

        // The exception from "first" ends the loop over the table, so "second" is not reached.
        Assert.Empty(ran);
        Assert.Contains(T.LogLines(), l => l.Contains("boom")); // the engine logs what reached its hook
    }

    [Fact]
    public void A_destroyed_state_leaves_the_bus_and_the_next_one_starts_empty()
    {
        var state = Bound();
        state.SceneObject.Destroy();
        T.Step();

        // Sent directly on the bus, past the lifecycle: Send still returns true, but the destroyed
        // state's actions must not run.
        Assert.True(GameEventMgr.Instance.Send(TGlobalEvents.APP_ISFOCUS, TEventLayer.LayerEnum.KERNEL_EVT, Array.Empty<object>()));
        Assert.Empty(ran);

        var fresh = ZDAppState.Instance;
        Assert.NotSame(state, fresh);
        // The new instance has no bindings, so a real background move adds nothing to ran either.
        T.Runtime.Lifecycle.Minimised(true);
        Assert.Empty(ran);
    }
}
