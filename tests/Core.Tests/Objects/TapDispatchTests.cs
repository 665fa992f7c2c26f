/*
 * Follows a tap on a scene object through the whole GameFixture, from the guards, hooks and
 * CheckExec scripts that may refuse it to its effect: an item in a box, a window on the stack, or
 * nothing. What the object's record says decides the effect. The tests read the outcome from the
 * box contents, the window stack LIFO, the dialogue lines shown, the saved state and the log.
 * Small components and hooks defined here add a refusal or a failure at one chosen point of that
 * path.
 */
using Core.Data;
using Core.Objects.Areas;
using Core.Tests.Objects.Fixture;
using Engine.Core;
using Engine.Prefs;

namespace Core.Tests.Objects;

public class TapDispatchTests
{
    [Fact]
    public void Tap_on_a_Get_object_takes_the_item_into_the_first_free_box()
    {
        using var f = new GameFixture();
        // Held from before the tap, because the pick-up destroys the object and the test still has
        // to ask whether it is alive.
        var counter = f["item_match"];

        f.Tap(counter);

        var icon = f["icon_item_match"];
        Assert.Same(f["box0"], icon.Parent);
        Assert.Contains("get_item_match", f.Game.Shown);
        Assert.Equal("AVAILABLE", f.State("item_match"));
        Assert.Contains("decision28", f.PlayingEffects());
        Assert.False(counter.IsAlive);                       // the guard's own object goes with the pick-up
        Assert.Same(icon, f.Items.ItemFocusObj);
        Assert.Equal("item_match", f.ItemView.currentObjectName);
        Assert.True(f["UpItem"].ActiveSelf);
        Assert.Equal(1, SaveDatabase.Current.Scalar<int>("SELECT isclear FROM ProgressDataSource WHERE object_name = 'item_match'"));

        // The first pick-up of an installation shows the first tutorial 0.2 s later, once.
        f.T.StepSeconds(0.25f);
        Assert.Equal(1, f.Game.Shown.Count(s => s == "tutorial1"));
        // The default of 9 tells a stored 1 from a key that was never written.
        Assert.Equal(1, PlayerPrefs.GetInt("THUTORIAL_SYOKAI", 9));
    }

    [Fact]
    public void A_second_pick_up_lands_in_the_next_box()
    {
        using var f = new GameFixture();
        f.Tap("item_match");
        f.Settle();
        // The first pick-up leaves the item view open, so it is closed before moving to the row
        // where the key lies.
        f.ItemView.close();
        f.Screens.MoveRow(1);
        f.Tap("item_key");
        Assert.Equal(new[] { "item_match", "item_key", "", "", "", "", "", "", "", "" }, f.BoxContents());
        Assert.Equal("AVAILABLE", f.State("item_key"));
    }

    [Fact]
    public void A_guard_that_refuses_leaves_everything_as_it_was()
    {
        using var f = new GameFixture();
        // The guard is asked before anything is changed, so a refusal leaves no state, no line, no
        // item in a box and the object still alive.
        f["item_match"].GetComponent<MatchGuard>()!.Allow = false;
        f.Tap("item_match");
        Assert.True(f["item_match"].IsAlive);
        Assert.Equal("", f.State("item_match"));
        Assert.Empty(f.Game.Shown);
        Assert.All(f.BoxContents(), Assert.Empty);
    }

    [Fact]
    public void A_tap_on_a_child_without_a_record_does_nothing_but_say_so()
    {
        using var f = new GameFixture();
        f.Tap("a_sink_handle");
        Assert.Empty(f.Windows.LIFO);
        Assert.Contains(f.T.LogLines(), l => l.StartsWith("FixtureArea/actionTask: （例外）", StringComparison.Ordinal) && l.Contains("a_sink_handle"));
    }

    [Theory]
    [InlineData("OPEN", "w_a_window")]
    [InlineData("", "w_a_window_input_box")]
    public void The_window_box_once_open_stands_for_the_plain_window(string state, string expected)
    {
        using var f = new GameFixture();
        // The saved state is read at the time of the tap: with "OPEN" the box opens w_a_window,
        // otherwise the window named after the box itself, which Picture supplies.
        f.Query.UpdObjectData("a_window_input_box", state);
        Picture(f, "w_a_window_input_box");
        f.Tap("a_window_input_box");
        Assert.Equal(new[] { expected }, f.Windows.LIFO);
    }

