/*
 * Checks the base class of the object scripts through a small probe placed in area A: the delayed
 * start, using items up, the removal of dependent objects and the default pick-up guard. The
 * fixture supplies the inventory and window controllers that the probe works with, and the results
 * show in the probe's own list, the stored states and whether objects are still alive.
 */
using Core.Objects.Scripts;
using Core.Tests.Objects.Fixture;
using Engine.Core;

namespace Core.Tests.Objects;

public class ScriptBaseTests
{
    /// <summary>
    /// Only InitTask is replaced, so everything else runs as the base class has it. Seen records
    /// each state handed over, which also reveals a second call.
    /// </summary>
    private sealed class ProbeItem : item_common
    {
        public readonly List<string> Seen = new();
        public override void InitTask(string stat) => Seen.Add(stat);
    }

    private static ProbeItem Probe(GameFixture f, string name = "a_probe") =>
        new SceneObject(name, f["A"]).AddComponent<ProbeItem>();

    [Fact]
    public void Init_waits_for_the_stack_and_the_bar_and_hands_the_state_over_once()
    {
        using var f = new GameFixture();
        var probe = Probe(f);
        Assert.NotNull(probe.itemController);                 // injected when added to the scene
        // Holds the start back: Init keeps waiting for as long as the bar reports that it is not
        // ready.
        f.Items.isCompleteInit = false;
        probe.Init("OPEN");
        f.T.Step(5);
        Assert.Empty(probe.Seen);
        f.Items.isCompleteInit = true;
        f.T.Step(1);
        Assert.Equal(new[] { "OPEN" }, probe.Seen);
        f.T.Step(5);
        Assert.Equal(new[] { "OPEN" }, probe.Seen);
        // The object that carried the wait must be gone when the wait is over.
        Assert.Null(f.T.Runtime.Scenes.Find("GlobalCoroutine"));
    }

    /// <summary>
    /// An empty state is a real value and is handed over, while null ends Init before InitTask is
    /// reached.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData(null, new string[0])]
    public void Init_with_the_empty_state_runs_but_without_a_state_does_nothing(string? stat, string[] expected)
    {
        using var f = new GameFixture();
        var probe = Probe(f);
        probe.Init(stat);
        f.T.Step(2);
        Assert.Equal(expected, probe.Seen);
    }

    [Fact]
    public void Using_up_an_item_that_is_not_in_the_bar_still_stores_it_as_used()
    {
        using var f = new GameFixture();
        f.Items.ItemGet("item_key", null, false);
        var probe = Probe(f);
        // The match was never taken, so there is no icon in the bar to remove, yet its state must
        // be stored and the key left alone.
        probe.UseDependItem("item_match");
        Assert.Equal("USED", f.State("item_match"));
        Assert.True(f["icon_item_key"].IsAlive);
        probe.UseDependItem("item_key");
        f.T.Step(1);
        Assert.False(f["icon_item_key"].IsAlive);
        Assert.False(probe.ItemExist("item_key"));
    }

    [Fact]
    public void Dependencies_are_found_by_the_class_name_and_missing_ones_add_nothing()
    {
        using var f = new GameFixture();
        var probe = Probe(f);
        // The lookup goes by the script's class name inside the given window, so the target has to
        // be called ProbeItem.
        var target = new SceneObject(nameof(ProbeItem), f["w_a_sink"]);
        probe.AddDependence(item_common.WinType.A, "w_a_missing");
        Assert.Empty(probe.Delobjctes);
        probe.AddDependence(item_common.WinType.A, "w_a_sink");
        Assert.Equal(new[] { target }, probe.Delobjctes);
        var onScreen = new SceneObject(nameof(ProbeItem), f["B"]);
        probe.AddDependenceScreen(item_common.WinType.B);
        probe.dispose();
        // The second call finds its objects already destroyed and must pass without an exception.
        probe.dispose();
        Assert.False(target.IsAlive || onScreen.IsAlive);
    }

    [Fact]
    public void A_pick_up_guard_without_overrides_takes_its_own_object_and_logs_its_optional_task()
    {
        using var f = new GameFixture();
        // Page 1 is area B, where the key lies and can be tapped.
        f.Screens.MoveRow(1);
        var key = f["item_key"];
        // With nothing overridden, the list of objects to remove holds just the guard's own
        // object.
        Assert.Equal(new[] { key }, key.GetComponent<get_item_common>()!.DeleteObjects);
        f.Tap(key);
        Assert.Contains("OptionalTask", f.T.LogLines());
        Assert.False(key.IsAlive);
        Assert.Equal("item_key", f.BoxContents()[0]);
    }
}