    [Fact]
    public void A_SwitchScreen_or_Use_record_does_nothing_on_tap()
    {
        using var f = new GameFixture();
        f.Screens.MoveRow(1);
        f.Tap("b_kakejiku");
        Assert.Empty(f.Windows.LIFO);
        Assert.Empty(f.Game.Shown);
    }

    [Fact]
    public void Stage_hooks_are_asked_in_order_and_the_first_refusal_ends_the_tap()
    {
        using var f = new GameFixture();
        var asked = new List<string>();
        var area = f.Areas["A"];
        area.StageEventHooks.Add(new Hook("first", false, asked));
        area.StageEventHooks.Add(new Hook("second", true, asked));
        f.Tap("a_sink");
        Assert.Equal(new[] { "first:a_sink" }, asked);
        Assert.Empty(f.Windows.LIFO);

        // The list asked is not cleared between taps, so its three entries are one from the
        // refused tap and two from the accepted one. The window opens only after both hooks agree.
        area.StageEventHooks[0] = new Hook("first", true, asked);
        f.Tap("a_sink");
        Assert.Equal(new[] { "first:a_sink", "first:a_sink", "second:a_sink" }, asked);
        Assert.Equal(new[] { "w_a_sink" }, f.Windows.LIFO);
    }

    [Fact]
    public void The_initialisation_pass_hands_windows_the_state_of_their_object()
    {
        // The state is written in the callback so that it is already there when the initialisation
        // pass reads it.
        using var f = new GameFixture(before => before.Query.UpdObjectData("b_testbox", "NOT_OPEN"));
        f.T.Step(2);
        var box = f["w_b_testbox"].GetComponent<w_b_testbox>()!;
        Assert.Equal("InitTask:", f["b_door"].GetComponent<KeyDoor>()!.Reactions.Single(r => r.StartsWith("InitTask", StringComparison.Ordinal)));

        // The lock window waits hidden: its box sets up when it is first shown, and the state follows the set-up.
        Assert.Empty(box.Reactions);
        f.Screens.MoveRow(1);
        f.Tap("b_testbox");
        f.Settle();
        Assert.Equal(new[] { "setup", "InitTask:NOT_OPEN" }, box.Reactions);
    }

    /// <summary>
    /// Removes the first "w_" wherever it stands, not just at the start: "xw_a_sink" becomes
    /// "xa_sink". Only one is taken, so "w_w_a" keeps its second and becomes "w_a".
    /// </summary>
    [Theory]
    [InlineData("w_a_suihanki", "a_suihanki")]
    [InlineData("xw_a_sink", "xa_sink")]
    [InlineData("a_sink", "a_sink")]
    [InlineData("w_w_a", "w_a")]
    public void The_key_drops_only_the_first_window_prefix(string name, string key) =>
        Assert.Equal(key, ABCDEFG.WithoutFirstWindowPrefix(name));

    /// <summary>
    /// Throws from a hook that runs before the window is pushed. The failure ends the tap and is
    /// logged as an error, but does not reach the caller of Tap.
    /// </summary>
    private sealed class FailingPrepare : Component
    {
        public void PrepareTask() => throw new InvalidOperationException("the stove is missing");
    }

    /// <summary>
    /// Its false answer is enough to keep the window off the stack, although the record of a_sink
    /// would open one.
    /// </summary>
    private sealed class Refusing : Component
    {
        public bool CheckExec() => false;
    }

    [Fact]
    public void A_failing_tap_hook_ends_the_tap_and_is_logged()
    {
        using var f = new GameFixture();
        f["a_sink"].AddComponent<FailingPrepare>();
        f.Tap("a_sink");
        Assert.Empty(f.Windows.LIFO);
        Assert.Contains(f.T.LogLines(Engine.Diagnostics.LogLevel.Error), l => l.Contains("the stove is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_script_with_CheckExec_can_keep_the_window_shut()
    {
        using var f = new GameFixture();
        f["a_sink"].AddComponent<Refusing>();
        f.Tap("a_sink");
        Assert.Empty(f.Windows.LIFO);
    }

    /// <summary>
    /// Records the question before answering, so a hook that refuses is listed too.
    /// </summary>
    private sealed class Hook(string tag, bool answer, List<string> asked) : StageEventHook
    {
        public bool ShouldResponse(SceneObject screen, string name)
        {
            asked.Add(tag + ":" + name);
            return answer;
        }
    }

    /// <summary>
    /// Places the window under WinA, where closed windows are kept until they are shown.
    /// </summary>
    private static void Picture(GameFixture f, string name)
    {
        var window = new SceneObject(name, f.Windows.WinA!);
        window.AddComponent<Engine.UI.Image>();
    }
}
